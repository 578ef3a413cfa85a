/*
 * Builds what surrounds the concrete: lawns, paths and a road, then the houses, woods and hills
 * beyond the fence. LayOut calls Green first, because the slab and the obstacles go on top of its
 * lawn, and Neighbourhood after the obstacles. Island, Bandstand, Swings and WaterTower each work
 * round their own origin, which the caller chooses with park.At. HalfWidth and HalfDepth tie the
 * two halves together: the paving ends where the fence and the outskirts begin.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

internal static partial class WilsonPark
{
    private const float HalfWidth = 116, HalfDepth = 100;

    private static readonly Surface Footpath = Surface.Concrete.Tinted(0xE6CFA4), White = Surface.Plain.Tinted(0xF8F4EA);
    private static readonly float[] Crossings = [-44, 36];
    private static readonly uint[] Summer = [Plants.Green, Plants.Lime, 0x4E9C4C, Plants.Green];

    /// <summary>Lawns with a footpath round the concrete, and the road round them.</summary>
    private static void Green(Park park)
    {
        // Each layer covers the middle of an earlier one, so their order matters; negative offsets
        // grow a shape and positive ones shrink it. The road reaches 14 beyond the kerb, with
        // dashes halfway. The footpath is what shows between the walk grown by 3 and shrunk by 3,
        // so it is 6 wide.
        Line kerb = Line.Rect((-98, -82), (98, 82)).Rounded(18), walk = Line.Rect((-82, -58), (82, 62)).Rounded(26);
        park.Ground((-HalfWidth, -HalfDepth), (HalfWidth, HalfDepth), Surface.Paving);
        park.Ground(kerb.Offset(-14), Surface.Asphalt);
        park.Ground(kerb, Lawn);
        park.Dashes(kerb.Offset(-7));
        park.Ground(walk.Offset(-3), Footpath);
        park.Ground(walk.Offset(3), Lawn);
        park.Ground((-5, -82), (5, 82), Footpath);
        foreach (float z in Crossings) park.Ground((-98, z - 4), (98, z + 4), Footpath);

        foreach ((Point at, _) in walk.Offset(-9).Every(19))
        {
            // Keeps trees 4 clear of the middle path's edge and 2 clear of the cross paths, and
            // off the ground of the bandstand and the swings.
            bool onPath = Abs(at.X) < 9 || Crossings.Any(z => Abs(at.Z - z) < 6), onPlayground = at.Z > 60 && Abs(at.X) < 50;
            if (!onPath && !onPlayground) park.Tree(at, height: 15, park.Random.Pick(Summer));
        }

        foreach (float x in new[] { -44f, -14, 14, 44 })
        {
            park.Lamp((x, -48), facing: 0, reach: 12);
            park.Lamp((x, 52), facing: 180, reach: 3);
            park.Bench((x * 1.2f, -61.8f), facing: 90, length: 8);
            park.Tree((x * 0.72f + 6 * Sign(x), 55), height: 11, Plants.Blossom);
            park.Bush((x + 5, -51), height: 2, Plants.Lime);
        }

        foreach (Point at in new Point[] { (-34, 22), (1, 22), (-32, -28.5f), (34, -28.5f) }) Island(park.At(at));
        park.Lamp((44, 21), facing: 180, reach: 0);
        park.PoolOfLight((44, 4), radius: 14);
        Bandstand(park.At((-26, 73)));
        Swings(park.At((28, 73)));
        foreach (float side in new[] { -1f, 1 }) park.Hedge([(8 * side, -79), (70 * side, -79)]);
        park.Bin((7, -52));
        park.Birds((-8, 20), count: 5);
        park.Person((-62, 2.5f, 7), facing: 100, look: 11);
        park.Person((8, 47), facing: 130, look: 12);
        // Stands on the platform that StageSet builds, hence the height; move the two together.
        park.Person((-6, Stage, -44), facing: 20, look: 13);
    }

    /// <summary>Shade and light between the lanes, with a ledge round them.</summary>
    private static void Island(Park island)
    {
        island.Planter(Line.Rect((-6, -2), (6, 2)).Rounded(2), Smooth, height: 0.55f, edges: Red);
        island.Tree((-3, 0), height: 14, island.Random.Pick(Summer));
        island.Bush((0.5f, 0.4f, 0), height: 1.3f, Plants.Blossom);
        // Two lamps back to back with a reach of 0; the single pool of light serves both.
        island.Lamp((4, 0), facing: 0, reach: 0);
        island.Lamp((4, 0), facing: 180, reach: 0);
        island.PoolOfLight((4, 0), radius: 20);
    }

    private static void Bandstand(Park stand)
    {
        stand.Solid(Surface.Planks).Lathe(8, new(7, 0), new(7, 0.6f), new(7, 0.6f), new(0, 0.6f));
        for (int post = 0; post < 360; post += 45)
            stand.Solid(White).Cylinder(Line.Toward(post) * 6.2f,
                Line.Toward(post) * 6.2f + Vector3.Up * 7, radius: 0.25f, sides: 5);
        stand.Decor(White).Lathe(8, new(0, 7), new(7.4f, 7), new(7.4f, 7), new(7.4f, 7.8f));
        // The eaves start at 7.7, just under the ceiling's upper edge at 7.8, and overhang it by
        // 0.8, so no gap shows.
        stand.Decor(Surface.Plain.Tinted(Tomato)).Lathe(8, new(8.2f, 7.7f), new(3, 10.2f), new(0, 13.5f));
        stand.Flat(Surface.Lamp).Ellipsoid(Vector3.Up * 6.5f, new Vector3(0.7f), sides: 6, rings: 4);
    }

    private static void Swings(Park yard)
    {
        yard.Ground(Line.Rect((-12, -6), (12, 6)).Rounded(5), Surface.Sand);
        MeshBuilder frame = yard.Solid(RedRail);
        frame.Cylinder(new Vector3(-7, 5.5f, 0), new Vector3(7, 5.5f, 0), radius: 0.18f, sides: 5);
        // Four feet, two for each end of the bar, lean in to meet it at height 5.5.
        foreach (Vector3 foot in Line.Rect((-7, -2.5f), (7, 2.5f)).Points)
            frame.Cylinder(foot, new Vector3(foot.X, 5.5f, 0), radius: 0.16f, sides: 5);
        foreach (float x in new[] { -4f, 0, 4 })
        {
            yard.Decor(Yellow).Box(new Vector3(x, 1.1f, 0), new Vector3(1.5f, 0.15f, 0.6f));
            // A box 4.4 tall centred on 3.3 runs from the seat at 1.1 to the bar at 5.5.
            foreach (float chain in new[] { x - 0.65f, x + 0.65f })
                yard.Decor(Surface.Metal).Box(new Vector3(chain, 3.3f, 0), new Vector3(0.06f, 4.4f, 0.06f));
        }
    }

    private static void Neighbourhood(Park park)
    {
        Line fence = Line.Rect((-HalfWidth, -HalfDepth), (HalfWidth, HalfDepth));
        park.Fence(fence.Offset(0.3f), height: 2.2f, color: 0xFFFFFF);
        park.Outskirts((-HalfWidth, -HalfDepth), (HalfWidth, HalfDepth), Lawn.Shaded(0.9f).Scaled(4));
        foreach ((Vector3 from, Vector3 to) in fence.Segments)
        {
            // Leaves 6% free at each end, about 14 of a long side's 232, so that the rows of two
            // sides don't run into each other at the corners.
            Line front = Line.Through(Lerp(from, to, 0.06f), Lerp(from, to, 0.94f));
            foreach ((Point at, float heading) in front.Offset(-8).Every(26)) park.House(at, heading + 90);
            foreach ((Point at, float heading) in front.Offset(-58).Every(44)) park.House(at, heading + 90);
        }

        park.Woods(fence.Offset(-36), spacing: 17, Summer);
        park.Woods(fence.Offset(-92).Rounded(60), spacing: 15, Summer);
        park.Woods(Line.Circle((0, 0), 300), spacing: 22, Summer);
        park.Hills(Line.Circle((0, 0), 560), height: 80, color: 0x78B068);
        WaterTower(park.At((150, 22)));
        // Both cars stand 4 outside the line of dashes, in the outer lane.
        park.Car((-30, -93), facing: 90, VehicleType.WhiteCar);
        park.Car((109, 10), facing: 0, VehicleType.BlackCar);
    }

    private static void WaterTower(Park tower)
    {
        // The legs lean in from 12 to 9 at height 34, where the tank's radius is 10, so their tops
        // end inside it. The lid starts 0.2 below the top of the wall and 0.8 outside it.
        const float Tank = 34, Radius = 10;
        for (int leg = 0; leg < 360; leg += 60)
            tower.Decor(White).Cylinder(Line.Toward(leg) * 12, Line.Toward(leg) * 9 + Vector3.Up * Tank, radius: 0.5f, sides: 5);
        tower.Decor(White).Cylinder(Vector3.Zero, Vector3.Up * Tank, radius: 1.3f);
        tower.Decor(Surface.Plain.Tinted(Sky)).Lathe(18, new(0, Tank - 5), new(7, Tank - 3.5f),
            new(Radius, Tank), new(Radius, Tank + 10));
        tower.Decor(Surface.Plain.Tinted(Tomato)).Lathe(18, new(Radius + 0.8f, Tank + 9.8f), new(0, Tank + 16));
        // One sign looks back at the park, which lies west of the tower, and the other looks away.
        foreach (float facing in new[] { 250f, 70 })
            tower.At((0, Tank + 2.5f, 0), facing).Sign((0, Radius), 0, new(15, 5), "WILSON", ink: 0x24507C, board: 0xF8F4EA);
    }
}
