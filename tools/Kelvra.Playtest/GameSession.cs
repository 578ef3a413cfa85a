using Kelvra.Content;
using Kelvra.Engine.Input;

namespace Kelvra.Playtest;

/// <summary>The real game without a window, played through its real input. It begins on the title page.</summary>
public sealed partial class GameSession : IDisposable
{
    private readonly DirectoryInfo? scratchFolder;

    /// <param name="dataFolder">Where the save file lies; without one the session gets an empty folder of its own.</param>
    public GameSession(int seed = 1, string? dataFolder = null, TextWriter? log = null)
    {
        if (dataFolder is null) scratchFolder = Directory.CreateTempSubdirectory("kelvra-");
        World = StartScene.Boot(seed, dataFolder ?? scratchFolder!.FullName, log ?? TextWriter.Null);
        Wait(StartScene.BootTicks);
    }

    public World World { get; }

    public Player Player => World.Require<Player>();
    public MicroTricks Tricks => World.Require<MicroTricks>();
    public MicroController TrickPad => World.Require<MicroController>();
    public Joystick Joystick => World.Require<Joystick>();
    public SplineParent Carriage => World.Require<SplineParent>();
    public Character Character => World.Require<Character>();
    public Camera Camera => World.Require<Camera>();
    public ActionReplay Replay => World.Require<ActionReplay>();
    public Menu Menu => World.Require<Menu>();
    public Score Score => World.Require<Score>();
    public AudioManager Audio => World.Require<AudioManager>();

    public Vector3 Position => Player.Node.Position;

    /// <summary>The controller, plugged in on first use.</summary>
    public Gamepad Pad
    {
        get
        {
            World.Input.Gamepad.Connect();
            return World.Input.Gamepad;
        }
    }

    /// <summary>Called before and after every frame, to watch something all through a run.</summary>
    public event Action? FrameStarting, FrameEnded;

    /// <summary>A session in play in a level, the menu closed.</summary>
    public static GameSession In(string level = "TestMap", int seed = 1)
    {
        var session = new GameSession(seed);
        session.EnterLevel(level);
        return session;
    }

    public void Wait(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            FrameStarting?.Invoke();
            World.Tick();
            FrameEnded?.Invoke();
        }
    }

    /// <summary>Runs frames until something holds; false when it still does not after <paramref name="frames"/>.</summary>
    public bool WaitUntil(Func<bool> done, int frames = 300)
    {
        for (int i = 0; i < frames && !done(); i++) Wait(1);
        return done();
    }

    /// <summary>Chooses a level as its entry on the locations page does, lets it start and closes the menu.</summary>
    public void EnterLevel(string name)
    {
        if (!Menu.PageOpen) Menu.MenuSwitch();
        Menu.ChooseLevel(name);
        Wait(2);

        // No player is off the title page within the game's first second, while the camera is still waking up.
        Camera.camTransitionTime = 1;
        Menu.MenuSwitch();
        Wait(1);
    }

    /// <summary>Puts the skater somewhere on the board, rolling forward. The spot marker stays.</summary>
    public void Place(Vector3 position, float yaw = 0, float speed = 0)
    {
        var marker = (TrickPad.SMplayerPos, TrickPad.SMplayerRot, TrickPad.SMstance);
        (TrickPad.SMplayerPos, TrickPad.SMplayerRot, TrickPad.SMstance) = (position, yaw, 1);
        TrickPad.MakeSkaterWhole();
        TrickPad.JumpToSpotMarker();
        (TrickPad.SMplayerPos, TrickPad.SMplayerRot, TrickPad.SMstance) = marker;

        Player.Node.SetPose(position, Quaternion.Euler(0, yaw, 0));
        Player.rb.Velocity = Player.Node.Forward * speed;
        Player.rb.AngularVelocity = Vector3.Zero;
    }

    public void Down(int finger, Vector2 position) => World.Input.FingerDown(finger, position);

    public void Move(int finger, Vector2 position) => World.Input.FingerMove(finger, position);

    public void Up(int finger) => World.Input.FingerUp(finger);

    public void Dispose() => scratchFolder?.Delete(recursive: true);
}
