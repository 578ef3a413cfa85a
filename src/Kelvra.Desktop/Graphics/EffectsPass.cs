using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kelvra.Desktop.Graphics;

/// <summary>Turns decals, trails, particles and rain into triangles and draws them.</summary>
internal sealed class EffectsPass(Device device, SurfaceShader surface)
{
    private const float TrailLift = 0.012f;
    private const float SparkStreakSeconds = 0.018f;
    private const int Raindrops = 1200;
    private const float RainFarShare = 0.12f;

    // A streak is as long as a drop falls in this time.
    private const float DropSeconds = 0.02f;

    private static readonly Vector3 RainVolume = new(20, 11, 20), RainVelocity = new(1.5f, -19, 0.8f);

    private static readonly Texture SoftDot = Texture.Shade("Soft dot", 32, 32,
        uv => Color.White with { A = SmoothStep(2 - 4 * Vector2.Distance(uv, new Vector2(0.5f))) });

    private static readonly Material Lit =
        new("Lit effect") { Blending = Blending.Transparent, Texture = SoftDot, TwoSided = true };

    private static readonly Material Glowing =
        new("Glowing effect") { Blending = Blending.Additive, Texture = SoftDot, TwoSided = true };

    private readonly Material mark = new("Decal") { Blending = Blending.Transparent };
    private readonly GL gl = device.Gl;
    private readonly List<Vertex> vertices = [];
    private readonly List<Corner> drops = new(Raindrops * 4);
    private readonly ShaderProgram rainShader = new(device, "rain.vert", "rain.frag");
    private readonly VertexStream<Corner> dropStream =
        new VertexStream<Corner>(device.Gl, (Attribute.Position, 3), (Attribute.Uv, 2), (Attribute.Color, 4)).AsQuads(Raindrops);
    private readonly VertexStream<Vertex> stream =
        new(device.Gl, (Attribute.Position, 3), (Attribute.Normal, 3), (Attribute.Uv, 2), (Attribute.Color, 4));

    private Vector3 eye;
    private float lag;

    /// <param name="share">How far into the last tick the picture is: particles and the newest bit of a trail are drawn
    /// that much short of where the tick left them, as everything else is.</param>
    public void Draw(World world, in Viewpoint viewpoint, float rain, float share)
    {
        (eye, lag) = (viewpoint.Eye, (1 - share) * Dt);
        gl.FrontFace(FrontFaceDirection.CW);

        var frustum = new Frustum(viewpoint.ToClip);
        foreach (Decal decal in world.All<Decal>())
            if (decal.IsActive) AddDecal(decal, frustum);
        Flush(mark);

        foreach (TrailRenderer trail in world.All<TrailRenderer>()) AddTrail(trail);
        AddParticles(world, glowing: false);
        Flush(Lit);
        AddRain(world.Time - lag, viewpoint.Forward, rain, frustum);
        FlushRain();

        AddParticles(world, glowing: true);
        Flush(Glowing);
    }

