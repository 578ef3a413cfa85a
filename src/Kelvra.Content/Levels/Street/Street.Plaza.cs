/*
 * Builds the square at the heart of the street level. Plaza paves it, then has TownHallTerrace
 * raise the north end and Fountain fill the middle, and sets obstacles along four lanes. Gardens
 * and Weathering follow with the planting, lamps, scuffs and cracks. Much of it is mirrored by a
 * side of -1 or 1 that multiplies x and the facing. StreetTree is shared with the pavements, the
 * lot and the riverside.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

internal static partial class Street
{
    /// <summary>
    /// Six steps high. The stairs, the banks and everything standing on the terrace take their
    /// height from this, so a change here needs a matching number of steps.
    /// </summary>
    private const float Terrace = 6 * Stairways.Rise;

    private static readonly Surface Sandstone = Surface.Tile.Tinted(0xEBD5B0).Scaled(1.5f);
    private static readonly Surface Terracotta = Surface.Tile.Tinted(0xD98462), Granite = Surface.Concrete.Tinted(0x6F7888);

    private static void Plaza(Park park)
    {
        // Reaches two units further out than the sandstone laid over it, and so shows as a border.
        park.Ground(Line.Rect((-44, -34), (44, 34)).Rounded(3), Terracotta);
        park.Ground((-42, -32), (42, 32), Sandstone);
        TownHallTerrace(park);
        Fountain(park.At((0, -15)));

        // Four lanes lead north from the river road. The inner two end on the banks up to the terrace.
        park.Ground((-26, -32), (-18, 4), Terracotta);
        park.Ledge([(-22, -24), (-22, -10)], height: 0.55f, Stone, width: 1.6f, edges: Granite);
        park.Challenge((-22, -17),
            new("Grind the plaza ledge", TrickKinds.Grind),
            new("Flip onto the ledge", TrickKinds.Grind | TrickKinds.FlipTrick));

        park.Ground((18, -32), (26, 4), Terracotta);
        park.ManualPad((22, -17), facing: 0, width: 4.5f, length: 11, Stone, edges: YellowRail);
        park.Challenge((22, -17),
            new("Manual across the pad", TrickKinds.Manual),
            new("Flip into a manual", TrickKinds.Manual | TrickKinds.FlipTrick));

        park.Rail([(-36, -22), (-36, -8)], height: 0.5f, RedRail);
        // Its foot is at -22 and its length 4, so it ends where the grass begins: six units of
        // grass to clear, as wide as the kicker.
        park.Kicker((36, -22), facing: 180, width: 6, height: 0.7f, length: 4, Stone, sides: Granite);
        park.Ground((33, -18), (39, -12), Surface.Grass);

        Gardens(park);
        Weathering(park);
        park.Birds((-10, -27), count: 6);
        park.Person((-10.5f, -6), facing: 140, look: 1);
        park.Person((-9, -7.6f), facing: 320, look: 2);
    }

    /// <summary>Scuffs and cracks on the open square, and bins in its corners, out of every lane.</summary>
    private static void Weathering(Park park)
    {
        park.Scuffs((-41, -31), (41, 8), count: 34);
        for (int i = 0; i < 7; i++)
        {
            // Starts keep to z = 6 or less, short of the terrace's front at 10.
            Point start = (park.Random.Range(-40f, 40f), park.Random.Range(-30f, 6f));
            park.Crack(start, (start.X + park.Random.Range(-5f, 5f), start.Z + park.Random.Range(-5f, 5f)));
        }
        foreach (Point corner in new Point[] { (-40, -30), (-40, 28), (40, 28) }) park.Bin(corner);
    }

    private static void TownHallTerrace(Park park)
    {
        park.Platform(Line.Rect((-30, 10), (30, 32)), Terrace, Sandstone, sides: Surface.Brick);
        park.Ground((-11, Terrace, 10), (11, 32), Surface.Tile.Tinted(0xE8E4DA).Scaled(1.5f));
        // Six rises need only five treads, because the last step up is onto the terrace itself.
        // The foot therefore lies five treads out from its edge.
        park.Stairs((0, 10 - 5 * Stairways.Tread), steps: 6, width: 26, facing: 180, surface: Stone)
            .WithHandrail(-7, RedRail).WithHandrail(7, RedRail)
            .WithHubba(-13.6f, Stone, edges: Granite).WithHubba(13.6f, Stone, edges: Granite);
        park.Challenge((6, 2, 8),
            new("Grind the town hall rail", TrickKinds.Grind),
            new("Flip down the six", TrickKinds.FlipTrick));

        park.Bank((0, 40), facing: 0, width: 60, Terrace, length: 8, Terracotta, sides: Surface.Brick);
        foreach (float side in new[] { -1f, 1 })
        {
            // Fills the front from the hubba to the terrace's corner: 22.1 give or take 7.9 is
            // 14.2 to 30. The foot at 3 plus a length of 7 meets the edge at 10.
            park.Bank((22.1f * side, 3), facing: 180, width: 15.8f, Terrace, length: 7, Terracotta, sides: Surface.Brick);
            park.Bench((28 * side, Terrace, 21), length: 9);
            park.Planter(Line.Circle((17.5f * side, Terrace, 26), 1.6f), Stone, edges: Granite);
            park.Tree((17.5f * side, Terrace, 26), leaves: Plants.Blossom);
            park.Lamp((17.5f * side, Terrace, 20), facing: -90 * side, reach: 7);
        }
        park.Person((-3, Terrace, 27), facing: 170, look: 3);
    }

    private static void Fountain(Park fountain)
    {
        // Largest first, since the later circles are laid over the earlier ones and leave only
        // rings of them showing.
        fountain.Ground(Line.Circle((0, 0), 13), Surface.Tile.Tinted(0x58AEB0));
        fountain.Ground(Line.Circle((0, 0), 11.5f), Surface.Tile.Tinted(0xF0EADC));
        fountain.Ground(Line.Circle((0, 0), 7), Surface.Tile.Tinted(0x58AEB0));
        fountain.Ledge(Line.Circle((0, 0), 4.6f), height: 0.55f, Stone, width: 1, edges: Granite);
        // The water lies 0.17 below the rim. Its radius of 4.4 falls within the ledge, which spans
        // 4.1 to 5.1, so its edge is hidden.
        fountain.Ground(Line.Circle((0, 0.38f, 0), 4.4f), Surface.Tile.Tinted(0x3FB4DC).Scaled(0.4f));
        fountain.PoolOfLight((0, 0), radius: 13);

        // The sculpture: a great wheel on a plinth.
        fountain.Solid(Granite).Cylinder(Vector3.Zero, Vector3.Up * 1.6f, radius: 1.7f, farRadius: 1.3f);
        MeshBuilder wheel = fountain.Solid(RedRail);
        // A circle of radius 0.65, set 3 from the axis and spun round it, makes a ring that is
        // then stood upright. Its lowest point is 5.1 - 3.65 = 1.45, so it sinks slightly into the
        // plinth, which is 1.6 high.
        wheel.At(Vector3.Up * 5.1f, Quaternion.Euler(90, 20, 0), () =>
            wheel.Lathe(28, Line.Arc((3, 0), 0.65f, 180, -180).Resampled(0.5f).AsSection()));
        fountain.Decor(Surface.Lamp.Tinted(Mustard)).Ellipsoid(Vector3.Up * 5.1f, Vector3.One);
    }

    private static void Gardens(Park park)
    {
        foreach (float side in new[] { -1f, 1 })
        {
            // For side -1 the corners arrive with the larger x first, so this relies on Line.Rect
            // taking them in either order.
            park.Planter(Line.Rect((37 * side, 8), (43 * side, 31)).Rounded(3), Stone, edges: Granite);
            // The comparison is exact, which works because 19.5 has an exact binary form and comes
            // straight from the list.
            foreach (float z in new[] { 12, 19.5f, 27 })
                park.Tree((40 * side, z), height: 13, z == 19.5f ? Plants.Lime : Plants.Green);
            foreach (float z in new[] { 15.5f, 23.5f }) park.Bush((40 * side, 0.4f, z), leaves: Plants.Blossom);

            foreach (float z in new[] { -26f, -2, 24 }) park.Lamp((48.5f * side, z), facing: 90 * side);
            park.Lamp((31 * side, -4), facing: -90 * side, reach: 8);
            park.Lamp((29.5f * side, -33), facing: -90 * side, reach: 11);
            park.Bench((45.5f * side, -14), length: 8);
            park.Bin((45.5f * side, -29));
            StreetTree(park, (13 * side, -36), Plants.Autumn);
        }
    }

    private static void StreetTree(Park park, Point at, uint leaves)
    {
        // Only the soil uses the moved park. The tree is planted from the original one, as at
        // would otherwise be added twice.
        park.At(at).Ground((-1.5f, -1.5f), (1.5f, 1.5f), Surface.Dirt.Tinted(0x7A6048));
        park.Tree(at, leaves: leaves);
    }
}
