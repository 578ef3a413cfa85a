/*
 * Shapes the valley and covers it: one height function feeds the ground, the sand, the boulders
 * and the trees. HeightOfLand is plain arithmetic on x and z, wrapped in a Relief whose On sets
 * points on the ground. Valley lays surfaces, water, skyline and fence, and Forest then plants
 * what IsWild and IsBuiltOn leave free. Both draw from park.Random, so an added or removed draw
 * shifts the draws after it.
 */
namespace Kelvra.Content.Levels;

internal static partial class WildernessPark
{
    private const float Creek = 8, CreekReach = 9, LakeLevel = -0.5f;

    /// <summary>
    /// Both read the same heights, but FarLand on cells of 24. A thing has to stand on the relief
    /// laid under it, which is why FarFir picks between them.
    /// </summary>
    private static readonly Relief Land = new(HeightOfLand), FarLand = new(HeightOfLand, CellSize: 24, Base: -0.6f);
    private static readonly Line Near = Line.Rect((-96, -168), (96, 168));
    private static readonly Line Fence = Line.Rect((-64, -131), (64, 138)).Rounded(20);
    private static readonly Surface Turf = Surface.Grass.Tinted(0x6E9C44) with { Mottle = 0.36f };
    private static readonly uint[] Needles = [0x2F7048, 0x3E8050, 0x2A6450, 0x4C8C48];

    private static float HeightOfLand(float x, float z)
    {
        // Two smooth steps: z = -70 gives 0, z = 0 gives 3 and z = 100 gives 6.
        float steps = Meadow * Rising(-64, -20, z) + (Summit - Meadow) * Rising(44, 88, z);
        // Two swells between z = -64 and -16, each 24 long and 0.6 high. They fade in from x = 12
        // to 28, so the middle trail stays smooth.
        float rollers = 0.3f * (1 - CosDegrees(360 * InverseLerp(-64, -16, z) * 2)) * Rising(12, 28, x);
        float creekBed = 1.1f * Rising(CreekReach, 2, FromCreek(x, z)) * Rising(76, 64, Abs(x));

        float outside = Max(Abs(x) - 66, z - 140);
        // A shortcut with the same result as the full sum: the hills are still 0 here, and the
        // lake's ellipse ends at z = -132.
        if (outside <= 0 && z > -128) return steps + rollers - creekBed;

        float hills = 17 * Rising(0, 40, outside) + 60 * Rising(20, 260, Max(outside, -z - 440)) * Noise.Smooth(x / 90, z / 90);
        float lake = Rising(1, 0.86f, new Vector2(x / 270, (z + 300) / 168).Length());
        float beachHead = Max(Rising(-150, -70, z), Rising(170, 320, Abs(x)));
        // The lake wins over the land, blending it down to a bed at -3. The hills are held down
        // behind the beach and come back beyond the far shore, past z = -440.
        return Lerp(steps + rollers - creekBed + hills * Max(beachHead, Rising(-440, -500, z)), -3, lake);

        // The first bound may be the larger, which turns the rise into a fall: Rising(9, 2, d) is
        // 0 at 9 and 1 at 2.
        static float Rising(float from, float to, float at) => SmoothStep(InverseLerp(from, to, at));
    }

    private static float FromCreek(float x, float z) => Abs(z - CreekAt(x));

    // It winds, but is back in the middle wherever a trail crosses.
    private static float CreekAt(float x) => Creek + 4 * SinDegrees(x * 9);

