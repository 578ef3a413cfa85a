/*
 * Surrounds the training slab with scenery. Backdrop closes the slab's sides down to the water,
 * then opens a child park at water level under the slab's middle and places the lake, hills,
 * skyline and boats in it; Shore adds the near bank to that same child. Heights there count from
 * the water, and distances from the middle of the slab.
 */
using static Kelvra.Content.Levels.Distance;

namespace Kelvra.Content.Levels;

internal static partial class TestMap
{
    /// <summary>A lake round the slab, only to be seen: past the painted edge there is nothing to land on.</summary>
    private static void Backdrop(Park park)
    {
        const float waterLevel = -SlabDepth;

        Line edge = Line.Rect((West, South), (East, North));
        park.Stripe(edge.Offset(0.6f), width: 1.2f, Markings.Yellow);
        park.Flat(Surface.Concrete.Shaded(0.8f)).Sweep(edge, new Vector2(0, waterLevel), Vector2.Zero);

        // x = 10 is halfway between West = -100 and East = 120, so the rings below are centred on
        // the slab and not on the world's origin.
        Park lake = park.At((10, waterLevel, 0));
        lake.FarGround((-Horizon, -Horizon), (Horizon, Horizon), Surface.Water.Scaled(2));
        Shore(lake);
        lake.Hills(Line.Arc(default, 370, 50, 310), height: 70, color: 0x78A860);
        lake.Hills(Line.Circle(default, 780), height: 170, color: 0x4C8068);
        lake.Skyline(Line.Arc(default, 380, -28, 28), height: 100);
        lake.Flat(Surface.Paving).Prism(Line.Arc(default, 380, -38, 38), Sweeps.Upright(width: 130, height: 2));
        lake.Sailboat((-150, 0, 160), facing: 60, jib: 0xE85840);
        lake.Sailboat((190, 0, 40), facing: 200, jib: 0xF2B92E);
        lake.Boat((-60, 0, -170), facing: 100, color: 0x27455E);
        park.Fog(start: 120, end: 1700);
    }

    /// <summary>Banks of grass and woods a stone's throw over the water, with a jetty and the boat sheds of a club.</summary>
    private static void Shore(Park lake)
    {
        Surface bank = Surface.Grass.Tinted(0x86B45A);
        Line near = Line.Arc(default, 250, 60, 300);
        lake.Flat(bank).Sweep(near, new Vector2(-6, -0.5f), new Vector2(0, 1.2f), new Vector2(40, 1.6f));
        // Starts 40 further out at height 1.6, just where the first bank's profile ends. The arc
        // leaves headings -60 to 60 open, and the skyline stands in that gap.
        lake.Flat(bank).Sweep(near.Offset(-40), new Vector2(0, 1.6f), new Vector2(140, 4));
        lake.Woods(near.Offset(-22), spacing: 14, Plants.Green, Plants.Fir, Plants.Lime);
        lake.Woods(near.Offset(-60), spacing: 18, Plants.Fir, Plants.Green);

        foreach ((float heading, uint color) in new[] { (-110f, 0xB84A3Au), (-118f, 0xE8E2D4u), (-126f, 0x4F86B8u) })
        {
            // The sheds stand 18 behind the shoreline at 250, and the half turn points them back
            // at the slab. Each box spans heights 1.1 to 8.1, so its foot is sunk in the bank and
            // its top meets the eaves.
            Park shed = lake.At((Vector3)(Line.Toward(heading) * 268), heading + 180);
            shed.Flat(Surface.Planks.Tinted(color)).Box(new Vector3(0, 4.6f, 0), new Vector3(14, 7, 18));
            shed.Flat(Surface.Corrugated.Tinted(0x5E6878)).Prism([(0, -9.5f), (0, 9.5f)], new(-7.8f, 8.1f), new(0, 11), new(7.8f, 8.1f));
        }
    }
}
