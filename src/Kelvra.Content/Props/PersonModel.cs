/*
 * Builds bystanders from a single number, which decides height, colours, hair, clothes, stance and
 * pose by its remainders. Of and StandInOf look up a finished model by that number and, on a miss,
 * create an instance that builds one model into its own mesh. PropPlacer.Person shows both
 * versions of a look and fades between them with distance, so a choice made in Build and its
 * helpers has to be made the same way in BuildStandIn. Both work in units where the ground is y 0
 * and scale the whole figure through the mesh's Transform.
 */
using System.Collections.Concurrent;
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Props;

/// <summary>A bystander as tall as the skater, standing on y 0 and looking along +z.</summary>
internal sealed class PersonModel(int look)
{
    /// <summary>
    /// Keyed by the absolute look and kept for good, one entry per look. The figures themselves
    /// repeat after 420 looks, the least common multiple of the remainders in use, as long as look
    /// * 3 fits an int; 0 and 420 are still two entries.
    /// </summary>
    private static readonly ConcurrentDictionary<int, Model> Made = [], StandIns = [];

    // The stand-in's few facets, a little wider so that it covers as much as the figure.
    private const int StandInSides = 5, StandInRings = 3, StandInLimbSides = 3;
    private const float StandInWidening = 1.1f;

    private static readonly uint[] Skins = [0xF0C4A0, 0x8A5A3B, 0xD9A077, 0x5E3D2A, 0xE8B48C];
    private static readonly uint[] Hairs = [0x3A2A20, 0x17151A, 0xC99A48, 0x8A4424];
    private static readonly uint[] Tops = [0xD9483B, 0x2E86AB, 0xF2B52A, 0x3FA06A, 0x7B5EA7, 0xEFEDE6, 0xE8799C];
    private static readonly uint[] Trousers = [0x33486B, 0x2B2D33, 0xB59B6E];

    // The right arm's elbow and hand: hanging, on the hip, folded, and holding up a phone.
    private static readonly (Vector3 Elbow, Vector3 Hand)[] ArmPoses =
    [
        (new(0.46f, 1.9f, -0.04f), new(0.47f, 1.42f, 0.08f)),
        (new(0.68f, 1.97f, -0.1f), new(0.34f, 1.66f, 0.06f)),
        (new(0.42f, 1.92f, 0.14f), new(-0.12f, 2.02f, 0.3f)),
        (new(0.4f, 1.98f, 0.22f), new(0.14f, 2.36f, 0.52f)),
    ];

    /// <summary>
    /// Collects the parts of one figure, so an instance serves for one call of Build or
    /// BuildStandIn.
    /// </summary>
    private readonly MeshBuilder mesh = new(PropMaterials.Matt);

    private Color Skin => Pick(Skins);
    private Color Top => Pick(Tops);

    /// <summary>
    /// Math.Abs keeps the look from being negative, since a negative remainder would index outside
    /// the colour tables; -3 and 3 are the same person. It throws for int.MinValue. Two threads
    /// that miss together may both build, but they get the same stored model.
    /// </summary>
    public static Model Of(int look) => Made.GetOrAdd(Math.Abs(look), static look => new PersonModel(look).Build());

    /// <summary>The same figure in a sixth of the triangles, in its colours, for where it is a few pixels tall.</summary>
    public static Model StandInOf(int look) =>
        StandIns.GetOrAdd(Math.Abs(look), static look => new PersonModel(look).BuildStandIn());

    private Model Build()
    {
        // Five heights, from 0.94 to 1.02 of full size: look 0 gives 0.94, look 1 gives 1 and look
        // 3 gives 1.02.
        mesh.Transform = Matrix4x4.CreateScale(0.94f + 0.02f * (look * 3 % 5));
        Torso();
        Head();
        foreach (int side in (int[])[-1, 1])
        {
            Leg(side);
            Arm(side);
        }
        return mesh.Build("Person");
    }

