/*
 * Puts the listed levels through the same checks, so a new name in LevelList is tested without
 * further code here; ChallengeRunTests draws on the same Levels. Soundness is judged by four
 * iterators that probe spawns, rails, ground and challenges and yield a sentence for each fault.
 * The other tests ride a level's line through LevelLines, watching for bails or allocations, or
 * return to a spot marked on moving waves.
 */
using Kelvra.Content.Levels;
using Kelvra.Engine.Physics;
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Splines;

namespace Kelvra.Tests;

public sealed class EveryLevelTests
{
    private const float ClearRun = 10;

    /// <summary>A curve may run on this far past the end of its solid rail.</summary>
    private const float LeadIn = 0.65f;

    private static readonly string[] SoundedGround =
        ["concrete", "asphalt", "tile", "brick", "wood", "metal", "grass", "dirt", "sand"];

    public static TheoryData<string> Levels => [.. LevelList.Names];

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_is_sound(string level)
    {
        using GameSession game = GameSession.In(level);

        // Spreading runs the iterators to their end before the assert, so a failure lists all the
        // faults found.
        string[] faults =
            [.. SpawnFaults(game.World), .. RailFaults(game), .. GroundFaults(game), .. ChallengeFaults(game.World)];

        Assert.True(faults.Length == 0, string.Join('\n', faults));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Its_line_is_ridden_without_a_bail(string level)
    {
        using GameSession game = GameSession.In(level);

        LevelLines.Ride(game);

        Assert.True(game.RollingAway);
    }

    [Theory]
    [InlineData("Century Park")] // It starts to rain on the way.
    [InlineData("SampleScene")] // Asteroids knock into one another.
    public void Its_line_allocates_nothing(string level)
    {
        // The first ride pays for what a process or a thread sets up once.
        using (GameSession first = GameSession.In(level)) LevelLines.Ride(first);

        using GameSession game = GameSession.In(level);
        long before = 0, bytes = 0;
        // Only what this thread allocates between the start and the end of a frame is added up;
        // what the ride's own script allocates between frames is left out.
        game.FrameStarting += () => before = GC.GetAllocatedBytesForCurrentThread();
        game.FrameEnded += () => bytes += GC.GetAllocatedBytesForCurrentThread() - before;

        LevelLines.Ride(game);

        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_spot_marked_in_a_trough_is_returned_to_on_top_of_the_crest()
    {
        using GameSession game = GameSession.In("SampleScene");
        game.Place(new Vector3(-46, -25.9f, 0));
        game.TrickPad.SMplayerPos = new Vector3(-46, -27.39f, 0);
        // The mark lies at -27.39, so once the crest is above -26.2 it is at least 1.19 under the
        // surface, and going back to the stored height would bury the rider.
        Assert.True(game.WaitUntil(() => WaveHeight() > -26.2f, 600));

        game.BackToSpot();
        game.Wait(5);

        Assert.InRange(game.Position.Y - WaveHeight(), -0.05f, 0.3f);

        float WaveHeight() =>
            game.World.Physics.Raycast(new Vector3(-46, -24, 0), Vector3.Down, 5, Layers.GroundMask, out RayHit hit)
                ? hit.Point.Y
                : 0;
    }

    private static IEnumerable<string> SpawnFaults(World world)
    {
        Node[] spawns = world.Require<SceneStart>().Node.Children.ToArray();
        if (spawns.Length == 0) yield return "There is no spawn point.";

        foreach (Node spawn in spawns)
        {
            // A normal of 0.98 allows a slope of about 11 degrees.
            bool grounded = world.Physics.Raycast(spawn.Position, Vector3.Down, 0.15f, Layers.GroundMask, out RayHit floor);
            if (!grounded || floor.Normal.Y < 0.98f) yield return $"The spawn at {spawn.Position} is not on level ground.";

            // The sphere's underside travels 0.4 above the spawn's height, so low kerbs pass
            // beneath it. A hit with a normal of 0.7 or more, a slope of up to about 45 degrees,
            // counts as rideable and not as a wall.
            bool blocked = world.Physics.SphereCast(spawn.Position + Vector3.Up, 0.6f, spawn.Forward, ClearRun, Layers.GroundMask,
                out RayHit wall);
            if (blocked && wall.Normal.Y < 0.7f) yield return $"The spawn at {spawn.Position} faces something at {wall.Point}.";
        }
    }

    private static IEnumerable<string> RailFaults(GameSession game)
    {
        if (game.Carriage.allSplines.Count == 0) yield return "There is nothing to grind.";

        foreach (Spline rail in game.Carriage.allSplines)
        {
            // Ten points are spread evenly between the lead-ins, then divided by the length
            // because Evaluate takes a fraction. A rail of 4 is probed from 0.65 to 3.35 in steps
            // of 0.3.
            Vector3[] unsupported = [.. Enumerable.Range(0, 10)
                .Select(i => rail.Evaluate(Lerp(LeadIn, rail.Length - LeadIn, i / 9f) / rail.Length).Position)
                .Where(point => !IsSupported(point))];
            if (unsupported.Length > 0) yield return $"The rail at {unsupported[0]} has nothing solid right under it.";
        }

        // The sphere's underside sweeps from 0.06 above the curve to 0.04 below it, so the solid
        // rail must have its top within that band.
        bool IsSupported(Vector3 point) =>
            game.World.Physics.SphereCast(point + Vector3.Up * 0.11f, 0.05f, Vector3.Down, 0.1f, Layers.GroundMask, out _);
    }

    /// <summary>
    /// A word may stand anywhere in the material's name, in any case. Colliders with a body or
    /// without a renderer are passed over.
    /// </summary>
    private static IEnumerable<string> GroundFaults(GameSession game) =>
        game.World.All<MeshCollider>().ToArray()
            .Where(collider => collider.Node.Layer == Layers.Ground && collider.Body is null)
            .SelectMany(collider => collider.Node.Get<MeshRenderer>()?.Materials ?? [])
            .Where(material => !SoundedGround.Any(word => material.Name.Contains(word, StringComparison.OrdinalIgnoreCase)))
            .Select(material => $"The board has no sound for \"{material.Name}\".");

    private static IEnumerable<string> ChallengeFaults(World world)
    {
        Challenge[] spots = world.All<Challenge>().ToArray();
        if (spots.Length < (world.LevelName == "TestMap" ? 1 : 2)) yield return "There are too few challenges.";

        foreach (Challenge spot in spots)
        {
            Vector3 at = spot.Node.Position;
            if (spot.challengeNum.Count == 0) yield return $"The challenge at {at} has no steps.";

            // A step with no kinds still passes if its goal score is above zero.
            foreach (ChallengeNum step in spot.challengeNum)
                if (step.info.Length is 0 or > 50 || step is { kinds: 0, goalScore: <= 0 })
                    yield return $"The step \"{step.info}\" at {at} asks for nothing, or does not fit the banner.";
        }
    }
}
