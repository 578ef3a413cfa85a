/*
 * Builds the marker's model and makes the paintballs it fires. The splash texture, the five paints
 * and the marker are made once and shared, so a shot creates only a node and its components. Fire
 * picks a paint, which pairs a colour with a ball model, and uses both halves of the pair, so the
 * splash matches the ball.
 */
using Kelvra.Engine.Physics;
using Kelvra.Engine.Rendering;
using SkiaSharp;

namespace Kelvra.Content.Props;

/// <summary>The marker that the skater can pick up, and what it fires.</summary>
public static class PaintballKit
{
    private const float BallRadius = 0.08f;

    /// <summary>
    /// Drawn in white alone, so that one texture can serve all five paints; Fire sets the colour on
    /// the decal.
    /// </summary>
    private static readonly Texture Splash = Texture.Draw("Paint splash", 128, 128, DrawSplash);

    private static readonly (Color Color, Model Ball)[] Paints =
        [Paint(0xFF2E93), Paint(0x25E07A), Paint(0xFFD21F), Paint(0x21B6FF), Paint(0xFF7A1A)];

    /// <summary>Held at its origin; the muzzle is 0.6 ahead of that and 0.07 above.</summary>
    internal static Model Marker { get; } = BuildMarker();

    public static Node Fire(World world, Vector3 position, Quaternion rotation)
    {
        (Color color, Model ball) = world.Random.Pick(Paints);
        Node node = world.CreateNode("Paintball");
        node.Layer = Layers.Projectile;
        node.SetPose(position, rotation);
        ball.ShowOn(node);
        node.Add(new SphereCollider { Radius = BallRadius });
        node.Add(new RigidBody { Mass = 0.5f, UseGravity = false });
        node.Add(new Decal { Texture = Splash, Color = color, Size = new(1.3f, 1.3f, 0.7f) });
        node.Add(new Paintball { speed = 60, lifeTime = 20 });
        return node;
    }

    /// <summary>
    /// The colour goes into the material as well as the result, since the ball takes it from there
    /// and the decal from the pair. The mesh has the same radius as the collider in Fire.
    /// </summary>
    private static (Color, Model) Paint(uint rgb)
    {
        Color color = Color.Hex(rgb);
        var mesh = new MeshBuilder(new Material("Paint") { Color = color, Unlit = true });
        mesh.Ellipsoid(default, new Vector3(BallRadius), sides: 8, rings: 5);
        return (color, mesh.Build("Paintball"));
    }

    private static Model BuildMarker()
    {
        Color dark = Color.Hex(0x24262C), pink = Color.Hex(0xFF2E93);
        var mesh = new MeshBuilder(PropMaterials.Metal);
        mesh.With(Color.Hex(0x21B6FF)).Box(new(0, 0.07f, -0.1f), new(0.11f, 0.14f, 0.62f));
        // Starts at z 0.2, just inside the body, whose front is at 0.21. The pink ring further
        // down ends at z 0.6 and y 0.07, which is the muzzle promised above; move them together.
        mesh.With(dark).Cylinder(new(0, 0.07f, 0.2f), new(0, 0.07f, 0.54f), 0.035f, sides: 8);
        mesh.Box(new(0, -0.1f, 0.1f), new(0.07f, 0.2f, 0.08f));
        mesh.At(new(0, -0.12f, -0.27f), Quaternion.Euler(15, 0, 0), () => mesh.Box(default, new(0.08f, 0.3f, 0.12f)));
        mesh.Cylinder(new(0, 0.1f, -0.05f), new(0, 0.24f, -0.05f), 0.04f, sides: 6);
        mesh.With(pink).Cylinder(new(0, 0.07f, 0.54f), new(0, 0.07f, 0.6f), 0.05f, sides: 8);
        mesh.Ellipsoid(new(0, 0.32f, -0.12f), new(0.12f, 0.12f, 0.22f), sides: 10, rings: 6);
        // The lowest part, down to about 0.39 below the origin. PropPlacer.PaintballMarker lifts
        // the node by the mesh's lowest point, so that this rests on the ground.
        mesh.With(Color.Hex(0xC5CBD2)).Ellipsoid(new(0, -0.3f, -0.44f), new(0.09f, 0.09f, 0.24f), sides: 8, rings: 6);
        return mesh.Build("Paintball marker");
    }

    private static void DrawSplash(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        // The fixed seed gives the same splash on every run. Adding or reordering the draws from
        // it changes the whole shape.
        var random = new RandomSource(7);
        canvas.Translate(64, 64);
        canvas.DrawCircle(0, 0, 22, paint);
        for (int i = 0; i < 13; i++)
        {
            float reach = random.Range(24f, 46f);
            // The turns add up: 13 steps of 28 degrees on average come to 364, about once round.
            canvas.RotateDegrees(random.Range(18f, 38f));
            // Longer arms are thinner: a reach of 24 gives a width of 10, and 46 gives 4.5.
            paint.StrokeWidth = 16 - reach / 4;
            canvas.DrawLine(0, 0, reach, 0, paint);
            canvas.DrawCircle(reach, 0, paint.StrokeWidth * 0.7f, paint);
            // The furthest drop lies at 58 with a radius of 3.2, which still fits within the 64
            // from the centre to the texture's edge.
            canvas.DrawCircle(reach + 12, random.Range(-6f, 6f), random.Range(1f, 3.2f), paint);
        }
    }
}
