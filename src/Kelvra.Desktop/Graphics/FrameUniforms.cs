using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kelvra.Desktop.Graphics;

/// <summary>What every shader knows about the picture being drawn. Mirrors frame.glsl, field by field.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct FrameUniforms
{
    public Matrix4x4 ViewProjection, ToStillShadow, ToMovingShadow;
    public Vector3 Eye;
    public float Time;
    public Vector3 ToLight;
    public float Night;
    public Vector3 DirectLight;
    public float Wetness;
    public Vector3 SkyLight;
    public float FogStart;
    public Vector3 GroundLight;
    public float FogPerMetre;
    public Vector3 NearLight;
    public float StillTexel;
    public Vector3 Horizon;
    public float MovingTexel;
    public Vector3 Zenith;
    public float CloudCover;
    public Vector3 Glow;
    public float Stars;
    public Vector3 CloudLit;
    public float DiscCosine;
    public Vector3 CloudShade;
    public float ShadowBlur;
    public Vector3 Disc;
    public float LampCount;
    public LampArray LampPlaces, LampColors;
    // Where the wide shadow map, which wraps round, keeps its lower left corner, as a share of its width.
    public Vector2 StillShift;
    // The block is read in whole fours of numbers.
    public Vector2 Unused;
}

/// <summary>Each lamp's position and one over its reach squared; then its light, whose fourth number is unused.</summary>
[InlineArray(Lamps.MostInSight)]
internal struct LampArray
{
    private Vector4 first;
}
