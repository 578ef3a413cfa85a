/*
 * Builds the sunken court and the armillary sphere that stands in it. Court opens a hole in the
 * park and works mostly in a frame CourtDepth lower, where 0 is the court's floor and CourtDepth
 * is the square's level. Armillary gets a frame at the same depth from LayOut and stacks its
 * pedestal, rings and needle round one centre.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

internal static partial class CenturyPark
{
    /// <summary>Steps lead down into it from north and south, and banks from east and west.</summary>
    private static void Court(Park park)
    {
        Park floor = park.At((0, -CourtDepth, 0));
        Line rim = Line.Circle((0, 0), CourtRadius);
        park.Hole(rim);
        floor.Ground(rim, Cobalt);
        for (int ray = 0; ray < 360; ray += 30)
            floor.At((0, 0), ray).Ground([(0, 2), (-2.6f, 9), (0, 19), (2.6f, 9)], Tile(ray % 60 == 0 ? 0xF4CC68u : 0xEEECE4));

        // Drawn along a heading from the middle: level for the last 2 outside the rim, then down
        // to the floor 5.2 inside it, just past the steps (4 × 0.9 = 3.6) and the bank (5).
        Line hubba = [(0, CourtDepth, CourtRadius + 2), (0, CourtDepth, CourtRadius), (0, 0, CourtRadius - 5.2f)];
        // One pass takes 80 degrees of steps and 100 of bank, so the two passes close the circle.
        foreach (float turn in new[] { 0f, 180 })
        {
            Line steps = Line.Arc((0, 0), CourtRadius, turn - 40, turn + 40);
            floor.Solid(Marble).Sweep(steps, new Vector2(0, CourtDepth), Vector2.Zero);
            floor.Steps(steps, steps: 4, CourtDepth, Marble, tread: 0.9f);
            floor.Ramp(Line.Arc((0, 0), CourtRadius, turn + 40, turn + 140),
                Slope.Bank(CourtDepth, length: 5), Azure, sides: Marble);
            foreach (float heading in new[] { turn - 40, turn + 40 })
                floor.At((0, 0), heading).Ledge(hubba.Rounded(6), height: 0.5f, Basalt, edges: Gold, footing: CourtDepth);
            park.Ledge(Line.Arc((0, 0), 33, turn + 60, turn + 120, step: 4), height: 0.55f, Marble, width: 1.4f, edges: Basalt);
        }

        floor.Ledge(Line.Circle((0, 0), 6), height: 0.55f, Marble, edges: Basalt);
        floor.Ground(Line.Circle((0, 0.4f, 0), 5.6f), Water);
        floor.PoolOfLight((0, 0), radius: 22);
        park.Challenge((8, -0.5f, 22),
            new("Flip down the court steps", TrickKinds.FlipTrick), new("Grab down the court steps", TrickKinds.Grab));
    }

    private static void Armillary(Park foot)
    {
        const float Radius = 11, Tilt = 28;
        // Raised by Radius above the pedestal's top at 8, so that the two upright rings come down
        // to it.
        var center = new Vector3(0, 8 + Radius, 0);
        foot.Solid(Basalt).Lathe(12, new(3.4f, 0), new(2, 2), new(1.1f, 5.5f), new(1.8f, 8));
        foot.Decor(Surface.Lamp.Tinted(0xFFE08C)).Ellipsoid(center, new Vector3(2.6f));

        MeshBuilder gold = foot.Decor(Gold);
        Hoop(Quaternion.Euler(90, 0, 0), Radius, 0.7f);
        Hoop(Quaternion.Euler(90, 90, 0), Radius, 0.7f);
        Hoop(Quaternion.Euler(0, 0, Tilt), Radius + 0.4f, 1.3f);
        Hoop(Quaternion.Euler(35, 0, -Tilt), Radius - 1.4f, 0.6f);
        Hoop(Quaternion.Euler(60, 50, 0), Radius - 4, 0.45f);
        // The needle shares its tilt with the widest ring and so passes through it at a right
        // angle.
        gold.At(center, Quaternion.Euler(0, 0, Tilt),
            () => gold.Lathe(8, new(0, -15), new(0.3f, -14), new(0.3f, 15), new(1.3f, 14.6f), new(0, 20)));

        // The profile is a diamond that ends on its first point, which closes the ring. half is
        // measured along the ring's axis, so the band is twice that wide.
        void Hoop(Quaternion turn, float radius, float half) => gold.At(center, turn, () =>
            gold.Lathe(36, new(radius, -half), new(radius + 0.35f, 0), new(radius, half),
                new(radius - 0.35f, 0), new(radius, -half)));
    }
}
