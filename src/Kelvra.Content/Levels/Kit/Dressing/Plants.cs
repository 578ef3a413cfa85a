/*
 * Grows trees, bushes, ferns, hedges and planters in a park. The trees and the bush begin with
 * Plant, which returns a randomly turned frame and a varied size; their parts are then built in
 * that frame, mostly as fractions of that size. Trunks go into solid meshes and foliage into
 * decor. Clump and Pine draw a crown twice, into a near mesh and a coarser far one, and both must
 * share surface, place and turn so that one can stand in for the other.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

/// <summary>Trees have solid trunks and crowns that clear a rider's head. No two are quite alike.</summary>
public static class Plants
{
    public const uint Green = 0x68AE48, Lime = 0x9CC44A, Autumn = 0xF0A030, Maple = 0xDC5A34, Blossom = 0xFFB4CC, Fir = 0x3E8050;

    private static readonly Surface Bark = Surface.Dirt.Tinted(0x7A5A40);

    // A crown's stand-in has fewer facets, and is a little wider so that it covers as much of the sky as the crown does.
    private const int FarSides = 5, FarRings = 3;
    private const float FarWidening = 1.07f;

    public static void Tree(this Park park, Point at, float height = 12, uint leaves = Green)
    {
        (Park tree, float size) = Plant(park, at, height);
        // The trunk ends at 0.6 of the size, inside the main crown, which reaches from about 0.52
        // to the full size.
        Trunk(tree, size * 0.6f, size * 0.028f);
        Clump(tree, new Vector3(0, size * 0.76f, 0), new Vector3(0.26f, 0.24f, 0.26f) * size, leaves);
        for (int i = 0; i < 4; i++)
        {
            // Four boughs a quarter turn apart, each off by at most 20 degrees, stay at least 50
            // degrees from one another. Their leaves hang no lower than about 0.36 of the size, or
            // 3.8 on the smallest tree of the default height.
            Vector3 bough =
                Line.Toward(i * 90 + park.Random.Range(-20f, 20f)) * 0.2f + Vector3.Up * park.Random.Range(0.54f, 0.66f);
            Clump(tree, bough * size, new Vector3(1, 0.85f, 1) * size * park.Random.Range(0.16f, 0.21f), leaves);
        }
    }

    public static void Poplar(this Park park, Point at, float height = 15, uint leaves = Lime)
    {
        (Park tree, float size) = Plant(park, at, height);
        Trunk(tree, size * 0.35f, size * 0.02f);
        // The lower clump spans 0.23 to 0.77 of the size and the upper 0.48 to 1, so they overlap
        // and hide the trunk's end at 0.35.
        Clump(tree, new Vector3(0, size * 0.5f, 0), new Vector3(0.15f, 0.27f, 0.15f) * size, leaves);
        Clump(tree, new Vector3(0.15f, size * 0.74f, 0), new Vector3(0.11f, 0.26f, 0.11f) * size, leaves);
    }

    /// <summary>Slim or broad, with three to five tiers, each a little askew and of its own shade.</summary>
    public static void Pine(this Park park, Point at, float height = 17, uint leaves = Fir)
    {
        (Park tree, float size) = Plant(park, at, height);
        RandomSource random = park.Random;
        int tiers = random.Range(3, 6);
        float girth = random.Range(0.75f, 1.3f), droop = random.Range(0.8f, 1.25f), crown = random.Range(0.22f, 0.3f);
        Color needles = Color.Mix(Color.Hex(leaves), Color.Hex(random.Pick<uint>([0x6A8A3A, 0x2E5A58, 0x4A7A40])),
            random.Range(0f, 0.35f));
        Trunk(tree, size * 0.3f, size * 0.025f * MathF.Sqrt(girth));
        for (int tier = 0; tier < tiers; tier++)
        {
            // The share of the way up stops short of 1, so the top tier keeps some girth. With
            // four tiers the skirts start at 0.24 of the size and end at 0.72, while the radius
            // shrinks from 0.23 to about 0.10, before the random factors.
            float up = (float)tier / tiers, skirt = size * (0.24f + up * 0.64f) * random.Range(0.96f, 1.04f);
            float radius = size * (0.23f - up * 0.17f) * girth * random.Range(0.9f, 1.1f);
            // A turn of its own for each tier keeps the seven facets from lining up down the tree.
            Park turned = tree.At(default, random.Range(0f, 60f));
            (MeshBuilder near, MeshBuilder far) = FoliageWithStandIn(turned, needles * random.Range(0.88f, 1.08f));
            // The same profile goes into both meshes, from the hub out to a drooping rim and up to
            // the tip. Only the rim is widened for the far one, so the heights agree.
            foreach ((MeshBuilder mesh, int sides, float widening) in (ReadOnlySpan<(MeshBuilder, int, float)>)
                [(near, 7, 1), (far, FarSides, FarWidening)])
                mesh.Lathe(sides, new(0, skirt + 0.4f), new(radius * widening, skirt - 0.3f * droop),
                    new(radius * widening, skirt - 0.3f * droop), new(0, skirt + size * crown * droop));
        }
    }

    public static void Palm(this Park park, Point at, float height = 14)
    {
        (Park tree, float size) = Plant(park, at, height);
        // The stem starts 0.3 below ground and leans towards the frame's +x, so the random heading
        // decides which way the palm bends. Each piece starts with the radius at which the last
        // one ended: 0.38, 0.32, 0.26, then 0.20 at the top.
        Vector3[] stem = [Vector3.Down * 0.3f, new(0.15f, size * 0.35f, 0), new(0.6f, size * 0.7f, 0), new(1.3f, size, 0)];
        for (int i = 1; i < stem.Length; i++)
            tree.Solid(Bark.Tinted(0xA88C68)).Cylinder(stem[i - 1], stem[i], 0.44f - i * 0.06f, 0.38f - i * 0.06f, sides: 6);

        for (int frond = 0; frond < 9; frond++)
        {
            // Even fronds arch high and odd ones hang: their tips end 0.6 and 1.72 below the top
            // of the stem. Nine fronds at 40 degrees fill the circle.
            float lift = frond % 2 == 0 ? 1 : 0.3f;
            // Half widths, one for each point of the rib, so the two lists must stay equally long.
            float[] widths = [0.1f, 0.75f, 0.65f, 0.03f];
            Line rib = [(0, 0, 0), (0, 1.5f * lift, 1.6f), (0, 1.9f * lift - 0.6f, 3.4f), (0, 1.6f * lift - 2.2f, 5)];
            Foliage(tree.At(stem[^1], frond * 40), Green).Sweep(rib, i =>
                [new(-widths[i], -widths[i] / 2), Vector2.Zero, new(widths[i], -widths[i] / 2), new(-widths[i], -widths[i] / 2)]);
        }
    }

    /// <summary>Soft: a rider goes through it.</summary>
    public static void Bush(this Park park, Point at, float height = 1.6f, uint leaves = Green)
    {
        (Park bush, float size) = Plant(park, at, height);
        // Both clumps reach 0.2 of the size below ground, so no gap shows under the bush; this
        // one's top is at the full size.
        Clump(bush, new Vector3(0, size * 0.4f, 0), new Vector3(0.72f, 0.6f, 0.72f) * size, leaves);
        Clump(bush, new Vector3(size * 0.55f, size * 0.25f, 0), new Vector3(0.5f, 0.45f, 0.5f) * size, leaves);
    }

    /// <summary>Soft: a rider goes through it.</summary>
    public static void Fern(this Park park, Point at, uint leaves)
    {
        for (int frond = 0; frond < 7; frond++)
        {
            float size = park.Random.Range(1.1f, 1.9f);
            Vector3 left = new Vector3(-0.24f, 0.6f, 0.5f) * size, right = left with { X = -left.X };
            // Seven fronds at 51 degrees make nearly a full turn. The position's X turns the whole
            // fern, so neighbours differ without a random draw.
            MeshBuilder mesh = park.At(at, frond * 51 + at.X * 40).Flat(Surface.Leaves.Tinted(leaves));
            // The lower half is drawn in both windings, as it is seen from above and from below.
            mesh.Face(Vector3.Zero, left, right);
            mesh.Face(Vector3.Zero, right, left);
            mesh.Face(left, new Vector3(0, 0.55f, 1.3f) * size, right);
        }
    }

    /// <summary>Clipped and solid.</summary>
    public static void Hedge(this Park park, Line line, float height = 2.4f, uint leaves = 0x4C9444) =>
        park.Solid(Surface.Leaves.Tinted(leaves), line.Lowest)
            .Prism(line, new(-0.9f, 0), new(-0.9f, height - 0.4f), new(-0.5f, height),
                new(0.5f, height), new(0.9f, height - 0.4f), new(0.9f, 0));

    /// <summary>A raised bed of grass with a ledge all round it.</summary>
    public static void Planter(this Park park, Line outline, Surface surface, float height = 0.6f, Surface? edges = null)
    {
        park.Ledge(outline.Loop, height, surface, width: 0.9f, edges);
        // The grass lies 0.14 below the top of the ledge, at 0.46 for the default height, so the
        // ledge stands up as a rim.
        park.Ground(outline.Raised(height - 0.14f), Surface.Grass);
    }

    /// <summary>
    /// Varies the height by up to 12 percent either way: 12 becomes 10.56 to 13.44. Callers must
    /// build with the returned size, not the height they were given.
    /// </summary>
    private static (Park Frame, float Size) Plant(Park park, Point at, float height) =>
        (park.At(at, park.Random.Range(0f, 360f)), height * park.Random.Range(0.88f, 1.12f));

    /// <summary>
    /// Starts half a unit below ground so that the foot stays buried on uneven land. The flare ends
    /// 0.7 up, so the height must be greater than that.
    /// </summary>
    private static void Trunk(Park tree, float height, float radius) =>
        tree.Solid(Bark).Lathe(6, new(radius * 1.4f, -0.5f), new(radius, 0.7f), new(radius * 0.6f, height));

    private static MeshBuilder Foliage(Park tree, uint leaves) => Foliage(tree, Color.Hex(leaves));

    private static MeshBuilder Foliage(Park tree, Color leaves) => Translucent(tree.Decor(LeafSurface(tree, leaves)));

    /// <summary>A crown drawn in full near by, and its stand-in of fewer facets further off.</summary>
    private static (MeshBuilder Near, MeshBuilder Far) FoliageWithStandIn(Park tree, Color leaves)
    {
        Surface surface = LeafSurface(tree, leaves);
        return (Translucent(tree.NearDecor(surface)), Translucent(tree.FarDecor(surface)));
    }

    private static Surface LeafSurface(Park tree, Color leaves) =>
        (Surface.Leaves with { Tint = leaves }).Shaded(tree.Random.Range(0.9f, 1.05f));

    // Leaves let light through, so a crown is brighter from below than a solid thing would be.
    private static MeshBuilder Translucent(MeshBuilder mesh)
    {
        // Brightness runs from 0.95 where a face looks straight up to 1.15 where it looks straight
        // down.
        mesh.Shade = (_, normal) => 1.05f - 0.1f * normal.Y;
        return mesh;
    }

    private static void Clump(Park tree, Vector3 center, Vector3 radii, uint leaves)
    {
        (MeshBuilder near, MeshBuilder far) = FoliageWithStandIn(tree, Color.Hex(leaves));
        var tumble = Quaternion.Euler(tree.Random.Range(-12f, 12f), tree.Random.Range(0f, 360f), 0);
        near.At(center, tumble, () => near.Ellipsoid(Vector3.Zero, radii, sides: 7, rings: 5));
        far.At(center, tumble, () => far.Ellipsoid(Vector3.Zero, radii * FarWidening, sides: FarSides, rings: FarRings));
    }
}
