using Silk.NET.OpenGL;

namespace Kelvra.Desktop.Graphics;

/// <summary>Sets OpenGL up to draw a material in the picture's light.</summary>
internal sealed class SurfaceShader(Device device)
{
    // Below this a sheen is not seen, and the leaner shader will do.
    private const float LeastGloss = 0.15f;
    private const float LampBrightness = 1.25f;

    /// <summary>The lamps that reach what is drawn, and how many: the software renderer compiles a shader for each count.</summary>
    public const string LampsHere = "lampsHere", LampsHereCount = "lampsHereCount";

    private static readonly Vector3 HighlightColor = new(0.84f, 1, 0.22f);

    private static readonly Texture Puddles =
        Texture.Shade("Puddles", 128, 128, uv => Color.Grey(SkyPass.Thickness(uv)), repeats: true);

    private Features forAll;
    private float night;
    private Vector4 highlight;
    private LampArray lampPlaces;
    private int lampCount;
    private readonly int[] lampsHere = new int[Lamps.MostInSight];

    public ShaderProgram Program { get; } = new(device, "mesh.vert", "lamps.glsl", "puddles.glsl", "surface.frag");

    /// <inheritdoc cref="Device.Rehearsal"/>
    public Rehearsal? Rehearsal => device.Rehearsal;

    public void Begin(in FrameUniforms frame, bool softShadows)
    {
        // Rain makes everything shine; lamps and puddles are left out of the shaders where there are none.
        forAll = (softShadows ? Features.SoftShadows : 0) | (frame.Wetness > 0 ? Features.Glossy | Features.Puddles : 0);
        (night, lampPlaces, lampCount) = (frame.Night, frame.LampPlaces, (int)frame.LampCount);
        highlight = new Vector4(HighlightColor, 0.8f + 0.2f * MathF.Sin(frame.Time * 6));
        if (frame.Wetness > 0) device.Bind(Slot.Puddles, device.Textures[Puddles].Handle);
    }

    /// <summary>A pool of lamplight is not there by day.</summary>
    public bool Shows(Material material) => material.Color.A > 0 && (night > 0 || !IsLamplight(material));

    /// <param name="within">Where all of it lies, so that it pays only for the lamps that reach it; by default all do.</param>
    /// <param name="fade">Where it fades with distance, for what is drawn partly in that band.</param>
    public void Use(Material material, Features shape = Features.None, bool highlighted = false, Bounds? within = null,
        DistanceFade? fade = null)
    {
        bool glossy = material.Gloss >= LeastGloss || highlighted, additive = material.Blending == Blending.Additive;
        int lamps = material.Unlit || additive ? 0 : LampsReaching(within);
        Program.Use(forAll | shape | (glossy ? Features.Glossy : 0) | (material.Texture is null ? 0 : Features.Textured)
            | (lamps > 0 ? Features.Lamps : 0) | (fade is null ? 0 : Features.Fading));
        if (fade is { } band)
            Program.Set("fade", new Vector4(band.From, 1 / Max(band.To - band.From, 0.01f), band.FadesIn ? 1 : 0, 0));
        if (lamps > 0)
        {
            Program.Set(LampsHere, lampsHere.AsSpan(0, lamps));
            Program.Set(LampsHereCount, lamps);
        }
        if (material.Texture is { } texture) device.Bind(texture);

        Program.Set("tint", new Vector4(material.Color.Rgb, material.Color.A * (IsLamplight(material) ? night : 1)));
        Program.Set("finish", new Vector4(
            material.Gloss, material.NightGlow * night * LampBrightness, material.Unlit || additive ? 1 : 0, additive ? 0 : 1));
        Program.Set("highlight", highlighted ? highlight : Vector4.Zero);
        device.Switch(EnableCap.CullFace, !material.TwoSided);
    }

    private int LampsReaching(Bounds? within)
    {
        int count = 0;
        for (int i = 0; i < lampCount; i++)
        {
            Vector4 lamp = lampPlaces[i];
            if (within is not { } bounds || bounds.DistanceSquaredTo(lamp.AsVector3()) * lamp.W < 1) lampsHere[count++] = i;
        }
        return count;
    }

    private static bool IsLamplight(Material material) => material is { Blending: Blending.Additive, NightGlow: > 0 };
}
