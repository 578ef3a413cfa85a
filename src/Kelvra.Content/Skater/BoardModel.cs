/*
 * Hangs the skateboard's meshes on the nodes of a skater rig. The meshes are built once, in static
 * fields, and shared between boards; the constructor gives each board nodes of its own under the
 * rig's deck and its two hangers, so the rig's movement carries them. Three wear films lie against
 * the deck's underside, each with a material made for that one board.
 */
using Kelvra.Content.Outfits;
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Skater;

/// <summary>The skateboard as it is seen: deck, grip, trucks, wheels and the scuffs that slides leave.</summary>
public sealed class BoardModel
{
    public const float WheelRadius = 0.062f;

    private const float WheelWidth = 0.066f, WheelOffset = 0.16f;

    /// <summary>Printed marks on each wheel's face, evenly round it, that show it turning.</summary>
    public const int WheelMarks = 3;

    /// <summary>The axle hangs this far under the hanger's node, which puts the wheels' underside at the rig's root.</summary>
    private const float AxleDrop = 0.018f;

    private static readonly Model Baseplates = BuildBaseplates(), Hanger = BuildHanger(), WheelPair = BuildWheels();

    /// <summary>
    /// The films meet at ±0.4 because DeckShape cuts a row at exactly that z and Underlay includes
    /// both ends; a limit between two rows would leave a gap. The outer limits of ±1 lie past the
    /// tips at ±0.7.
    /// </summary>
    private static readonly Model NoseFilm = DeckShape.Underlay(0.4f, 1), MiddleFilm = DeckShape.Underlay(-0.4f, 0.4f),
        TailFilm = DeckShape.Underlay(-1, -0.4f);

    public BoardModel(SkaterRig rig)
    {
        Deck = Show(DeckShape.Wood, rig.Deck, "Wood");
        Grip = Show(DeckShape.Grip, rig.Deck, "Grip");
        Node[] hangers = [rig.FrontHanger, rig.BackHanger];
        // The baseplates come first, then the front and back axles. The axles move with their
        // hangers, while the baseplates stay fixed to the deck.
        Trucks = [Show(Baseplates, rig.Deck, "Baseplates"), .. hangers.Select(hanger => Show(Hanger, hanger, "Axle"))];
        // The wheels drop by the same AxleDrop as the pins in BuildHanger, which keeps both on one
        // axis.
        Wheels = [.. hangers.Select(hanger => Show(WheelPair, hanger, "Wheels", Vector3.Down * AxleDrop))];
        // Wear hangs its films on Deck, which must be set by now.
        NoseWorn = Wear(NoseFilm, "NoseWorn");
        DeckWorn = Wear(MiddleFilm, "DeckWorn");
        TailWorn = Wear(TailFilm, "TailWorn");
    }

    public Node Deck { get; }
    public Node Grip { get; }
    public Node[] Trucks { get; }
    public Node[] Wheels { get; }

    /// <summary>Each has a material of its own, whose alpha is the amount of wear.</summary>
    public Node NoseWorn { get; }

    /// <inheritdoc cref="NoseWorn"/>
    public Node DeckWorn { get; }

    /// <inheritdoc cref="NoseWorn"/>
    public Node TailWorn { get; }

    private static Node Show(Model model, Node parent, string name, Vector3 at = default) =>
        model.ShowOn(parent.CreateChild(name, at)).Node;

    private Node Wear(Model film, string name)
    {
        MeshRenderer renderer = film.ShowOn(Deck.CreateChild(name));
        renderer.CastsShadow = false;
        // Alpha 0 hides the film until something raises it.
        renderer.Materials[0] = new Material(name)
        {
            Blending = Blending.Transparent,
            Texture = Fabrics.Scuffs,
            Color = Color.White with { A = 0 },
        };
        return renderer.Node;
    }