    private static void Valley(Park park)
    {
        park.Terrain(Near, Turf, Land);
        park.FarTerrain(reach: 552, around: Near, Turf.Shaded(0.8f).Scaled(4), FarLand);
        park.Range(Line.Arc((0, -100), 760, 110, 250), height: 330, rock: 0x707C94, cap: 0xFFFFFF);
        park.Range(Line.Arc((0, 0), 680, -105, 105), height: 240, rock: 0x66788A, cap: 0xF4F8FF);
        park.Outskirts((-540, -2, -540), (540, 540), Turf.Shaded(0.7f).Scaled(8));

        Surface water = Surface.Water.Tinted(0x35A0B4);
        Line creek = [.. Enumerable.Range(-17, 35).Select(i => (Point)(i * 4, CreekAt(i * 4)))];
        park.Terrain(creek.Widened(13), Surface.Sand.Tinted(0xB8AC90), Land);
        park.Terrain(Line.Rect((-96, -168), (96, -129)), Surface.Sand.Tinted(0xD0C098), Land);
        // The creek's water lies at 2.6, above its bed at 1.9 and below the meadow at 3, so the
        // ground hides the rest of the sheet.
        park.FarGround((-76, Meadow - 0.4f, Creek - 14), (76, Creek + 14), water.Scaled(0.4f));
        park.FarGround((-290, LakeLevel, -480), (290, -128), water);

        foreach (float bank in new[] { -6f, 6 })
            foreach ((Point at, _) in creek.Offset(bank).Every(5))
                if (IsWild(at, margin: 2)) park.Boulder(Land.On(at), park.Random.Range(0.6f, 1.7f));
        foreach (float side in new[] { -1f, 1 })
            for (int i = 0; i < 7; i++)
                park.Boulder(Land.On((side * (70 + i % 3 * 5), Creek - 12 + i * 4)), park.Random.Range(4f, 7f));
        park.Sailboat((-38, LakeLevel, -205), facing: 70, jib: 0xF07A30);
        park.Sailboat((70, LakeLevel, -280), facing: 250, jib: 0xD83C30);
        park.SplitRailFence(Land.On(Fence.Divided(5)));
    }

    private static void Forest(Park park)
    {
        RandomSource random = park.Random;
        foreach (Point at in Scattered(random, (-72, -126), (72, 146), spacing: 10.5f))
        {
            if (!IsWild(at, margin: 4.5f) || FromCreek(at.X, at.Z) < CreekReach + 2 || IsBuiltOn(at)) continue;

            if (random.Value < 0.2f) park.Poplar(Land.On(at), random.Range(11f, 16f), random.Pick([0xF5C030u, Plants.Autumn]));
            else park.Pine(Land.On(at), random.Range(16f, 28f), random.Pick(Needles));
        }

        foreach (Point at in Scattered(random, (-62, -126), (62, 134), spacing: 8))
        {
            if (!IsWild(at, margin: 2.2f) || FromCreek(at.X, at.Z) < CreekReach - 2 || IsBuiltOn(at)) continue;

            if (random.Value < 0.15f) park.Boulder(Land.On(at), random.Range(0.9f, 1.9f));
            else park.Fern(Land.On(at), random.Pick([Plants.Green, Plants.Lime, Plants.Green, 0xC8A040u]));
        }

        foreach (Point at in Scattered(random, (-170, -170), (170, 230), spacing: 14))
            if (Abs(at.X) > 74 || at.Z > 148) FarFir(at, height: 24);
        foreach (Point at in Scattered(random, (-400, -540), (400, 340), spacing: 31))
            if (Abs(at.X) > 170 || at.Z is > 230 or < -170) FarFir(at, height: 34);

        void FarFir(Point at, float height)
        {
            Point foot = (Near.Contains(at.X, at.Z) ? Land : FarLand).On(at);
            if (foot.Y > LakeLevel - 0.2f) park.FarFir(foot, height * random.Range(0.7f, 1.25f), random.Pick(Needles));
        }
    }

    private static IEnumerable<Point> Scattered(RandomSource random, Point from, Point to, float spacing)
    {
        // The grid is lazy: its two draws per point interleave with the caller's own, so listing
        // the points first would change the forest. A shift stays under half the spacing, so
        // neighbours can't meet.
        for (float x = from.X; x <= to.X; x += spacing)
            for (float z = from.Z; z <= to.Z; z += spacing)
                yield return new Vector3(x, 0, z) + Line.Toward(random.Range(0f, 360f)) * spacing * random.Range(0.1f, 0.45f);
    }

    /// <summary>
    /// The margin counts from the trail's edge, 5.5 from its centre line. A point deep in a
    /// clearing is far from its outline too, so Contains is tested as well as the distance.
    /// </summary>
    private static bool IsWild(Point at, float margin) =>
        Min(JumpTrail.DistanceTo(at), RoundTrail.DistanceTo(at)) > TrailWidth / 2 + margin
        && new[] { Trailhead, Camp }.All(clearing => !clearing.Contains(at.X, at.Z) && clearing.DistanceTo(at) > margin);

    /// <summary>
    /// The strip where Top puts the lookout and the cabin, partly outside the trailhead's outline.
    /// </summary>
    private static bool IsBuiltOn(Point at) => at.Z is > 112 and < 138 && Abs(at.X) < 50;
}
