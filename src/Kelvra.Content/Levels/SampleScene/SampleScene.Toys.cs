/*
 * Furnishes the spinning top with oversized toys, some to ride and some only to look at. LayOut
 * calls Toys once with a park whose origin lies on the island's floor, so heights here count up
 * from that floor. Toys picks the spots and hands the builders a park moved there, and they model
 * round their own origin. Hoop also serves Swell, which asks it for half rings.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

internal static partial class SampleScene
{
    private static void Toys(Park park)
    {
        Pencil(park.At((36, 14)));
        Keyboard(park.At((52, -18)));
        park.Rail([(36, -18), (36, -34)], height: 0.55f, Surface.Metal.Tinted(Pink), radius: 0.09f);
        // Seven points, from 81 to 99 degrees in steps of 3. Round divides in whole numbers, so a
        // span that isn't a multiple of 3 would stop short of its end.
        park.Rail(Round(80, 81, 99), height: 0.55f, Surface.Metal.Tinted(Lemon), radius: 0.09f);
        park.Kicker(at: (52, 14), facing: 180, width: 6, height: 1.3f, length: 5, Paint(Mint), Paint(Violet));
        Hoop(park.At((52, 5, 25)), radius: 4.8f, thickness: 0.35f, Peach);
        park.Challenge((52, 3, 25), new ChallengeNum("Flip through the hoop", TrickKinds.FlipTrick));

        Pawn(park.At((66, 44)), Cream);
        Pawn(park.At((29, -74)), Ink);
        Pawn(park.At((-78, 14)), Ink);
        // Die centres its box on the origin, so a level die rests on the floor when its height is
        // half its size: 3.5 for 7. The two tumbled ones hang well clear of the floor.
        Die(park.At((68, 3.5f, -36), 25), size: 7, Quaternion.Identity, Pink);
        Die(park.At((-62, 3, 58), 50), size: 6, Quaternion.Identity, Sky);
        Die(park.At((0, 15, 52)), size: 6, Quaternion.Euler(45, 20, 35), Violet);
        Die(park.At((70, 24, 4)), size: 9, Quaternion.Euler(20, 50, 30), Mint);
        // The headings skip the arcs where Transitions raises its walls: 330 to 30, 129 to 150 and
        // 222 to 240. The remainder takes the six colours round twice.
        foreach ((int i, int heading) in new[] { 40, 60, 80, 100, 120, 160, 180, 200, 250, 270, 290, 320 }.Index())
            Lollipop(park.At(Line.Toward(heading) * (Radius - 3)), Rainbow[i % Rainbow.Length]);

        park.Crate((24, 34), facing: 20);
        park.MovableKicker((-22, -34), facing: 90);
        park.Person((63, 37), facing: 220, look: 4);
    }

    /// <summary>A ledge, with its point toward the south.</summary>
    private static void Pencil(Park at)
    {
        const float half = 9, height = 0.6f;

        at.Ledge([(0, -half), (0, half)], height, Paint(Lemon), width: 1, edges: Paint(Peach));
        Vector3 middle = Vector3.Up * height / 2, south = -Vector3.Forward;
        at.Decor(Surface.Wood).Cylinder(middle + south * half, middle + south * (half + 1.4f), 0.32f, 0.1f, sides: 6);
        at.Decor(Paint(Ink)).Cylinder(middle + south * (half + 1.4f), middle + south * (half + 2), 0.1f, 0, sides: 6);
        // Centred half a unit past the ledge's end, so the rubber begins just where the ledge
        // stops.
        at.Block((0, half + 0.5f), (0.96f, height - 0.03f, 1), Paint(Pink));
    }

    /// <summary>A manual pad, two octaves long.</summary>
    private static void Keyboard(Park at)
    {
        const int keys = 14;
        const float top = 0.35f, width = 5;

        at.ManualPad(default, facing: 0, width, length: keys, Paint(Cream), top, edges: Paint(Ink));
        for (int key = 1; key < keys; key++)
        {
            Park gap = at.At((0, top, key - keys / 2));
            gap.Stripe([(-width / 2, 0), (width / 2, 0)], width: 0.06f, Ink);
            // Seams 3, 7 and 10 get no black key, which leaves five to an octave: 1, 2, 4, 5, 6,
            // then 8, 9, 11, 12, 13.
            if (key % 7 is not (0 or 3)) gap.Stripe([(-width / 2, 0), (0.5f, 0)], width: 0.6f, Ink);
        }
    }

    private static void Pawn(Park at, uint color)
    {
        MeshBuilder mesh = at.Solid(Surface.Metal.Tinted(color));
        mesh.Lathe(16, new(4.2f, 0), new(4.2f, 1.4f), new(3.2f, 2.2f), new(3.4f, 3), new(1.9f, 5), new(1.2f, 10),
            new(2.8f, 10.6f), new(2.8f, 11.1f), new(1, 11.6f));
        mesh.Ellipsoid(Vector3.Up * 13.6f, new Vector3(2.6f), sides: 16);
    }

    private static void Die(Park at, float size, Quaternion tumble, uint color)
    {
        MeshBuilder mesh = at.Solid(Paint(color), foot: -size);
        // The lambda captures the variable, not its value, so it counts on At running it before
        // mesh is reassigned below.
        mesh.At(default, tumble, () => mesh.Box(default, new Vector3(size)));

        // The index plus one is the number of pips. Opposite faces sit at i and 5 - i, so they add
        // up to seven.
        Vector3[] faces = [Vector3.Up, Vector3.Right, Vector3.Forward, -Vector3.Forward, -Vector3.Right, Vector3.Down];
        Vector2[] pairs = [new(1, 1), new(1, -1), new(1, 0)];
        mesh = at.Flat(Neon(Cream));
        foreach ((int i, Vector3 face) in faces.Index())
        {
            // Each pair gives a pip and its mirror image, and an even index adds one in the
            // middle. For i = 4 that is two pairs and the centre, five pips.
            IEnumerable<Vector2> pips = pairs.Take((i + 1) / 2).SelectMany(pip => new[] { pip, -pip });
            foreach (Vector2 pip in i % 2 == 0 ? pips.Append(Vector2.Zero) : pips)
            {
                Quaternion outward = tumble * Quaternion.FromTo(Vector3.Up, face);
                // Half the size would be the face itself. The extra 0.01 lifts the disc off it so
                // that the two don't coincide.
                mesh.At(outward * new Vector3(pip.X * 0.27f, 0.51f, pip.Y * 0.27f) * size, outward,
                    () => mesh.Lathe(10, new(size * 0.09f, 0), Vector2.Zero));
            }
        }
    }

    private static void Lollipop(Park at, uint color)
    {
        at.Solid(Paint(Cream)).Cylinder(default, Vector3.Up * 8, 0.22f, sides: 6);
        at.Decor(Neon(color)).Ellipsoid(Vector3.Up * 9.5f, new Vector3(1.9f), sides: 10, rings: 7);
    }

    /// <summary>An upright ring of light to ride through along z, or the upper part of one.</summary>
    private static void Hoop(Park at, float radius, float thickness, uint color, float arc = 360)
    {
        MeshBuilder mesh = at.Decor(Neon(color), foot: -99);
        // The arc is drawn flat and centred on north, then tipped so that north points up. An arc
        // of 180 therefore leaves the upper half standing.
        Line ring = Line.Arc(default, radius, -arc / 2, arc / 2);
        mesh.At(default, Quaternion.Euler(-90, 0, 0), () => mesh.Tube(ring, thickness, sides: 6));
    }
}
