using Kelvra.Engine.Animation;

namespace Kelvra.Content.Skater.Motions;

/// <summary>
/// Rolling, balancing and flying. Poses are written for the goofy stance, the right foot leading toward +z. The game
/// itself lowers the body and bends the back, so they mostly say what the arms do about it.
/// </summary>
internal static class Riding
{
    /// <summary>Half the distance between the feet.</summary>
    private const float Spread = 0.36f;

    /// <summary>The game moves a rider's feet this far from where a pose puts them, and along by the stance.</summary>
    private static readonly Vector3 FootOffset = new(0.1f, -0.05f, 0);

    public static Pose Standing { get; } = new()
    {
        Shift = new(0.02f, 0.03f, 0.04f),
        Hips = new(7, -90, 0),
        Back = new(6, 0, -3),
        Neck = new(-8, 18, 0),
        LeftArm = new(Swing: 14, Raise: 22, Roll: 20, Elbow: 42, Palm: 10, Curl: 25),
        RightArm = new(Swing: 6, Raise: 26, Roll: 10, Elbow: 34, Palm: 10, Curl: 25),
        LeftLeg = new(OnDeck(0.1f, -Spread), Toes: -90, Tiptoe: 0, Knee: -112),
        RightLeg = new(OnDeck(0.1f, Spread), Toes: -90, Tiptoe: 0, Knee: -85),
    };

    private static Pose Crouched { get; } = Standing with
    {
        Shift = new(0, 0.12f, 0.06f),
        Neck = new(-8, 15, 0),
        LeftArm = new(Swing: 35, Raise: 34, Roll: 20, Elbow: 40, Palm: 10, Curl: 25),
        RightArm = new(Swing: 48, Raise: 34, Roll: 15, Elbow: 34, Palm: 10, Curl: 25),
    };

    private static Pose Stretched { get; } = Standing with
    {
        Neck = new(10, 12, 0),
        LeftArm = new(Swing: 20, Raise: 48, Roll: 15, Elbow: 42, Palm: 25),
        RightArm = new(Swing: 15, Raise: 55, Roll: 10, Elbow: 35, Palm: 25),
    };

    public static Pose Tucked { get; } = Standing with
    {
        Shift = new(-0.05f, 0.12f, 0),
        Neck = new(-14, 12, 0),
        LeftArm = new(Swing: 15, Raise: 84, Roll: 0, Elbow: 50, Palm: 35),
        RightArm = new(Swing: 38, Raise: 64, Roll: 10, Elbow: 44, Palm: 25),
    };

    private static Pose ArmsOut { get; } = Standing with
    {
        Shift = new(0.04f, -0.05f, 0),
        Neck = new(-4, 12, 0),
        LeftArm = new(Swing: 25, Raise: 55, Roll: 15, Elbow: 42, Palm: 15),
        RightArm = new(Swing: 15, Raise: 62, Roll: 10, Elbow: 32, Palm: 15),
    };

    /// <summary>The +z end is up: the weight is over the other, and the leading arm reaches out against it.</summary>
    private static Pose NoseUp { get; } = ArmsOut with
    {
        Shift = new(0, 0.02f, 0),
        Hips = new(7, -90, -6),
        Back = new(3, 0, -12),
        LeftArm = new(Swing: 25, Raise: 40, Roll: 15, Elbow: 45, Palm: 15),
        RightArm = new(Swing: 15, Raise: 88, Roll: 5, Elbow: 22, Palm: 15),
    };

    // In a pop the game throws both hands up and toward −z, whichever foot leads. The arms are set to meet that.
    private static Pose Springing { get; } = Standing with
    {
        LeftArm = new(Swing: 20, Raise: 32, Roll: 0, Elbow: 45, Palm: 25),
        RightArm = new(Swing: 35, Raise: 65, Roll: 0, Elbow: 20, Palm: 25),
    };

    /// <summary>The board stands on its −z end: the front knee comes up, and that foot drags to the nose on its side.</summary>
    private static Pose Ollie { get; } = Standing with
    {
        Shift = new(0, -0.22f, -0.05f),
        Back = new(10, 0, -10),
        LeftLeg = new(OnDeck(0.1f, -0.2f), Toes: -90, Tiptoe: 10, Knee: -105, Roll: 20),
        RightLeg = new(OnDeck(0.1f, 0.66f, lift: -0.04f), Toes: -80, Tiptoe: 0, Knee: -50, Roll: 30),
    };

    public static Motion Pop { get; } = new BlendTree(
        "popPitch", (-70, Thrown(Ollie)), (-10, Springing), (10, Springing), (70, Thrown(Ollie.OtherStance)));

    public static Motion Roll { get; } =
        new BlendTree("crouchTotal", (0.05f, EitherStance(Standing)), (0.7f, EitherStance(Crouched)));

    public static Motion Fly { get; } =
        new BlendTree("crouchTotal", (0.1f, EitherStance(Stretched)), (0.8f, EitherStance(Tucked)));

    public static Motion Balance { get; } =
        new BlendTree("graphicManual", (0.15f, NoseUp.OtherStance), (0.5f, EitherStance(ArmsOut)), (0.85f, NoseUp));

    /// <summary>Added while riding: the body leans into a carve, over the toes or the heels, and the arms come out.</summary>
    public static Motion Carve { get; } = new BlendTree(
        "steer",
        (-0.6f, Leaning(pitch: 16, swing: 0, raise: 22)),
        (0, new Pose()),
        (0.6f, Leaning(pitch: -8, swing: 28, raise: 14)));

    /// <summary>Added to every pose: the hips' turn, and a slow breath.</summary>
    public static Motion Sway { get; } = new BlendTree("hipsRot", (0, Breathing(hipsYaw: -45)), (1, Breathing(hipsYaw: 45)));

    /// <summary>An ankle over a point of the grip.</summary>
    public static Vector3 OnDeck(float x, float z, float lift = 0) => OnGround(x, z, SkaterRig.BoardHeight + lift);

    /// <summary>An ankle over a point of the ground beside the board.</summary>
    public static Vector3 OnGround(float x, float z, float lift = 0) =>
        new Vector3(x, Skeleton.AnkleHeight + lift, z) - FootOffset;

    private static Pose Leaning(float pitch, float swing, float raise)
    {
        var arm = new Arm(swing, raise, Roll: 0, Elbow: 0, Curl: 0);
        return new Pose { Hips = new(pitch, 0, 0), Neck = new(-0.6f * pitch, 0, 0), LeftArm = arm, RightArm = arm };
    }

    private static Pose Thrown(Pose pose) => pose with { LeftArm = Springing.LeftArm, RightArm = Springing.RightArm };

    // The hips open toward the leading foot, so their turn tells the stance, and changes smoothly when that does.
    private static BlendTree EitherStance(Pose goofy) => new("hipsRot", (0.3f, goofy.OtherStance), (0.7f, goofy));

    private static Clip Breathing(float hipsYaw)
    {
        var emptied = new Pose { Hips = new(0, hipsYaw, 0), Back = new(1, 0, 0) };
        return new Clip(3.6f, Pose.Tracks([(0, emptied), (0.45f, emptied with { Back = new(-1.5f, 0, 0) }), (1, emptied)]))
        {
            Loops = true,
        };
    }
}
