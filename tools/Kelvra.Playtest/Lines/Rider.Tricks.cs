namespace Kelvra.Playtest;

// A trick's place is where the board comes down. The rider works out when to pop, supposing a level run-up.
public sealed partial class Rider
{
    private const float SwipeSeconds = 8 * Dt, Gravity = 9.81f, FullPopSpeed = 5.15f;

    /// <summary>Frames of rolling on after a landing, before it counts as made.</summary>
    private const int RollAway = 15;

    public Rider Ollie(float x, float z, float speed = CruisingSpeed) => Pop(x, z, speed, () => game.Ollie()).Land();

    public Rider Kickflip(float x, float z, float speed = CruisingSpeed) =>
        Pop(x, z, speed, () => game.Kickflip()).Until(() => game.Score.flipTrick, "the flip", 60).Land();

    /// <summary>Ollies onto a rail or a ledge, which the leg must run along, and grinds it to its end.</summary>
    public Rider Grind(float x, float z, float speed = CruisingSpeed) =>
        Pop(x, z, speed, () => game.Ollie())
            .Until(() => game.Carriage.grind > 0.1f, "the grind", 120)
            .Until(() => !game.Carriage.Grinding, "the end of the rail", 600)
            .Roll(frames: 5)
            .Land();

    /// <summary>Ollies, and comes down in a manual.</summary>
    public Rider Manual(float x, float z, float speed = CruisingSpeed, int frames = 30)
    {
        Pop(x, z, speed, () => game.Ollie()).Roll(frames: 25);
        game.Manual();
        Until(() => game.Player.onGround > 0 && game.Tricks.manual != 0, "the manual", 90).Roll(frames);
        game.Lift();
        return Land();
    }

    /// <summary>
    /// Rolls on, off the kicker or the drop ahead, and lands. <paramref name="trick"/> is done once in the air.
    /// </summary>
    public Rider Air(Action<GameSession>? trick = null)
    {
        Until(() => game.Player.onGround < -0.2f, "the take-off");
        trick?.Invoke(game);
        return Land();
    }

    /// <summary>
    /// Rolls up the transition ahead, pops on its steep part and lands. Without the pop the board would stall on the coping.
    /// </summary>
    public Rider AirOut(Action<GameSession>? trick = null, float popAngle = 20)
    {
        Until(() => game.Player.orientationGreatest > popAngle, "the transition");
        game.Ollie();
        return Air(trick);
    }

    /// <summary>A grind on an edge that has no end, left with an ollie.</summary>
    public Rider GrindAndPopOut(float x, float z, float seconds, float speed = CruisingSpeed)
    {
        Pop(x, z, speed, () => game.Ollie()).Until(() => game.Carriage.grind > 0.1f, "the grind", 120).Roll((int)(seconds / Dt));
        game.Ollie();
        return Air();
    }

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

    private Rider Pop(float x, float z, float speed, Action swipe)
    {
        var place = new Vector3(x, 0, z);
        Approach(place, speed, () => SwipeSeconds + FlightTime(HeightAt(place) - game.Position.Y));
        swipe();
        return Until(() => game.Player.onGround < 0, "the pop", 20);
    }

    private Rider Land()
    {
        Until(() => game.Player.onGround > 0, "the landing", 600).Roll(RollAway);
        last = game.Position.Horizontal;
        return this;
    }

    private static float FlightTime(float rise) =>
        (FullPopSpeed + MathF.Sqrt(Max(FullPopSpeed * FullPopSpeed - 2 * Gravity * rise, 0))) / Gravity;
}
