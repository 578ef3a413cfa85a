namespace Kelvra.Desktop.Graphics;

/// <summary>The space that a projection shows, in the coordinates that its matrix starts from.</summary>
internal readonly struct Frustum(Matrix4x4 toClip)
{
    private readonly Matrix4x4 rows = Matrix4x4.Transpose(toClip);

    /// <summary>The four sides are enough: under perspective they also rule out what is behind.</summary>
    public bool Shows(in Bounds box)
    {
        var center = new Vector4(box.Center, 1);
        var half = new Vector4(box.Size / 2, 0);
        return Reaches(rows.W + rows.X) && Reaches(rows.W - rows.X) && Reaches(rows.W + rows.Y) && Reaches(rows.W - rows.Y);

        bool Reaches(Vector4 plane) => Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), half) >= 0;
    }
}