    private static Model BuildBaseplates()
    {
        var mesh = new MeshBuilder(Fabrics.Dyed);
        // The half turn about the deck's middle carries the same parts from +z to −z, facing the
        // other way.
        foreach (float yaw in (float[])[0, 180])
        {
            mesh.At(Vector3.Down * DeckShape.Thickness, Quaternion.Euler(0, yaw, 0), () =>
            {
                const float z = SkaterRig.TruckOffset;
                mesh.With(Fabrics.Dyed).Box(new(0, -0.004f, z - 0.02f), new(0.1f, 0.02f, 0.135f));
                mesh.Cylinder(new(0, 0, z + 0.035f), new(0, -0.085f, z + 0.005f), 0.022f, 0.013f, sides: 8);
                mesh.Cylinder(new(0, 0, z - 0.04f), new(0, -0.112f, z - 0.062f), 0.011f, sides: 6);
                mesh.With(Fabrics.Trim, Color.Hex(0xFF8A2A));
                // The coloured cone rides on the thin rod added before it: at y −0.02 the rod's
                // axis has reached z − 0.044, where the cone starts.
                mesh.Cylinder(new(0, -0.02f, z - 0.044f), new(0, -0.094f, z - 0.058f), 0.027f, 0.022f, sides: 8);
            });
        }
        return mesh.Build("Baseplates");
    }

    private static Model BuildHanger()
    {
        var mesh = new MeshBuilder(Fabrics.Dyed);
        mesh.Ellipsoid(new(0, 0.008f, 0), new(0.075f, 0.044f, 0.026f), sides: 10, rings: 6);
        // The points pair a radius with a distance along the axle. The body tapers as far as
        // 0.125, and a pin goes on to 0.194, through the wheel that spans 0.127 to 0.193.
        OnEachSide(mesh, AxleDrop, () => mesh.Lathe(
            8, new(0.026f, 0), new(0.017f, 0.125f), new(0.01f, 0.125f), new(0.01f, 0.194f), new(0, 0.194f)));
        return mesh.Build("Hanger");
    }

    private static Model BuildWheels()
    {
        const float inner = WheelOffset - WheelWidth / 2, outer = WheelOffset + WheelWidth / 2, lip = 0.013f;
        // The middle comes to 0.042, so a mark runs from 0.036, the rim of the hub, to 0.048, just
        // short of the bevel that starts at 0.049.
        const float markLength = 0.012f, markMiddle = WheelRadius - lip - markLength / 2 - 0.001f;
        var mesh = new MeshBuilder(Fabrics.Dyed);

        // The pair turns about its node's x axis, so the node sits on the axle.
        OnEachSide(mesh, drop: 0, () =>
        {
            mesh.With(Fabrics.Dyed).Lathe(
                14, new(0, inner), new(WheelRadius - lip, inner), new(WheelRadius, inner + lip),
                new(WheelRadius, outer - lip), new(WheelRadius - lip, outer), new(0.036f, outer));
            mesh.With(Fabrics.Trim, Color.Hex(0x2A2F3A)).Lathe(
                14, new(0.036f, outer), new(0.02f, outer - lip), new(0, outer - lip));
            mesh.With(Fabrics.Trim, Color.Hex(0xE8632A));
            for (int mark = 0; mark < WheelMarks; mark++)
            {
                mesh.At(Vector3.Zero, Quaternion.Euler(0, mark * 360f / WheelMarks, 0), () =>
                    mesh.Box(new(markMiddle, outer, 0), new(markLength, 0.002f, 0.009f)));
            }
        });
        return mesh.Build("Wheels");
    }

    /// <summary>Adds a shape twice, with its y axis running out along the axle.</summary>
    private static void OnEachSide(MeshBuilder mesh, float drop, Action add)
    {
        mesh.At(Vector3.Down * drop, Quaternion.Euler(0, 0, 90), add);
        mesh.At(Vector3.Down * drop, Quaternion.Euler(0, 0, -90), add);
    }
}
