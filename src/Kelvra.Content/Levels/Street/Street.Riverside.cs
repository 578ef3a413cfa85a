/*
 * Lays the promenade along the south edge, the river beyond it and the far bank. Riverside sets
 * out the rideable part between West and East, then calls River for the water, quays, boats and
 * bridges, and Embankment once for each side to carry the road on past the fences. City leaves the
 * strip from South to FarBank free for the river, so these bounds tie the two together.
 */
using static Kelvra.Content.Levels.Distance;

namespace Kelvra.Content.Levels;

internal static partial class Street
{
    private const float FarBank = -176, WaterLevel = -3.5f;

    private static void Riverside(Park park)
    {
        park.Ground((West, South), (East, -62), Surface.Planks.Tinted(0xCBA070));
        park.Ledge([(West, South + 0.6f), (East, South + 0.6f)], height: 0.8f, Stone, edges: Granite);
        // A length of 216 gives lamps from -60 to 156, each 27 apart.
        foreach ((Point at, _) in Line.Through((-60, -59), (156, -59)).Every(27))
        {
            park.Lamp(at, facing: 180, reach: 11);
            // Trees stand halfway to the next lamp, and the test drops the one that would follow
            // the last lamp, at 169.5. The leaves go by the lamp's x, not the tree's.
            if (at.X < 150)
                StreetTree(park, at with { X = at.X + 13.5f }, at.X is > -10 and < 100 ? Plants.Green : Plants.Blossom);
        }

        park.Bench((-22, -66.5f), facing: 90, length: 9);
        park.ManualPad((12, -67), facing: 90, width: 5, length: 13, Stone, edges: YellowRail);
        park.Rail(Line.Through((44, -66), (52, -66), (60, -69), (68, -69)).Rounded(14), height: 0.5f, YellowRail);
        park.Bench((96, -68), facing: 90, length: 9);
        park.Bench((120, -68), facing: 90, length: 9);
        // This and the next face each other along the same line, one at each end of the promenade.
        park.QuarterPipe((162, -69), facing: 270, width: 11, radius: 4.5f, Stone, height: 2.2f, deck: 4, sides: Surface.Brick);
        park.QuarterPipe((-66, -69), facing: 90, width: 11, radius: 4.5f, Stone, height: 2.2f, deck: 4, sides: Surface.Brick);

        park.Birds((32, -70), count: 4, gulls: true);
        park.Person((-6, -73.5f), facing: 180, look: 5);
        park.Person((80, -73.5f), facing: 160, look: 6);
        River(park);
        Embankment(park, West, Avenues[0]);
        Embankment(park, East, Avenues[^1]);
    }

    /// <summary>The river road and its trees carry on beyond the fences.</summary>
    private static void Embankment(Park park, float from, float to)
    {
        // Is -1 toward the west and 1 toward the east, so one set of distances serves both sides.
        float onward = Sign(to - from);
        // Lifted slightly because City's streets cover the same area at height zero.
        park.FarGround((from, 0.06f, South), (to, -56), Surface.Paving);
        // Carries on the line and height of the promenade's ledge.
        park.Flat(Stone).Prism([(from, South + 0.6f), (to, South + 0.6f)], Sweeps.Upright(width: 1.2f, height: 0.8f));
        park.Dashes([(from + 6 * onward, -48), (from + 120 * onward, -48)], color: Markings.Yellow);
        foreach (float distance in new[] { 10f, 28, 46, 86, 108, 130 })
            park.Tree((from + distance * onward, -66), height: 14, distance < 50 ? Plants.Green : Plants.Autumn);
    }

    private static void River(Park park)
    {
        Surface quay = Surface.Brick.Tinted(0x9A9488).Scaled(2);
        park.FarGround((-Horizon, WaterLevel, FarBank), (Horizon, South), Surface.Water);
        park.Flat(quay).Sweep([(-Horizon, South), (Horizon, South)], Vector2.Zero, new Vector2(0, WaterLevel));
        // Drawn from east to west, against the direction of the first wall, so that the two quays
        // face each other across the water.
        park.Flat(quay).Sweep([(Horizon, FarBank), (-Horizon, FarBank)], Vector2.Zero, new Vector2(0, WaterLevel));
        foreach ((Point at, _) in Line.Through((-200, FarBank - 5), (300, FarBank - 5)).Every(20)) park.Poplar(at);

        // The x of each bridge is that of an avenue, so the decks meet the streets on the far
        // bank.
        ArchBridge(park.At((-138, (South + FarBank) / 2)));
        ArchBridge(park.At((234, (South + FarBank) / 2)));
        park.Boat((-30, WaterLevel, -104), facing: 94, Navy);
        park.Boat((48, WaterLevel, -138), facing: 262, Coral);
        park.Boat((122, WaterLevel, -90), facing: 90, Teal);
    }

    private static void ArchBridge(Park bridge)
    {
        const float HalfSpan = (South - FarBank) / 2, Crown = 30;
        Surface steel = Surface.Plain.Tinted(0xE0523A);
        bridge.Decor(Surface.Asphalt).Box(Vector3.Down * 0.4f, new Vector3(16, 1.2f, 2 * HalfSpan));
        foreach (float x in new[] { -8.5f, 8.5f })
        {
            // A parabola through 15 points: 30 high at i = 0, about 14.7 at i = 5 and zero at both
            // ends. Dividing by 49f keeps the fraction, which whole numbers would lose.
            Point[] arch = [.. Enumerable.Range(-7, 15).Select(i => new Point(x, Crown * (1 - i * i / 49f), HalfSpan * i / 7))];
            bridge.Decor(steel).Prism(Line.Through(arch), Sweeps.Upright(1.6f, 1.2f, bottom: -1.2f));
            bridge.Decor(steel).Box(new Vector3(x, 0, 0), new Vector3(1, 2.4f, 2 * HalfSpan));
            // The end points are left out because the arch meets the deck there and a hanger would
            // have no length.
            foreach (Point hanger in arch[1..^1])
                bridge.Flat(Surface.Lamp.Tinted(0xF4EEE0)).Cylinder(hanger with { Y = 0 }, hanger, radius: 0.2f, sides: 4);
        }
    }
}