    private void Flush(Material material)
    {
        if (vertices.Count == 0) return;
        surface.Use(material);
        surface.Program.Set("model", Matrix4x4.Identity);
        stream.Send(CollectionsMarshal.AsSpan(vertices));
        if (surface.Rehearsal is { } rehearsal) rehearsal.Take(surface.Program, indexed: false);
        else gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)vertices.Count);
        vertices.Clear();
    }

    // Drops are a few pixels wide and many: the surface shader's shadows and puddles cost a tenth of a picture in the rain.
    private void FlushRain()
    {
        if (drops.Count == 0) return;
        rainShader.Use();
        device.Bind(SoftDot);
        device.Switch(EnableCap.CullFace, false);
        dropStream.Send(CollectionsMarshal.AsSpan(drops));
        if (surface.Rehearsal is { } rehearsal) rehearsal.Take(rainShader, indexed: true);
        else dropStream.DrawQuads(drops.Count / 4);
        drops.Clear();
    }

    private void AddDecal(Decal decal, in Frustum frustum)
    {
        Matrix4x4 toWorld = decal.Node.Matrix;
        if (!frustum.Shows(new Bounds(-decal.Size / 2, decal.Size / 2).Transformed(toWorld))) return;

        if (mark.Texture != decal.Texture) Flush(mark);
        mark.Texture = decal.Texture;
        foreach ((Vector3 position, Vector3 normal) in decal.Triangles())
        {
            Vector2 uv = (position / decal.Size).XY + new Vector2(0.5f);
            vertices.Add(new(Vector3.Transform(position, toWorld), decal.Node.Rotation * normal, uv, decal.Color));
        }
    }

    private void AddTrail(TrailRenderer trail)
    {
        (Vertex Left, Vertex Right) last = default;
        for (int i = 0; i < trail.Count; i++)
        {
            TrailPoint point = trail[i];
            bool joined = i > 0 && point.Joined, goesOn = i + 1 < trail.Count && trail[i + 1].Joined;
            Vector3 along = PointOf(trail, goesOn ? i + 1 : i) - PointOf(trail, joined ? i - 1 : i);
            Vector3 aside = Vector3.Cross(point.Up, along).Normalized * (trail.Width / 2);
            Vector3 middle = PointOf(trail, i) + point.Up * TrailLift;
            float left = joined ? Clamp01(2 - 2 * (trail.World.Time - point.Time) / trail.Lifetime) : 0;
            Color color = trail.Color with { A = trail.Color.A * left };

            (Vertex Left, Vertex Right) edge =
                (new(middle - aside, point.Up, new(0.05f, 0.5f), color), new(middle + aside, point.Up, new(0.95f, 0.5f), color));
            if (joined) AddQuad(last.Left, edge.Left, edge.Right, last.Right);
            last = edge;
        }
    }

    // The newest point is where the node was at the last tick, and follows it back to the picture's moment.
    private Vector3 PointOf(TrailRenderer trail, int index) =>
        trail[index].Position - (index == trail.Count - 1 ? trail.TipStep * (lag / Dt) : Vector3.Zero);

    private void AddParticles(World world, bool glowing)
    {
        foreach (ParticleEmitter emitter in world.All<ParticleEmitter>())
            foreach (Particle particle in emitter.Particles)
                if (particle.Look.Glows == glowing) AddParticle(particle);
    }

    private void AddParticle(in Particle particle)
    {
        (ParticleLook look, Vector3 position, Vector3 velocity, float size, float age) = particle;
        (position, age) = (position - velocity * lag, Max(age - lag, 0));
        Color color = look.Color with { A = look.Color.A * Clamp01(3 - 3 * age / look.Lifetime) };
        if (look.Glows)
        {
            AddStreak(position, velocity * SparkStreakSeconds + velocity.Normalized * size, size, color);
            return;
        }

        // No two are the same size, so the size also sets each one's shade and tumble apart.
        float chance = Scatter.At(BitConverter.SingleToInt32Bits(size));
        Vector3 blade = Quaternion.Euler(age * 500 + chance * 3600, chance * 360, 0) * Vector3.Up;
        AddStreak(position, blade * (size / 2), size / 8, color * (0.75f + chance / 2));
    }

    // Each drop falls through a box of the world that wraps around the view, so that riding through the rain looks right.
    // Those out of sight, or too near to show, are left out before the driver shades their corners.
    private void AddRain(float time, Vector3 forward, float strength, in Frustum frustum)
    {
        Vector3 reach = RainVelocity * DropSeconds, extent = Vector3.Abs(reach);
        Vector3 corner = eye + forward * (RainVolume.X * 0.4f) - RainVolume / 2;
        for (int drop = 0; drop < Raindrops * strength; drop++)
        {
            var start = new Vector3(Scatter.At(drop * 3), Scatter.At(drop * 3 + 1), Scatter.At(drop * 3 + 2));
            Vector3 laps = start + (RainVelocity * time - corner) / RainVolume;
            Vector3 position = corner + (laps - Vector3.Round(laps, MidpointRounding.ToNegativeInfinity)) * RainVolume;
            // Near drops are bright streaks; farther off they thin out into a haze, which the fog takes over.
            float distance = Vector3.Distance(position, eye), faint = Scatter.At(drop * 3 + 3);
            float seen = InverseLerp(1, 3, distance) * Lerp(1, RainFarShare, Clamp01(distance / RainVolume.Z)) * (0.5f + faint);
            float halfWidth = 0.004f + distance * 0.0005f;
            if (seen <= 0 || !frustum.Shows(new Bounds(position - extent, position + extent).Grown(halfWidth))) continue;
            AddDrop(position, reach, halfWidth, new Color(1.1f, 1.15f, 1.22f, 0.45f * seen));
        }
    }

    private void AddDrop(Vector3 middle, Vector3 reach, float halfWidth, Color color)
    {
        Vector3 aside = Vector3.Cross(reach, middle - eye).Normalized * halfWidth;
        drops.AddRange(
            new(middle - reach - aside, new(0, 0), color), new(middle - reach + aside, new(1, 0), color),
            new(middle + reach + aside, new(1, 1), color), new(middle + reach - aside, new(0, 1), color));
    }

    private void AddStreak(Vector3 middle, Vector3 reach, float halfWidth, Color color)
    {
        Vector3 aside = Vector3.Cross(reach, middle - eye).Normalized * halfWidth;
        AddQuad(
            new(middle - reach - aside, Vector3.Up, new(0, 0), color), new(middle - reach + aside, Vector3.Up, new(1, 0), color),
            new(middle + reach + aside, Vector3.Up, new(1, 1), color), new(middle + reach - aside, Vector3.Up, new(0, 1), color));
    }

    private void AddQuad(Vertex a, Vertex b, Vertex c, Vertex d) => vertices.AddRange(a, b, c, a, c, d);

    private readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color);

    private readonly record struct Corner(Vector3 Position, Vector2 Uv, Color Color);
}
