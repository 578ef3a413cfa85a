using Kelvra.Engine.Animation;

namespace Kelvra.Content.Skater.Motions;

/// <summary>Standing, walking, running and jumping, facing +z, and the arms of a walker who holds something.</summary>
internal static class OnFoot
{
    /// <summary>The spring that carries a walker holds the root this far under the ground.</summary>
    public const float Sink = 0.09f;

    /// <summary>How high the hips of a body that lies on the ground are: the ragdoll's trunk is about this thick.</summary>
    private const float LyingHips = 0.3f;

    /// <summary>
    /// How far the knees' aim is lowered: a body that lies on its front has its knees to the ground, and it pushes up
    /// onto them. Knees that pointed up there would roll over as the legs bend.
    /// </summary>
    private const float KneesDown = 2.6f, KneesOnTheGround = 1.2f;

    private static readonly Pose Standing = new()
    {
        Shift = Hips(-0.01f),
        Hips = new(3, 0, 0),
        Back = new(4, 0, 0),
        Neck = new(-6, 0, 0),
        LeftArm = new(Swing: 0, Raise: 11, Roll: 10, Elbow: 16),
        RightArm = new(Swing: 0, Raise: 11, Roll: 10, Elbow: 16),
        LeftLeg = Left(0),
        RightLeg = Right(0),
    };

    // Each gait is half a stride, from the moment that the body passes over the right foot. The other half mirrors it.
    private static readonly (float, Pose)[] Walk =
    [
        (0.000f, Stride(drop: 0.00f, lean: 9, swing: 0, elbow: 20, Left(-0.05f, 0.14f, 20), Right(-0.02f))),
        (0.125f, Stride(drop: 0.03f, lean: 9, swing: 16, elbow: 20, Left(0.42f, 0.08f, -5), Right(-0.32f))),
        (0.250f, Stride(drop: 0.12f, lean: 10, swing: 24, elbow: 20, Left(0.56f, 0.01f, -12), Right(-0.58f, 0.1f, 22))),
        (0.375f, Stride(drop: 0.07f, lean: 10, swing: 16, elbow: 20, Left(0.28f), Right(-0.55f, 0.26f, 50))),
    ];

    private static readonly (float, Pose)[] Run =
    [
        (0.00f, Stride(drop: 0.17f, lean: 21, swing: 5, elbow: 80, Left(-0.3f, 0.55f, 55), Right(-0.08f))),
        (0.13f, Stride(drop: 0.10f, lean: 21, swing: 32, elbow: 80, Left(0.3f, 0.45f, 20), Right(-0.68f, 0.17f, 40))),
        (0.25f, Stride(drop: 0.01f, lean: 20, swing: 40, elbow: 80, Left(0.66f, 0.25f, -5), Right(-0.92f, 0.48f, 70))),
        (0.39f, Stride(drop: 0.09f, lean: 20, swing: 22, elbow: 80, Left(0.44f), Right(-0.7f, 0.66f, 80))),
    ];

    private static readonly (float, Pose)[] Sprint =
    [
        (0.00f, Stride(drop: 0.18f, lean: 31, swing: 10, elbow: 88, Left(-0.15f, 0.75f, 55), Right(-0.15f))),
        (0.10f, Stride(drop: 0.13f, lean: 31, swing: 45, elbow: 88, Left(0.38f, 0.68f, 25), Right(-0.78f, 0.2f, 48))),
        (0.25f, Stride(drop: 0.02f, lean: 29, swing: 58, elbow: 88, Left(0.85f, 0.42f, -5), Right(-1.0f, 0.7f, 85))),
        (0.42f, Stride(drop: 0.11f, lean: 30, swing: 20, elbow: 88, Left(0.46f), Right(-0.55f, 0.9f, 90))),
    ];

    private static readonly Pose Leaping = Standing with
    {
        Back = new(12, 0, 0),
        LeftArm = new(Swing: 40, Raise: 28, Roll: 10, Elbow: 60, Palm: 20),
        RightArm = new(Swing: -15, Raise: 32, Roll: 10, Elbow: 50, Palm: 20),
        LeftLeg = Left(-0.4f, 0.4f, 50),
        RightLeg = Right(0.3f, 0.55f, 20),
    };

    private static readonly Pose Dropping = Leaping with
    {
        LeftArm = new(Swing: 20, Raise: 48, Roll: 10, Elbow: 40, Palm: 20),
        RightArm = new(Swing: 5, Raise: 50, Roll: 10, Elbow: 40, Palm: 20),
        LeftLeg = Left(-0.15f, 0.2f, 25),
        RightLeg = Right(0.22f, 0.15f, 10),
    };

