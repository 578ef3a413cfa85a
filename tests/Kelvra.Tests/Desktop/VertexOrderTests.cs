/*
 * Checks VertexOrder on a small index list: Gather reorders the vertex data, Renumber rewrites the
 * indices in place to match, and after ForgetRenumbering a further Renumber throws.
 */
using Kelvra.Desktop.Graphics;

namespace Kelvra.Tests;

public sealed class VertexOrderTests
{
    [Fact]
    public void Renumbered_triangles_name_the_same_corners_which_come_in_the_order_of_first_use_and_unused_ones_last()
    {
        int[] indices = [4, 1, 4, 2, 1, 0, 6, 4, 2];
        float[] heights = [10, 11, 12, 13, 14, 15, 16];
        var order = new VertexOrder(indices, heights.Length);

        float[] sent = new float[order.Count];
        order.Gather<float>(heights, sent);
        int[] numbered = [.. indices];
        order.Renumber(numbered);

        for (int i = 0; i < indices.Length; i++) Assert.Equal(heights[indices[i]], sent[numbered[i]]);
        // First use runs 4, 1, 2, 0, 6; the unused 3 and 5 follow.
        Assert.Equal([14f, 11, 12, 10, 16, 13, 15], sent);
        Assert.Equal([0, 1, 0, 2, 1, 3, 4, 0, 2], numbered);

        order.ForgetRenumbering();
        Assert.Throws<InvalidOperationException>(() => order.Renumber(numbered));
    }
}
