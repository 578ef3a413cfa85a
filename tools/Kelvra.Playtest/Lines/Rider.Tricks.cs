namespace Kelvra.Playtest;

// A trick's place is where the board comes down. The rider works out when to pop, supposing a level run-up.
public sealed partial class Rider
{
    private const float SwipeSeconds = 8 * Dt, Gravity = 9.81f, FullPopSpeed = 5.15f;

    /// <summary>Frames of rolling on after a landing, before it counts as made.</summary>
    private const int RollAway = 15;

    public Rider Ollie(float x, float z, float speed = CruisingSpeed) => Pop(x, z, speed).Land();

    public Rider Kickflip(float x, float z, float speed = CruisingSpeed) =>
        Pop(x, z, speed, flip: true).Until(() => game.Score.flipTrick, "the flip", 60).Land();

    public Rider Grab(float x, float z, float speed = CruisingSpeed) => Pop(x, z, speed).AirGrab();

    /// <summary>Ollies onto a rail or a ledge, which the leg must run along, and grinds it to its end.</summary>
    public Rider Grind(float x, float z, float speed = CruisingSpeed, bool flip = false) =>
        Pop(x, z, speed, flip).LockOn().GrindToEnd();

    /// <summary>A grind on an edge that has no end, left with an ollie.</summary>
    public Rider GrindAndPopOut(float x, float z, float seconds, float speed = CruisingSpeed)
    {
        Pop(x, z, speed).LockOn().Roll((int)(seconds / Dt));
        game.Ollie();
        return Air();
    }

    /// <summary>Rolls on until it gets up onto a coping, and taps to drop back in.</summary>
    public Rider GrindCoping()
    {
        LockOn(frames: 600).Roll(frames: 20);
        game.Tap(TouchGestures.OpenPad);
        return GrindToEnd();
    }

    /// <summary>Ollies, and comes down in a manual.</summary>
    public Rider Manual(float x, float z, float speed = CruisingSpeed, int frames = 30, bool flip = false)
    {
        Pop(x, z, speed, flip).Roll(frames: 25);
        game.Manual();
        Until(() => game.Player.onGround > 0 && game.Tricks.manual != 0, "the manual", 90).Roll(frames);
        game.Lift();
        return Land();
    }

    /// <summary>Rolls on, off the kicker or the drop ahead, and lands.</summary>
    public Rider Air() => TakeOff().Land();

    /// <summary>An <see cref="Air"/> with a grab that is held for so many frames.</summary>
    public Rider AirGrab(int frames = 15)
    {
        TakeOff();
        game.Grab(GrabType.Melon);
        Until(() => game.Score.grab, "the grab", 20).Roll(frames);
        game.Lift();
        return Land();
    }

    /// <summary>An <see cref="Air"/> that starts with a flip here and now.</summary>
    public Rider AirFlip()
    {
        game.Kickflip();
        return Air();
    }

    /// <summary>An <see cref="Air"/> with the stick forward, which carries it over a spine.</summary>
    public Rider AirTransfer()
    {
        TakeOff();
        game.HoldStick(0, 1);
        return Land();
    }

    /// <summary>Rolls on until the ramp ahead is this steep, in degrees.</summary>
    public Rider UpRamp(float angle = 20) => Until(() => game.Player.orientationGreatest > angle, "the ramp");

    /// <summary>Pops on the steep part of the transition ahead. Without the pop the board would stall on the coping.</summary>
    public Rider PopOut(float angle = 20)
    {
        UpRamp(angle);
        game.Ollie();
        return this;
    }

    public Rider AirOut(float popAngle = 20) => PopOut(popAngle).Air();

    /// <summary>Ollies at a wall that the leg meets at a shallow angle, rides along it and pops back off.</summary>
    public Rider WallRide(float x, float z, float speed = CruisingSpeed)
    {
        const float SecondsToWall = 0.6f, SecondsOnWall = 0.6f, Upright = 85, Level = 10;
        Approach(new Vector3(x, 0, z), speed, () => SwipeSeconds + SecondsToWall);
        game.Ollie();
        Until(() => game.Player is { onGround: > SecondsOnWall, orientationGreatest: > Upright }, "the wall ride", 120);
        game.Ollie();
        return Until(() => game.Player is { onGround: > 0, orientationGreatest: < Level }, "the floor").Land();
    }

    private Rider Pop(float x, float z, float speed, bool flip = false)
    {
        var place = new Vector3(x, 0, z);
        Approach(place, speed, () => SwipeSeconds + FlightTime(HeightAt(place) - game.Position.Y));
        if (flip) game.Kickflip();
        else game.Ollie();
        return Until(() => game.Player.onGround < 0, "the pop", 20);
    }

    private Rider TakeOff() => Until(() => game.Player.onGround < -0.2f, "the take-off");

    private Rider LockOn(int frames = 120) => Until(() => game.Carriage.grind > 0.1f, "the grind", frames);

    private Rider GrindToEnd() => Until(() => !game.Carriage.Grinding, "the end of the rail", 600).Roll(frames: 5).Land();

    private Rider Land()
    {
        Until(() => game.Player.onGround > 0, "the landing", 600).Roll(RollAway);
        last = game.Position.Horizontal;
        return this;
    }

    private static float FlightTime(float rise) =>
        (FullPopSpeed + MathF.Sqrt(Max(FullPopSpeed * FullPopSpeed - 2 * Gravity * rise, 0))) / Gravity;
}