    // Limbs are single stumps from joint to joint; the face, the hands and what is smaller than a pixel there are left out.
    private Model BuildStandIn()
    {
        const float wide = StandInWidening;
        Matrix4x4 whole = Matrix4x4.CreateScale(0.94f + 0.02f * (look * 3 % 5));
        // Widens the torso across and in depth but not in height. The limbs and head below get the
        // widening through their radii instead, so that their joints stay where the figure has
        // them.
        mesh.Transform = Matrix4x4.CreateScale(wide, 1, 0.64f * wide) * whole;
        mesh.With(Pick(Trousers)).Lathe(StandInSides, new(0, 1.36f), new(0.31f, 1.44f), new(0.31f, 1.66f));
        mesh.With(Top).Lathe(StandInSides, new(0, 1.6f), new(0.34f, 1.58f), new(0.36f, 2.3f), new(0, 2.52f));
        mesh.Transform = whole;

        // Taller than the figure's head, to stand for the neck too: it reaches down to about 2.44,
        // where the neck starts at 2.45.
        mesh.With(Skin).Ellipsoid(new(0, 2.74f, 0.03f), new Vector3(0.19f, 0.27f, 0.205f) * wide, StandInSides, StandInRings);
        mesh.With(Pick(Hairs)).Ellipsoid(new(0, 2.85f, -0.02f), new Vector3(0.21f, 0.2f, 0.215f) * wide, StandInSides, StandInRings);
        if (look % 3 == 2)
            mesh.With(Color.Hex(Tops[(look + 3) % Tops.Length]))
                .Ellipsoid(new(0, 2.92f, 0.01f), new Vector3(0.215f, 0.15f, 0.225f) * wide, StandInSides, StandInRings);

        foreach (int side in (int[])[-1, 1])
        {
            float ease = side == (look % 2 == 0 ? 1 : -1) ? 0.14f : 0;
            Vector3 hip = new(0.15f * side, 1.5f, 0), knee = new(0.18f * side, 0.88f, 0.03f + ease);
            Vector3 ankle = new((0.19f + ease) * side, 0.15f, ease);
            mesh.With(Pick(Trousers)).Cylinder(hip, knee, 0.16f * wide, 0.125f * wide, StandInLimbSides);
            mesh.With(look % 5 == 3 ? Skin : Pick(Trousers)).Cylinder(knee, ankle, 0.125f * wide, 0.1f * wide, StandInLimbSides);
            mesh.At(ankle.Horizontal, Quaternion.Euler(0, 12 * side, 0),
                () => mesh.With(Top * 0.55f).Box(new(0, 0.09f, 0.09f), new(0.2f, 0.18f, 0.44f)));

            // The same rule for poses as in Arm, without the small shift of the hands.
            const int onHip = 1, filming = 3;
            int pose = look % ArmPoses.Length;
            if (side < 0 && pose is onHip or filming) pose = 0;
            Vector3 mirror = new(side, 1, 1), elbow = ArmPoses[pose].Elbow * mirror, hand = ArmPoses[pose].Hand * mirror;
            mesh.With(Top).Cylinder(new Vector3(0.35f, 2.35f, 0) * mirror, elbow, 0.115f * wide, 0.09f * wide, StandInLimbSides);
            mesh.With(look % 2 == 0 ? Skin : Top).Cylinder(elbow, hand, 0.085f * wide, 0.075f * wide, StandInLimbSides);
        }
        return mesh.Build("Person stand-in");
    }

    private void Torso()
    {
        // Kept so that the flattening ends with the torso; without the restore below, the head and
        // limbs would be squashed as well.
        Matrix4x4 whole = mesh.Transform;
        mesh.Transform = Matrix4x4.CreateScale(1, 1, 0.64f) * whole;
        // The profile is pairs of radius and height. It stays open at the top, at radius 0.31,
        // because the shirt hides that edge: it is about 0.33 wide at the same height and closes
        // underneath.
        mesh.With(Pick(Trousers)).Lathe(10, new(0, 1.36f), new(0.3f, 1.44f), new(0.31f, 1.66f));
        mesh.With(Top);
        mesh.Lathe(10, new(0, 1.6f), new(0.34f, 1.58f), new(0.31f, 1.9f), new(0.36f, 2.3f), new(0.3f, 2.45f), new(0, 2.52f));
        mesh.Transform = whole;
    }

