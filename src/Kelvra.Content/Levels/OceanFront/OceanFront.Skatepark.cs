/*
 * Lays out the skatepark on one deck between the parade and the promenade. Skatepark places
 * SnakeRun in the west and StreetCourse in the east, and sets balls, rollers, planting, rails and
 * lamps around them at fixed coordinates, so moving either course means checking those too. Parts
 * with a frame of their own are drawn round its origin or along its +z, which facing 90 turns to
 * the east. In SnakeRun the bowl has to come before the markings and drains, because it returns
 * the relief they lie on.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

internal static partial class OceanFront
{
    /// <summary>
    /// Terrace is the height of five steps; the bank, platform and stairs of StreetCourse meet only
    /// while it matches their step count.
    /// </summary>
    private const float SnakeLength = 99, Terrace = 5 * Stairways.Rise;

    private static void Skatepark(Park park)
    {
        park.Ground(Line.Rect((-129, -38), (129, 17)).Rounded(9), Deck);
        // The spine runs from x = -102 to -3 in the world, and the snake's own +x points south.
        SnakeRun(park.At((-102, -8), facing: 90));
        StreetCourse(park);
        BeachBall(park.At((30, 4)));
        BeachBall(park.At((-116, 4)));
        Rollers(park.At((-106, -43.5f), facing: 90));
        Rollers(park.At((44, -43.5f), facing: 90));
        park.Challenge((7.5f, 0, 1.5f),
            new("Air out of the snake's head", TrickKinds.Air),
            new("Grind the snake's coping", TrickKinds.Grind),
            new("Grab above the deep end", TrickKinds.Grab));

        // Each bed lies across from a bend: at x = -69 the spine swings north to z = 1, and the
        // bed is at z = -21.
        foreach (Point island in new Point[] { (-102, 3), (-69, -21), (-36, 4), (-4, -25) })
        {
            PalmBed(park, island, radius: 4.5f);
            park.Palm(island with { X = island.X + 2.4f }, height: 11);
            park.Bush(island with { X = island.X - 2.2f }, leaves: Plants.Blossom);
        }

        // A way back along the south side, for whoever climbs out at the deep end.
        park.Rail([(-28, -33), (-44, -33)], height: 0.5f, BlueRail);
        park.Ledge([(-76, -33), (-92, -33)], height: 0.55f, Stucco, edges: PinkRail);
        foreach (float x in new[] { -112f, -60, -14, 36, 72, 108 }) park.Lamp((x, -39), facing: 0, reach: 11);
        foreach (float x in new[] { -118f, -30, 24, 62, 100 }) park.Lamp((x, 18), facing: 180, reach: 11);
    }

    /// <summary>Shallow enough at its tail to roll in and out of, it deepens as it winds and swells into a bowl.</summary>
    private static void SnakeRun(Park snake)
    {
        const int Stations = 36;
        const float Tail = 7, Head = 11;
        float[] along = [.. Enumerable.Range(0, Stations + 1).Select(i => SnakeLength * i / Stations)];
        // 540° over the length is one and a half waves. Both ends fall on a crest, where the curve
        // runs straight along z, so the round caps meet the banks square.
        Line spine = Line.Through([.. along.Select(z => new Point(9 * CosDegrees(540 * z / SnakeLength), 0, z))]);
        // Goes up one bank, round the head, back down the other bank and round the tail. The banks
        // leave out the first and last stations, where the arcs supply the points.
        Line outline =
        [
            .. Bank(-1), .. Line.Arc(spine[Stations], Head, -90, 90),
            .. Bank(+1).Reverse(), .. Line.Arc(spine[0], Tail, 90, 270),
        ];

        // The direction is settled first, because the side that an offset moves to depends on it.
        snake.Ground(outline.Clockwise.Offset(-2.2f), Surface.Concrete.Tinted(Lemon));
        Surface scales = Surface.Concrete.Floodlit().Tinted(0x5CD0D0);
        Vector3 tip = spine[0] - Vector3.Forward * Tail;
        Relief floor = snake.Bowl(outline, depth: 0.8f, radius: 5.5f, scales, Lip.Pool, deepEnd: 3.2f, rollIn: tip);

        // Diamonds down its back, and a pair of eyes.
        foreach ((Point at, float heading) in spine.Every(7).SkipLast(1))
            snake.At(at, heading).Terrain([(0, -3.2f), (2.2f, 0), (0, 3.2f), (-2.2f, 0)], scales.Tinted(Ocean), floor);
        foreach (float x in new[] { -2.6f, 2.6f }) Drain(snake.At(spine[Stations]), (x, 1.3f), floor);

        // The argument of SmoothStep passes 0 at station 24 and reaches 1 at 36, so the widening
        // falls in the last third. At station 30 it is 0.5, halfway from Tail to Head: 9 to each
        // side.
        IEnumerable<Point> Bank(float side) => Enumerable.Range(1, Stations - 1)
            .Select(i => (Point)(spine[i] + spine.Across(i) * side * Lerp(Tail, Head, SmoothStep(3f * i / Stations - 2))));
    }

    /// <summary>A round grate in a steel rim, set in a collar of darker concrete where the water runs to it.</summary>
    private static void Drain(Park park, Point at, Relief floor)
    {
        // Laid from largest to smallest, the discs leave 0.55 of collar and 0.17 of rim showing
        // round the grate.
        park.Terrain(Line.Circle(at, 1.5f), Surface.Concrete.Tinted(0x4AA8AC), floor);
        park.Terrain(Line.Circle(at, 0.95f), Surface.Metal.Tinted(0x9CA4AC), floor);
        park.Terrain(Line.Circle(at, 0.78f), Surface.Grate, floor);
    }

    /// <summary>A ball on a cone that can be ridden round.</summary>
    private static void BeachBall(Park park)
    {
        const int Bands = 7;
        const float Radius = 3.2f, Plinth = 1.3f;
        park.Ground(Line.Circle(default, 8.5f), Surface.Concrete.Tinted(Flamingo));
        // The cone's foot is at 3.4 + 5 = 8.4, just inside the coloured disc of 8.5.
        park.Pyramid(Line.Circle(default, 3.4f), new Slope(5, Plinth), Stucco);

        // The ball is sunk 0.2 into the plinth, as a sphere resting on a flat top would touch it
        // at one point.
        Vector3 center = Vector3.Up * (Plinth + Radius - 0.2f);
        for (int band = 0; band < Bands; band++)
        {
            // Three points, 90/7 degrees apart, make a band. Each band starts on the point where
            // the one below ended, so band 0 covers 0° to 25.7° from the bottom and the seventh
            // ends at the top.
            Vector2[] outline = [.. Enumerable.Range(2 * band, 3)
                .Select(i => new Vector2(SinDegrees(90f * i / Bands), -CosDegrees(90f * i / Bands)) * Radius)];
            MeshBuilder skin = park.Solid(Surface.Plain.Tinted(band % 2 == 0 ? Brights[band / 2] : Shell));
            skin.At(center, Quaternion.Euler(35, 0, 30), () => skin.Lathe(16, outline));
        }
    }

    /// <summary>A set of low humps to pump along the parade, rolling out along +z.</summary>
    private static void Rollers(Park park)
    {
        const int Humps = 3, Facets = 14;
        const float Length = 14, Height = 0.7f;
        // Point i is at z = i. The height is 0 at i = 0, 0.7 at i = 7 and 0 again at 14, and is
        // level at each trough, so the humps run smoothly into each other.
        Vector2[] section = [.. Enumerable.Range(0, Humps * Facets + 1)
            .Select(i => new Vector2(Length * i / Facets, Height / 2 * (1 - CosDegrees(360f * i / Facets))))];
        Line toe = Ramps.Behind(0, width: 5);
        for (int i = 0; i < Humps; i++)
        {
            // The end of a range is exclusive, so the + 1 takes in the trough that the next hump
            // starts from.
            Vector2[] hump = section[(i * Facets)..((i + 1) * Facets + 1)];
            park.Solid(Surface.Concrete.Tinted(Brights[i]), foot: -1).Sweep(toe, hump);
            park.Solid(Stucco).Cap(toe, hump);
        }
    }

    private static void StreetCourse(Park park)
    {
        Surface pink = Surface.Concrete.Tinted(Flamingo), lemon = Surface.Concrete.Tinted(Lemon);

        // Eastward: a rail, a sun to fly over, and the big wave that turns the skater round.
        park.Rail([(48, -24), (62, -24)], height: 0.5f, PinkRail);
        park.Ground(Line.Circle((88, -24), 12), Surface.Concrete.Tinted(Peach));
        park.Pyramid(Line.Circle((88, -24), 2.8f), Slope.Bank(height: 1, length: 5), lemon, top: pink);
        // The lip at x = 128 and its deck of 4 end exactly at East.
        Breaker(park, Line.Through((110, 17), (128, 17), (128, -38), (110, -38)).Rounded(12), height: 3);

        // Westward: up onto the terrace, and down its stairs.
        park.Ground(Line.Rect((36, -8), (104, 14)).Rounded(8), Surface.Concrete.Tinted(0xB4E6D0));
        // A run of 8 from x = 96 ends at the platform's edge at 88, and the width of 16 matches
        // its side from z = -5 to 11.
        park.Bank((96, 3), facing: 90, width: 16, Terrace, length: 8, pink, sides: Stucco);
        park.Platform(Line.Rect((68, -5), (88, 11)), Terrace, Surface.Paving.Tinted(Shell).Scaled(0.6f), Stucco);
        // Five rises need four treads, since the platform is itself the top step; the foot is
        // therefore four treads out from its edge at x = 68.
        park.Stairs((68 - 4 * Stairways.Tread, 3), steps: 5, width: 16, facing: 270, surface: Stucco)
            .WithHandrail(surface: BlueRail)
            .WithHubba(-7.45f, pink, edges: BlueRail)
            .WithHubba(7.45f, pink, edges: BlueRail);
        park.Challenge((66.5f, 2, 3),
            new("Grind the handrail", TrickKinds.Grind),
            new("Flip down the five", TrickKinds.FlipTrick));
        Surfboard(park.At((46, -13), facing: 270), Ocean);
        park.MovableKicker((20, -32), facing: 90);
    }
}
