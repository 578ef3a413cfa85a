using Kelvra.Engine.Rendering;
using Svg.Skia;

namespace Kelvra.Content;

/// <summary>The drawings that are embedded in this project.</summary>
internal static class Artwork
{
    /// <param name="file">
    /// The SVG's path in the project, with dots for slashes and no extension. Its last part names the texture.
    /// </param>
    public static Texture Load(string file, int width, int height, bool repeats = false) =>
        Texture.Draw(file.Split('.')[^1], width, height, canvas =>
        {
            using Stream stream = typeof(Artwork).Assembly.GetManifestResourceStream($"Kelvra.Content.{file}.svg")!;
            using var svg = new SKSvg();
            var picture = svg.Load(stream)!;
            canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }, repeats);
}