    private static readonly Pose Kneeling = new()
    {
        Shift = new(0, -0.9f, -0.25f),
        Hips = new(40, 0, 0),
        Back = new(30, 0, 0),
        Neck = new(-25, 0, 0),
        LeftArm = new(Swing: 65, Raise: 20, Roll: 10, Elbow: 20, Palm: 60),
        RightArm = new(Swing: 55, Raise: 25, Roll: 10, Elbow: 35, Palm: 40),
        LeftLeg = Left(-0.3f, -0.1f, 25),
        RightLeg = Right(0.25f, -0.15f),
    };

    // Getting up from the front: pushed up onto hands and knees, a foot brought forward, and up.
    private static readonly Pose Prone = new()
    {
        Shift = HipsAt(LyingHips, 0),
        Hips = new(88, 0, 0),
        Back = new(-10, 0, 0),
        Neck = new(-35, 0, 0),
        LeftArm = new(Swing: 40, Raise: 55, Roll: 10, Elbow: 85, Palm: 60),
        RightArm = new(Swing: 40, Raise: 55, Roll: 10, Elbow: 85, Palm: 60),
        LeftLeg = Lying(-1, -1.33f, tiptoe: 150, KneesDown),
        RightLeg = Lying(+1, -1.33f, tiptoe: 150, KneesDown),
    };

    private static readonly Pose OnAllFours = new()
    {
        Shift = HipsAt(0.78f, -0.15f),
        Hips = new(72, 0, 0),
        Back = new(6, 0, 0),
        Neck = new(-45, 0, 0),
        LeftArm = new(Swing: 72, Raise: 14, Roll: 10, Elbow: 14, Palm: 60),
        RightArm = new(Swing: 72, Raise: 14, Roll: 10, Elbow: 14, Palm: 60),
        LeftLeg = Lying(-1, -0.9f, tiptoe: 150, KneesOnTheGround),
        RightLeg = Lying(+1, -0.9f, tiptoe: 150, KneesOnTheGround),
    };

    // Getting up from the back: sat up with the knees drawn in, over the feet, and up.
    private static readonly Pose Supine = new()
    {
        Shift = HipsAt(LyingHips, -0.2f),
        Hips = new(-88, 0, 0),
        Back = new(8, 0, 0),
        Neck = new(25, 0, 0),
        LeftArm = new(Swing: -10, Raise: 35, Roll: 10, Elbow: 15),
        RightArm = new(Swing: -10, Raise: 35, Roll: 10, Elbow: 15),
        LeftLeg = Lying(-1, 1.1f, tiptoe: -60, kneeLowered: 0),
        RightLeg = Lying(+1, 1.1f, tiptoe: -60, kneeLowered: 0),
    };

    private static readonly Pose SittingUp = new()
    {
        Shift = HipsAt(LyingHips + 0.03f, -0.15f),
        Hips = new(-15, 0, 0),
        Back = new(20, 0, 0),
        Neck = new(5, 0, 0),
        LeftArm = new(Swing: -35, Raise: 22, Roll: 10, Elbow: 10, Palm: 20),
        RightArm = new(Swing: -35, Raise: 22, Roll: 10, Elbow: 10, Palm: 20),
        LeftLeg = Left(0.5f),
        RightLeg = Right(0.5f),
    };

    private static readonly Pose Squatting = new()
    {
        Shift = HipsAt(0.62f, 0.1f),
        Hips = new(50, 0, 0),
        Back = new(25, 0, 0),
        Neck = new(-20, 0, 0),
        LeftArm = new(Swing: 60, Raise: 20, Roll: 10, Elbow: 40),
        RightArm = new(Swing: 55, Raise: 22, Roll: 10, Elbow: 45),
        LeftLeg = Left(0.25f),
        RightLeg = Right(0.25f),
    };

    private static readonly Pose Crouching = new()
    {
        Shift = HipsAt(1.2f, -0.03f),
        Hips = new(25, 0, 0),
        Back = new(15, 0, 0),
        Neck = new(-15, 0, 0),
        LeftArm = new(Swing: 20, Raise: 15, Roll: 10, Elbow: 30),
        RightArm = new(Swing: 20, Raise: 15, Roll: 10, Elbow: 30),
        LeftLeg = Left(-0.02f),
        RightLeg = Right(0.04f),
    };

