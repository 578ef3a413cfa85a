using Kelvra.Engine.Input;

namespace Kelvra.Game;

/// <summary>
/// A component of the game. The start scene holds one of each of the components below, and they all work on one
/// another's public state, so each is within reach under one name.
/// </summary>
public abstract class GameComponent : Component
{
    public Player player => field ??= World.Require<Player>();
    public MicroTricks microTricks => field ??= World.Require<MicroTricks>();
    public MicroController microController => field ??= World.Require<MicroController>();
    public Joystick joystick => field ??= World.Require<Joystick>();
    public SplineParent splineParent => field ??= World.Require<SplineParent>();
    public Character character => field ??= World.Require<Character>();
    public Camera camera => field ??= World.Require<Camera>();
    public ActionReplay actionReplay => field ??= World.Require<ActionReplay>();
    public ActionReplayController actionReplayController => field ??= World.Require<ActionReplayController>();
    public Menu menu => field ??= World.Require<Menu>();
    public Score score => field ??= World.Require<Score>();
    public CharacterCustomization characterCustomization => field ??= World.Require<CharacterCustomization>();
    public AudioManager audioManager => field ??= World.Require<AudioManager>();
    public SkateboardSound sbSound => field ??= World.Require<SkateboardSound>();

    protected Gamepad Gamepad => World.Input.Gamepad;
}
