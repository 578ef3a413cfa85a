/*
 * Models a low-polygon bird as separate body, head, wing and leg pieces, so that each can be
 * turned about its own joint. The two kinds share the shapes and differ only in the four colours
 * given to the constructor. Part gives a drawing callback a fresh mesh and builds the result;
 * Sheet draws the thin pieces, which are the wings and tail.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Props;

/// <summary>A bird's parts, each about its own joint, beak toward +z.</summary>
internal sealed class BirdModel(Color plumage, Color wing, Color neck, Color beak)
{
    /// <summary>From the ground to the middle of the body.</summary>
    public const float StandingHeight = 0.3f;

    /// <summary>
    /// Must stay above Pigeon and Gull, whose heads and wings are coloured with it as they are
    /// constructed.
    /// </summary>
    private static readonly Color Dark = Color.Hex(0x2B2E36);

    public static BirdModel Pigeon { get; } =
        new(Color.Hex(0x8D97A8), Color.Hex(0x737D90), Color.Hex(0x3F7F78), Color.Hex(0xD9857A));
    public static BirdModel Gull { get; } =
        new(Color.Hex(0xF4F5F2), Color.Hex(0xA9B3BD), Color.Hex(0xF4F5F2), Color.Hex(0xF2B52A));

    public Model Body { get; } = Part(mesh =>
    {
        mesh.With(plumage);
        mesh.At(default, Quaternion.Euler(-14, 0, 0), () => mesh.Ellipsoid(default, new(0.15f, 0.15f, 0.28f), 8, 5));
        mesh.With(neck).Cylinder(new(0, 0.03f, 0.15f), new(0, 0.2f, 0.22f), 0.11f, 0.06f, sides: 6);
        mesh.With(wing);
        Sheet(mesh, new(-0.06f, 0, -0.2f), new(0.06f, 0, -0.2f), new(0.1f, -0.04f, -0.48f), new(-0.1f, -0.04f, -0.48f));
    });

    public Model Head { get; } = Part(mesh =>
    {
        mesh.With(plumage).Ellipsoid(new(0, 0.03f, 0.01f), new(0.08f, 0.085f, 0.095f), 6, 4);
        mesh.With(beak).Cylinder(new(0, 0.02f, 0.08f), new(0, 0, 0.19f), 0.028f, 0.002f, sides: 4);
        mesh.With(Dark).Box(new(0, 0.055f, 0.045f), new(0.135f, 0.022f, 0.022f));
    });

    public Model LeftWing { get; } = Wing(-1, wing);
    public Model RightWing { get; } = Wing(+1, wing);

    public Model Leg { get; } = Part(mesh =>
    {
        // The leg hangs from its joint at y 0 down to -0.2. With the foot on the ground and the
        // body at StandingHeight, the joint belongs 0.1 below the body's middle.
        mesh.With(beak).Box(new(0, -0.1f, 0), new(0.022f, 0.2f, 0.022f));
        mesh.Box(new(0, -0.19f, 0.03f), new(0.06f, 0.018f, 0.1f));
    });

    /// <summary>
    /// The side only flips x. That also reverses the order of the corners, which does no harm
    /// because Sheet draws both orders. The two sheets share the wrist points, so they meet without
    /// a gap.
    /// </summary>
    private static Model Wing(float side, Color color) => Part(mesh =>
    {
        Vector3 wristFront = new(0.4f * side, 0.03f, 0.1f), wristBack = new(0.44f * side, 0.02f, -0.2f);
        Sheet(mesh.With(color), new(0, 0, 0.04f), wristFront, wristBack, new(0, 0, -0.24f));
        Sheet(mesh.With(Color.Mix(color, Dark, 0.6f)), wristFront, new(0.78f * side, 0, -0.12f), wristBack);
    });

    /// <summary>
    /// A face shows from one side only, so the same outline is added again in reverse. Corners must
    /// follow the edge round.
    /// </summary>
    private static void Sheet(MeshBuilder mesh, params Vector3[] corners)
    {
        mesh.Face(corners);
        mesh.Face([.. Enumerable.Reverse(corners)]);
    }

    private static Model Part(Action<MeshBuilder> draw)
    {
        var mesh = new MeshBuilder(PropMaterials.Matt);
        draw(mesh);
        return mesh.Build("Bird");
    }
}
