/*
 * Builds a body, its skeleton, a board and a wardrobe in a world without a level, and judges them
 * by their geometry. Posed works out where the bones carry a mesh's vertices, and Corners lists
 * the posed triangles. BareSkin measures how far those triangles surround each skin vertex, so
 * that a standing pose can be compared with a crouch. The test framework creates a new instance
 * for each case, so bones turned in one do not affect another.
 */
using Kelvra.Content.Outfits;
using Kelvra.Content.Skater;
using Kelvra.Engine.Rendering;

namespace Kelvra.Tests;

public class WardrobeTests
{
    private readonly World world = new(new WorldOptions { CallOrder = [], BuildLevel = (_, _) => { } });
    private readonly Skeleton skeleton;
    private readonly BoardModel board;
    private readonly Wardrobe wardrobe;

    public WardrobeTests()
    {
        Node body = world.CreateNode("body");
        skeleton = new Skeleton(body);
        board = new BoardModel(new SkaterRig(world));
        wardrobe = new Wardrobe(body, skeleton, board);
    }

    [Fact]
    public void The_fullest_outfit_is_light_enough_to_draw_and_sits_where_it_was_modelled()
    {
        Node[][] choices =
            [[wardrobe.BodyMid], wardrobe.HatMeshes, wardrobe.ShirtMeshes, wardrobe.PantsMeshes, wardrobe.ShoeMeshes];
        // Adds up the heaviest choice of each group, which is the worst outfit that can be put
        // together from them.
        Assert.InRange(choices.Sum(nodes => nodes.Max(node => MeshOf(node).TriangleCount)), 0, 9000);

        world.Tick();
        // With the bones unturned, skinning should give back the modelled positions, here to
        // within a thousandth of a unit.
        foreach (Node node in choices.SelectMany(nodes => nodes).Append(wardrobe.BodyLow).Append(wardrobe.BodyHigh))
            Assert.InRange(Posed(node).Zip(MeshOf(node).Positions, Vector3.Distance).Max(), 0, 1e-3f);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    public void Covered_skin_stays_covered_in_a_deep_crouch_with_an_arm_up(int shirt, int pants)
    {
        Node[] clothes = [wardrobe.ShirtMeshes[shirt], wardrobe.PantsMeshes[pants]];
        // Must be taken before the bones are turned, because BareSkin reads the current pose.
        HashSet<int> bareStanding = BareSkin(clothes);

        skeleton[Bone.Spine].Rotate(20, 0, 0);
        skeleton[Bone.Ribs].Rotate(15, 25, 0);
        skeleton[Bone.RightUpperArm].Rotate(0, 0, 100);
        skeleton[Bone.LeftUpperArm].Rotate(30, 0, 30);
        foreach (Bone thigh in (Bone[])[Bone.LeftThigh, Bone.RightThigh])
        {
            skeleton[thigh].Rotate(105, 0, 0);
            // Adding 1 picks the bone that follows the thigh in the enum, so the order of Bone's
            // members matters here.
            skeleton[thigh + 1].Rotate(-125, 0, 0);
        }
        world.Tick();

        // Guards the next check against passing for nothing: some skin must be bare, and at least
        // 100 vertices covered, or there would be none to uncover.
        Assert.InRange(bareStanding.Count, 1, MeshOf(wardrobe.BodyMid).Positions.Length - 100);
        // Only newly bared vertices fail, and they are turned into positions so that the message
        // shows where they are.
        Assert.Empty(BareSkin(clothes).Except(bareStanding).Select(i => MeshOf(wardrobe.BodyMid).Positions[i]));
    }

    [Fact]
    public void The_wheels_touch_the_ground_under_a_deck_of_the_right_size()
    {
        foreach (Node pair in board.Wheels)
            Assert.Equal(0, MeshOf(pair).Positions.Min(point => pair.TransformPoint(point).Y), 0.003f);
        Vector3[] deck = MeshOf(board.Deck).Positions;
        Assert.Equal(0.2f, deck.Max(point => point.X), 0.01f);
        Assert.Equal(0.7f, deck.Max(point => point.Z), 0.01f);
    }

    [Fact]
    public void Every_print_can_be_painted_and_none_is_blank_or_like_another()
    {
        Texture[] prints =
        [
            .. Fabrics.Clothing, .. Fabrics.Shoes, .. Fabrics.Decks, .. Fabrics.Grips,
            Fabrics.Face, Fabrics.Emblem, Fabrics.Scuffs,
        ];
        Assert.All(prints, print => Assert.Contains(print.Pixels, channel => channel > 200));
        // Text is compared by content, whereas two pixel arrays would differ merely by being
        // separate objects.
        Assert.Distinct(prints.Select(print => Convert.ToBase64String(print.Pixels)));
    }

    private static Mesh MeshOf(Node node) => node.Require<MeshRenderer>().Mesh;

    private static Vector3[] Posed(Node node)
    {
        SkinnedMeshRenderer skin = node.Require<SkinnedMeshRenderer>();
        // Undoes the bind pose, applies the bone's current pose and scales by its weight. The sum
        // of four such matrices moves the vertex, and a bone of weight 0 adds nothing.
        Matrix4x4 Moved(int bone, float share) => skin.InverseBindPoses[bone] * skin.Bones[bone].Matrix * share;

        return [.. skin.Mesh.Positions.Zip(skin.Mesh.Skin!, (point, by) => Vector3.Transform(
            point,
            Moved(by.Bone0, by.Weights.X) + Moved(by.Bone1, by.Weights.Y)
            + Moved(by.Bone2, by.Weights.Z) + Moved(by.Bone3, by.Weights.W)))];
    }

    private static Vector3[] Corners(Node node)
    {
        Vector3[] points = Posed(node);
        // Unrolls the indices, so each three entries in a row form one triangle.
        return Array.ConvertAll(MeshOf(node).Indices, i => points[i]);
    }

    /// <summary>The skin's vertices that the clothes do not wrap: seen from there, cloth fills less than half the view.</summary>
    private HashSet<int> BareSkin(Node[] clothes)
    {
        // The garments are pooled, so a vertex for which shirt and trousers each fill 0.3 of the
        // view counts as covered at 0.6.
        Vector3[] cloth = [.. clothes.SelectMany(Corners)], skin = Posed(wardrobe.BodyMid);
        return [.. Enumerable.Range(0, skin.Length).Where(i => Wrapping(skin[i], cloth) < 0.5f)];
    }

    // The solid angle of the triangles, in whole spheres: 1 inside a closed surface and 0 outside it.
    private static float Wrapping(Vector3 point, Vector3[] corners)
    {
        float angle = 0;
        for (int i = 0; i < corners.Length; i += 3)
        {
            Vector3 a = Toward(i), b = Toward(i + 1), c = Toward(i + 2);
            float spread = 1 + Vector3.Dot(a, b) + Vector3.Dot(b, c) + Vector3.Dot(c, a);
            // Atan2 gives half the triangle's solid angle, and stays right when spread turns
            // negative for a triangle that fills over a quarter of the view. Three corners at
            // right angles to one another give Atan2(1, 1), an eighth of a turn, and so an eighth
            // of the sphere.
            angle += MathF.Atan2(Vector3.Dot(a, Vector3.Cross(b, c)), spread);
        }
        // The sum holds half angles, so a full sphere comes to one Tau rather than two.
        return angle / MathF.Tau;

        // The formula for the solid angle needs unit vectors.
        Vector3 Toward(int corner) => (corners[corner] - point).Normalized;
    }
}