    private static readonly Arm Carrying = new(Swing: 0, Raise: 20, Roll: 0, Elbow: 20, Curl: 70);
    private static readonly Arm Lifting = new(Swing: 28, Raise: 20, Roll: -10, Elbow: 28, Curl: 20);

    // A stride's length in seconds is chosen so that the foot on the ground keeps pace with it.
    public static Motion Move { get; } = new BlendTree(
        "velMag",
        (0.4f, Standing), (1.5f, Gait(1.3f, Walk)), (3, Gait(0.86f, Walk)), (6, Gait(0.74f, Run)), (15, Gait(0.5f, Sprint)));

    public static Motion Jump { get; } = new Clip(1.1f, Pose.Tracks([(0, Leaping), (0.4f, Leaping), (1, Dropping)]));

    /// <summary>Getting up after a bail, from lying face down with the head to +z.</summary>
    public static Motion RiseFromFront { get; } = new Clip(
        1.6f, Pose.Tracks([(0, Prone), (0.07f, Prone), (0.3f, OnAllFours), (0.52f, Kneeling), (0.76f, Crouching), (1, Standing)]));

    /// <summary>Getting up after a bail, from lying face up with the feet to +z.</summary>
    public static Motion RiseFromBack { get; } = new Clip(
        1.8f, Pose.Tracks([(0, Supine), (0.07f, Supine), (0.3f, SittingUp), (0.55f, Squatting), (0.78f, Crouching), (1, Standing)]));

    public static Motion CarryLeft { get; } = new Pose { LeftArm = Carrying };
    public static Motion CarryRight { get; } = new Pose { RightArm = Carrying };
    public static Motion Lift { get; } = new Pose { LeftArm = Lifting, RightArm = Lifting };
    public static Motion HoldItem { get; } = new Pose { RightArm = new(Swing: 15, Raise: 14, Roll: 5, Elbow: 60, Curl: 70) };
    public static Motion AimItem { get; } = new Pose { RightArm = new(Swing: 72, Raise: 4, Roll: 0, Elbow: 18, Curl: 70) };

    private static Vector3 Hips(float rise) => new(0, Sink + rise, 0);

    private static Vector3 HipsAt(float height, float ahead) => new(0, height + Sink - Skeleton.HipHeight, ahead);

    /// <summary>A leg stretched out along the ground, the toes pointing down for a positive tiptoe.</summary>
    private static Leg Lying(float side, float ahead, float tiptoe, float kneeLowered) =>
        new(new(side * 0.17f, Sink + 0.12f, ahead), Toes: side * 5, tiptoe, Knee: side * 3, KneeLowered: kneeLowered);

    private static Leg Left(float ahead, float lift = 0, float tiptoe = 0) => Foot(-1, ahead, lift, tiptoe);

    private static Leg Right(float ahead, float lift = 0, float tiptoe = 0) => Foot(+1, ahead, lift, tiptoe);

    private static Leg Foot(float side, float ahead, float lift, float tiptoe) =>
        new(new(side * 0.16f, Skeleton.AnkleHeight + Sink + lift, ahead), Toes: side * 5, tiptoe, Knee: side * 3);

    /// <param name="swing">Degrees that the right arm is ahead and the left behind. Hips and chest counter each other.</param>
    private static Pose Stride(float drop, float lean, float swing, float elbow, Leg left, Leg right) => new()
    {
        Shift = Hips(-drop),
        Hips = new(0.6f * lean, 0.2f * swing, 0),
        Back = new(0.4f * lean, -0.3f * swing, 0),
        Neck = new(-4 - 0.7f * lean, 0.3f * swing, 0),
        LeftArm = new(-swing - 0.1f * elbow, Raise: 10 + 0.12f * elbow, Roll: 15, elbow - 0.2f * swing, Curl: 0.7f * elbow),
        RightArm = new(swing - 0.1f * elbow, Raise: 10 + 0.12f * elbow, Roll: 15, elbow + 0.3f * swing, Curl: 0.7f * elbow),
        LeftLeg = left,
        RightLeg = right,
    };

    private static Clip Gait(float seconds, (float Time, Pose Pose)[] half) =>
        new(seconds, Pose.Tracks([.. half, .. half.Select(key => (key.Time + 0.5f, key.Pose.Mirrored)), (1, half[0].Pose)]))
        {
            Loops = true,
        };
}
