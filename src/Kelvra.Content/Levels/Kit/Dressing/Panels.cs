using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;
using SkiaSharp;

namespace Kelvra.Content.Levels;

/// <summary>
/// Flat things on walls. <c>at</c> is the middle of the lower edge, on the wall; <c>facing</c> is the way the wall looks.
/// </summary>
public static class Panels
{
    /// <summary>Far enough off the wall not to flicker from across the level.</summary>
    internal const float Proud = 0.06f;

    private const int SignPixels = 512, WideSignPixels = 1024;

    /// <summary>A sign wider than this gets twice the pixels, so that its letters stay sharp from across a level.</summary>
    private const float WideSign = 12;

    /// <summary>
    /// Words as large as they fit: on a board that is lit at night, or without one painted straight on the wall.
    /// </summary>
    public static void Sign(this Park park, Point at, float facing, Vector2 size, string words, uint ink, uint? board = null)
    {
        int width = size.X > WideSign ? WideSignPixels : SignPixels, height = (int)Clamp(width * size.Y / size.X, 32, width);
        var material = new Material("Sign")
        {
            Texture = Texture.Draw(words, width, height, canvas => Letter(canvas, width, height, words, ink, board)),
            Blending = board is null ? Blending.Transparent : Blending.Opaque,
            NightGlow = board is null ? 0 : 0.6f,
        };
        park.At(at, facing).Flat(new Surface(material, Color.White)).Panel(Vector3.Forward * Proud * 2, size);
    }

    /// <summary>One of the paintings in the Murals folder, best twice as wide as high.</summary>
    public static void Mural(this Park park, Point at, float facing, Vector2 size, string painting)
    {
        var material =
            new Material("Mural") { Texture = Artwork.Load($"Levels.Kit.Murals.{painting}", 1024, 512), NightGlow = 0.2f };
        park.At(at, facing).Flat(new Surface(material, Color.White)).Panel(Vector3.Forward * Proud, size);
    }

    /// <summary>An upright rectangle that looks along +z and shows its texture once.</summary>
    public static void Panel(this MeshBuilder mesh, Vector3 foot, Vector2 size)
    {
        mesh.Quad(Corner(0, 1), Corner(0, 0), Corner(1, 0), Corner(1, 1));

        int Corner(float u, float v) =>
            mesh.Vertex(foot + new Vector3((0.5f - u) * size.X, (1 - v) * size.Y, 0), Vector3.Forward, new Vector2(u, v));
    }

    /// <summary>A flat convex polygon that is seen from both sides: a sail, a flag.</summary>
    public static void Sheet(this MeshBuilder mesh, params Vector3[] corners)
    {
        mesh.Face(corners);
        mesh.Face([.. Enumerable.Reverse(corners)]);
    }

    private static void Letter(SKCanvas canvas, int width, int height, string words, uint ink, uint? board)
    {
        if (board is { } ground) canvas.Clear(Color.Hex(ground).ToSkia());
        using SKPath letters = Font.Of(FontWeight.Heavy).Outline(words, 100);
        using var paint = new SKPaint { Color = Color.Hex(ink).ToSkia(), IsAntialias = true };
        SKRect box = letters.TightBounds;
        canvas.Translate(width / 2f, height / 2f);
        canvas.Scale(Min(width * 0.88f / box.Width, height * (board is null ? 0.9f : 0.58f) / box.Height));
        canvas.Translate(-box.MidX, -box.MidY);
        canvas.DrawPath(letters, paint);
    }
}