    private void Head()
    {
        Color hair = Pick(Hairs), ink = Color.Hex(0x211C1C);
        mesh.With(Skin).Cylinder(new(0, 2.45f, 0), new(0, 2.65f, 0.02f), 0.09f, sides: 6);
        mesh.Ellipsoid(new(0, 2.78f, 0.03f), new(0.19f, 0.23f, 0.205f), 10, 7);
        mesh.Ellipsoid(new(0, 2.75f, 0.23f), new(0.03f, 0.04f, 0.035f), 5, 3);
        // Reaches z 0.21, barely proud of the face, which is at about 0.2075 at this height. A
        // head of another size would bury the mouth or leave it floating.
        mesh.With(Skin * 0.62f).Box(new(0, 2.665f, 0.195f), new(0.09f, 0.016f, 0.03f));
        foreach (float x in (float[])[-0.075f, 0.075f])
            mesh.With(ink).Ellipsoid(new(x, 2.81f, 0.208f), new(0.022f, 0.028f, 0.018f), 5, 3);

        mesh.With(hair).Ellipsoid(new(0, 2.85f, -0.02f), new(0.21f, 0.2f, 0.215f), 10, 6);
        // Remainder 0 is short hair, 1 adds this longer part at the back in the same colour, and 2
        // wears a cap.
        if (look % 3 == 1) mesh.Ellipsoid(new(0, 2.64f, -0.12f), new(0.22f, 0.3f, 0.15f), 8, 5);
        if (look % 3 != 2) return;

        // An offset of 3 among seven colours cannot land on the shirt's own. The cap is 0.005 to
        // 0.01 wider than the hair, so that it covers it.
        mesh.With(Color.Hex(Tops[(look + 3) % Tops.Length])).Ellipsoid(new(0, 2.92f, 0.01f), new(0.215f, 0.15f, 0.225f), 10, 5);
        mesh.Ellipsoid(new(0, 2.89f, 0.22f), new(0.16f, 0.022f, 0.17f), 8, 3);
    }

    private void Leg(int side)
    {
        // One foot stands a little forward and takes less of the weight.
        float ease = side == (look % 2 == 0 ? 1 : -1) ? 0.14f : 0;
        // With the ease of 0.14 the knee moves forward from z 0.03 to 0.17, and the ankle moves
        // 0.14 forward and as much outward.
        Vector3 hip = new(0.15f * side, 1.5f, 0), knee = new(0.18f * side, 0.88f, 0.03f + ease);
        Vector3 ankle = new((0.19f + ease) * side, 0.15f, ease);
        Limb(hip, knee, 0.16f, 0.125f, Pick(Trousers));
        // Bare shins for shorts. They start at 0.1, inside the trouser leg's end at 0.125, which
        // leaves a hem.
        if (look % 5 == 3) Limb(knee, ankle, 0.1f, 0.07f, Skin);
        else Limb(knee, ankle, 0.125f, 0.1f, Pick(Trousers));

        // Works from the point on the ground under the ankle, with the toes turned 12 degrees
        // outward on either side.
        mesh.At(ankle.Horizontal, Quaternion.Euler(0, 12 * side, 0), () =>
        {
            mesh.With(Color.Hex(0xEFEDE6)).Box(new(0, 0.025f, 0.09f), new(0.19f, 0.05f, 0.44f));
            mesh.With(Top * 0.55f).Ellipsoid(new(0, 0.09f, 0.08f), new(0.1f, 0.09f, 0.23f), 8, 4);
        });
    }

    private void Arm(int side)
    {
        const int onHip = 1, filming = 3;

        int pose = look % ArmPoses.Length;
        // The pattern reads as "onHip or filming" and applies to the left arm alone. That arm
        // hangs in those two poses, while folding uses both arms.
        if (side < 0 && pose is onHip or filming) pose = 0;
        Vector3 mirror = new(side, 1, 1), elbow = ArmPoses[pose].Elbow * mirror, hand = ArmPoses[pose].Hand * mirror;
        // Folded hands cross in front of the chest, so the right one is raised to 2.05 and the
        // left one lowered to 1.99. The table is untouched, as hand is a copy.
        hand.Y += 0.03f * side;
        Limb(new Vector3(0.35f, 2.35f, 0) * mirror, elbow, 0.115f, 0.09f, Top);
        Limb(elbow, hand, 0.085f, 0.065f, look % 2 == 0 ? Skin : Top);
        mesh.With(Skin).Ellipsoid(hand, new Vector3(0.085f), 6, 4);
        // Only the right arm can still have this pose here, so the phone's offset needs no
        // mirroring.
        if (pose == filming)
            mesh.With(Color.Hex(0x17151A)).Box(hand + new Vector3(-0.04f, 0.11f, 0.04f), new(0.14f, 0.26f, 0.025f));
    }

    /// <summary>
    /// Rounds off the near end only. The far end is covered by what the caller adds next: the
    /// following limb's ball, the hand or the shoe.
    /// </summary>
    private void Limb(Vector3 from, Vector3 to, float radius, float farRadius, Color color)
    {
        mesh.With(color).Ellipsoid(from, new Vector3(radius), 7, 4);
        mesh.Cylinder(from, to, radius, farRadius, sides: 7);
    }

    /// <summary>
    /// Needs a look of 0 or more. The tables have 5, 4, 7 and 3 entries, with no common factor, so
    /// the colours combine freely.
    /// </summary>
    private Color Pick(uint[] colors) => Color.Hex(colors[look % colors.Length]);
}
