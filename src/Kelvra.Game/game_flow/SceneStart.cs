using Kelvra.Engine.Rendering;

namespace Kelvra.Game;

/// <summary>Starts a level by placing the skater on one of the nodes below its own, then runs its clock and weather.</summary>
public sealed class SceneStart : GameComponent
{
    public const float UsualClockSpeed = 0.02f, UsualChanceOfRain = 0.1f;

    private const float HoursPerDay = 24, Dawn = 3, Morning = 6, Evening = 18, Night = 21;

    /// <summary>Once it rains, it is this much likelier to go on.</summary>
    private const float RainLingers = 0.2f;

    public required Sunlight sun;

    /// <summary>Game hours per second; at 0 or less the clock stands at 6:00 with the sun overhead.</summary>
    public float timeDuration = UsualClockSpeed;

    /// <summary>The time of day in hours.</summary>
    public float time = Morning;

    /// <summary>For each game hour.</summary>
    public float chanceOfRain = UsualChanceOfRain;

    private int lastCheckedHour = -1;

    private bool ClockRuns => timeDuration > 0;
    private float Daylight => Min(InverseLerp(Dawn, Morning, time), InverseLerp(Night, Evening, time));

    protected override void OnStart()
    {
        splineParent.CacheSplines();
        Node[] spawnPoints = [.. Node.Subtree().Skip(1).Where(node => node.IsActive)];
        if (spawnPoints.Length > 0) Spawn(World.Random.Pick(spawnPoints));
        if (ClockRuns) time = World.Random.Range(0, HoursPerDay);
    }

    protected override void OnFrame()
    {
        if (ClockRuns) RunClock();
        else (time, sun.Node.Euler) = (Morning, new Vector3(90, 0, 0));
        RunWeather();
    }

    private void Spawn(Node point)
    {
        bool ridesRegular = SaveSystem.LoadPlayer(World)?.stance == (float)Stance.Regular;
        if (ridesRegular) microTricks.playerDir = microTricks.playerDirTrue = -1;

        player.Node.SetPose(point.Position, Quaternion.Euler(point.Euler + Vector3.Up * (ridesRegular ? 180 : 0)));
        microController.SaveSpotMarker(microTricks.playerDirTrue);
    }

    private void RunClock()
    {
        time += timeDuration * Dt;
        if (time > HoursPerDay) time = 0;

        sun.Node.Euler = new Vector3(Lerp(20, 160, time / HoursPerDay), 0, 0);
        sun.Intensity = SmoothStep(Daylight);
        World.Scenery.Sky.Blend = 1 - Daylight;
    }

    private void RunWeather()
    {
        Node rain = camera.rain;
        if (chanceOfRain is <= 0 or >= 1)
        {
            rain.Active = chanceOfRain >= 1;
            return;
        }

        if ((int)time == lastCheckedHour) return;
        lastCheckedHour = (int)time;
        rain.Active = World.Random.Value < chanceOfRain + (rain.Active ? RainLingers : 0);
    }
}
