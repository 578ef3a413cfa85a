using Kelvra.Engine.Ui;
using Silk.NET.OpenGL;

namespace Kelvra.Desktop.Graphics;

/// <summary>Brings the 3D picture to the screen's size, through the lens and the grade, and lays the interface's backdrop over it.</summary>
internal sealed class PostPass(Device device)
{
    /// <summary>How much the fish-eye magnifies the middle of the picture.</summary>
    public const float FishEyeBulge = 1.9f;

    private const int BlurHeight = 270;
    private const float SharpBehindFocus = 1.5f, BlurDepth = 7, DefaultFocus = 5;

    private readonly GL gl = device.Gl;
    private readonly ShaderProgram background = new(device, "screen.vert", "focus.glsl", "background.frag");
    private readonly ShaderProgram blur = new(device, "screen.vert", "blur.frag");
    private readonly ShaderProgram finish = new(device, "screen.vert", "focus.glsl", "finish.frag");
    private readonly RenderTarget resolved = new(device, hasDepth: true), blurred = new(device), halfBlurred = new(device);

    public void Draw(RenderTarget scene, bool multisampled, bool smoothEdges, Cover hidden, PostEffects? effects,
        in Viewpoint viewpoint, Backdrop? backdrop)
    {
        Features features = (effects is null ? Features.None : FeaturesOf(effects)) | (smoothEdges ? Features.SmoothEdges : 0)
            | (backdrop is null ? 0 : Features.Backdrop);
        bool blurs = effects is { DepthOfField: true };
        if (multisampled)
        {
            scene.CopyTo(resolved, ClearBufferMask.ColorBufferBit | (blurs ? ClearBufferMask.DepthBufferBit : 0));
            scene = resolved;
        }

        float sharpTo = SharpBehindFocus
            + (effects?.Focus is { } subject ? Vector3.Distance(subject.Position, viewpoint.Eye) : DefaultFocus);
        var focus = new Vector4(Viewpoint.Near, Viewpoint.Far, sharpTo, sharpTo + BlurDepth);
        if (blurs) BlurBackground(scene, focus, effects!.BlurRadius);

        Canvas screen = hidden.Screen;
        screen.Bind(gl);
        finish.Use(features);
        finish.Set("focus", focus);
        finish.Set("lens", new Vector4(new Vector2(screen.Width, screen.Height).Normalized, FishEyeBulge, 0));
        if (smoothEdges)
        {
            var pixels = new Vector2(scene.Canvas.Width, scene.Canvas.Height);
            finish.Set("texel", new Vector4(Vector2.One / pixels, pixels.X, pixels.Y));
        }
        if (backdrop is not null) Darken(backdrop);
        device.Bind(Slot.Picture, scene.Color);
        hidden.Fill(finish);

        // The title page's pictures have a backdrop and play's have none, and either may come first after a warm-up.
        if (device.Rehearsal is not null)
        {
            finish.Use(features ^ Features.Backdrop);
            hidden.Fill(finish);
        }
    }

    // The backdrop's curve of opacity is turned from a share of the way down it to the screen's height from the bottom.
    private void Darken(Backdrop backdrop)
    {
        // How far down the backdrop, for each of the screen's heights, and at its bottom.
        float perHeight = 1 / (backdrop.Top - backdrop.Bottom), atBottom = backdrop.Top * perHeight;
        (float x, float y, float z) = (backdrop.Opacity.X, backdrop.Opacity.Y, backdrop.Opacity.Z);
        var up = new Vector4(x + atBottom * (y + z * atBottom), -perHeight * (y + 2 * z * atBottom), z * perHeight * perHeight, 0);
        finish.Set("shade", backdrop.Color);
        finish.Set("shadeCurve", up);
    }

    /// <summary>Whether the finishing pass reads each pixel of the scene from where it writes it, give or take a few.</summary>
    public static bool ReadsInPlace(PostEffects? effects) => effects is not ({ LensDistortion: true } or { DepthOfField: true });

    private static Features FeaturesOf(PostEffects effects) => (effects.IsActive ? Features.Graded : 0)
        | (effects.DepthOfField ? Features.DepthOfField : 0) | (effects.LensDistortion ? Features.FishEye : 0);

    private void BlurBackground(RenderTarget scene, Vector4 focus, float radius)
    {
        int width = (int)Min(BlurHeight * scene.Canvas.Aspect, scene.Canvas.Width);
        blurred.Bind(width, BlurHeight);
        background.Use();
        background.Set("focus", focus);
        device.Bind(Slot.Depths, scene.Depth);
        device.Bind(Slot.Picture, scene.Color);
        device.CoverTarget(background);

        blur.Use();
        float stride = radius * 0.8f / BlurHeight;
        Blur(blurred, halfBlurred, new Vector2(stride / scene.Canvas.Aspect, 0));
        Blur(halfBlurred, blurred, new Vector2(0, stride));
        device.Bind(Slot.Blurred, blurred.Color);
    }

    private void Blur(RenderTarget from, RenderTarget to, Vector2 stride)
    {
        to.Bind(from.Canvas.Width, from.Canvas.Height);
        blur.Set("stride", new Vector4(stride, 0, 0));
        device.Bind(Slot.Picture, from.Color);
        device.CoverTarget(blur);
    }
}
