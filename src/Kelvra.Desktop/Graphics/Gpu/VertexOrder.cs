namespace Kelvra.Desktop.Graphics;

/// <summary>
/// A mesh's vertices numbered in the order in which its triangles, as its cluster trees lay them out, first use them, so
/// that the vertices of each piece lie together on the card.
/// </summary>
internal sealed class VertexOrder
{
    private readonly int[] meshVertexAt;
    private int[]? cardVertexOf;

    /// <param name="indices">The triangles in the order in which they are sent.</param>
    public VertexOrder(ReadOnlySpan<int> indices, int vertices)
    {
        (meshVertexAt, cardVertexOf) = (new int[vertices], new int[vertices]);
        Array.Fill(cardVertexOf, -1);
        int next = 0;
        foreach (int vertex in indices)
            if (cardVertexOf[vertex] < 0) meshVertexAt[cardVertexOf[vertex] = next++] = vertex;

        // Vertices that no triangle uses go last, so that every one still has a place.
        for (int vertex = 0; vertex < vertices; vertex++)
            if (cardVertexOf[vertex] < 0) meshVertexAt[cardVertexOf[vertex] = next++] = vertex;
    }

    public int Count => meshVertexAt.Length;

    /// <summary>Turns the mesh's own vertex numbers into the card's.</summary>
    public void Renumber(Span<int> indices)
    {
        int[] card = cardVertexOf ?? throw new InvalidOperationException("The numbering was let go of.");
        foreach (ref int vertex in indices) vertex = card[vertex];
    }

    /// <summary>Once every index has been renumbered, only the way back is needed, for vertices that are sent again.</summary>
    public void ForgetRenumbering() => cardVertexOf = null;

    /// <summary>Puts the mesh's values in the card's order.</summary>
    public void Gather<T>(ReadOnlySpan<T> values, Span<T> ordered)
    {
        for (int i = 0; i < meshVertexAt.Length; i++) ordered[i] = values[meshVertexAt[i]];
    }
}
