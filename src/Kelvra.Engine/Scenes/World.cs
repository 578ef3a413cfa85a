using Kelvra.Engine.Input;
using Kelvra.Engine.Physics;
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;

namespace Kelvra.Engine.Scenes;

/// <summary>One running game: its nodes, clock, input and services. Worlds share nothing that changes.</summary>
public sealed partial class World
{
    private readonly WorldOptions options;

    public World(WorldOptions options)
    {
        this.options = options;
        Random = new RandomSource(options.Seed);
        Schedule = new Schedule(options.CallOrder);
        Routines = new Routines(this);
        Ui = new UserInterface(this);
    }

    /// <summary>Ticks run so far, counting the one under way.</summary>
    public long Frame { get; private set; }

    /// <summary>Seconds since the start.</summary>
    public float Time => Frame * Dt;

    public RandomSource Random { get; }
    public InputState Input { get; } = new();
    public PhysicsWorld Physics { get; } = new();
    public Screen Screen { get; } = new();
    public UserInterface Ui { get; }
    public View View { get; } = new();
    public GraphicsQuality Graphics { get; } = new();
    public string DataFolder => options.DataFolder;

    internal Schedule Schedule { get; }
    internal Routines Routines { get; }

    public void Log(string line) => options.Log.WriteLine(line);

    /// <summary>Advances the game by <see cref="Dt"/>.</summary>
    public void Tick()
    {
        Frame++;
        Input.BeginTick();
        LoadRequestedLevel();

        Schedule.Run(Phase.OnStep);
        Physics.Step();
        Schedule.Run(Phase.OnAfterStep);

        Ui.DispatchPointers();
        Schedule.Run(Phase.OnFrame);
        Routines.ResumeDue();
        DestroyDueNodes();
        Schedule.Run(Phase.OnAnimate);
        Schedule.Run(Phase.OnAfterFrame);
        Schedule.Run(Phase.OnPresent);
    }

    /// <summary>The first frame after this one by which a wait is over.</summary>
    internal long FrameAfter(float seconds) => Frame + Math.Max(1, (long)MathF.Ceiling(seconds / Dt - 0.001f));
}
