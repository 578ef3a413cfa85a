namespace Kelvra.Content.Skater.Figure;

/// <summary>Says what moves a point on the right half of the modelled body.</summary>
public delegate Influence Binding(Vector3 point);

/// <summary>
/// How each region bends. It depends on a point's place alone, so skin and the clothes over it move alike and stay apart.
/// </summary>
public static class Skinning
{
    public static Influence Head(Vector3 point) => Bone.Head;

    public static Influence Neck(Vector3 point) =>
        Influence.Along(point.Y, (2.48f, Trunk(point)), (2.58f, Bone.Neck), (2.7f, Bone.Head));

    public static Influence Trunk(Vector3 point) => Trunk(point, Bone.Hips);

    /// <summary>The trunk, with the cloth's ring in place of the hips.</summary>
    public static Influence Shirt(Vector3 point)
    {
        float place = MathF.Atan2(point.X, point.Z) / MathF.Tau * SkinRig.HemBones;
        return Trunk(point, Influence.Mix(Hem((int)place), Hem((int)place + 1), place % 1));
    }

    public static Influence Arm(Vector3 point)
    {
        const float elbow = Skeleton.UpperArmLength, wrist = elbow + Skeleton.ForearmLength;
        const float knuckles = wrist + Skeleton.PalmLength;
        BindPose arm = Skeleton.BindOf(Bone.RightUpperArm);
        return Influence.Along(
            Vector3.Dot(point - arm.Position, arm.Rotation * Vector3.Up),
            (-0.13f, Trunk(point)), (0.02f, Halfway(Bone.RightUpperArm)), (0.17f, Bone.RightUpperArm),
            (elbow - 0.13f, Bone.RightUpperArm), (elbow, Halfway(Bone.RightForearm)), (elbow + 0.13f, Bone.RightForearm),
            (wrist - 0.07f, Bone.RightForearm), (wrist + 0.04f, Bone.RightHand),
            (knuckles - 0.03f, Bone.RightHand), (knuckles + 0.03f, Bone.RightFingers));
    }

    public static Influence Thumb(Vector3 point) => Bone.RightHand;

    public static Influence Leg(Vector3 point) => Leg(point, Bone.Hips);

    private static Influence Halfway(Bone joint) => Influence.Of(SkinRig.Halfway(joint));

    private static Influence Hem(int place) => Influence.Of(SkinRig.Hem(place));

    private static float Ramp(float from, float to, float x) => SmoothStep(InverseLerp(from, to, x));

    private static Influence Trunk(Vector3 point, Influence hips)
    {
        Influence spine = Influence.Along(
            point.Y, (1.68f, Leg(point, hips)), (1.92f, Bone.Spine), (2.15f, Bone.Ribs), (2.36f, Bone.Chest));
        return Influence.Mix(spine, Bone.RightShoulder, Ramp(0.1f, 0.34f, point.X) * Ramp(2.15f, 2.42f, point.Y));
    }

    private static Influence Leg(Vector3 point, Influence hips)
    {
        float knee = Skeleton.BindOf(Bone.RightShin).Position.Y;

        // The seat stays with the hips further down than the groin does.
        float seat = 0.08f * Ramp(0.05f, -0.2f, point.Z);
        Influence leg = Influence.Along(
            point.Y,
            (0.2f, Bone.RightFoot), (0.34f, Bone.RightShin),
            (knee - 0.18f, Bone.RightShin), (knee, Halfway(Bone.RightShin)), (knee + 0.18f, Bone.RightThigh),
            (1.34f - seat, Bone.RightThigh), (1.55f - seat, Halfway(Bone.RightThigh)), (1.72f - seat, hips));
        return Influence.Mix(leg, leg.Mirrored, 0.5f * Ramp(0.14f, 0, point.X) * Ramp(1.28f, 1.44f, point.Y));
    }
}
