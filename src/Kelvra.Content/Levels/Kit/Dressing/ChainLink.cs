using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

/// <summary>
/// Wire mesh on posts round the edge of a ground. It is only seen: where it stands the rider has left the ground already,
/// so it changes nothing that a run meets.
/// </summary>
public static class ChainLink
{
    private const float PostSpacing = 3.2f, Mesh = 0.12f;

    private static readonly Surface Wire = new(
        new Material("Chain Link")
        {
            Texture = Texture.Shade("Chain Link", 16, 16, uv =>
                Min(Abs(Repeat(uv.X + uv.Y, 1) - 0.5f), Abs(Repeat(uv.X - uv.Y, 1) - 0.5f)) < 0.09f ? Color.White : Color.Clear,
                repeats: true),
            Blending = Blending.Transparent,
            TwoSided = true,
        },
        Color.Hex(0xA8B0B6),
        TileSize: Mesh);

    /// <param name="foot">How far below the line the mesh and posts reach, down a wall or into water.</param>
    public static void WireFence(this Park park, Line line, float height = 3, float foot = 0, uint color = 0x8C969E)
    {
        Surface steel = Surface.Metal.Tinted(color);
        // One sheet seen from both sides: a fence round a whole yard covers much of the picture, and each layer is blended.
        park.Flat(Wire.Tinted(color)).Sweep(line, new Vector2(0, -foot), new Vector2(0, height));
        park.Decor(steel).Tube(line.Raised(height), 0.05f, sides: 4);
        foreach ((Point at, _) in line.Every(PostSpacing))
            park.Decor(steel).Cylinder((Vector3)at + Vector3.Down * foot, (Vector3)at + Vector3.Up * (height + 0.1f), 0.06f, sides: 4);
    }
}
