using Kelvra.Engine.Animation;

namespace Kelvra.Content.Skater.Motions;

/// <summary>What the feet add to an air for flips, and how the body folds to each grab.</summary>
internal static class Tricks
{
    // Added to a pop off the −z end. The right foot flicks off the corner of the nose while the board is still steep.
    private static readonly Pose Flicked = new()
    {
        Shift = new(0, 0.22f, 0),
        LeftLeg = new(new(0, 0.14f, 0.05f), Toes: 0, Tiptoe: 8, Knee: 0),
        RightLeg = new(new(0.22f, -0.12f, 0.26f), Toes: 25, Tiptoe: 25, Knee: 10),
    };

    private static readonly Pose Hovering = Flicked with
    {
        LeftLeg = new(new(0, 0.22f, -0.08f), Toes: 0, Tiptoe: 5, Knee: 0),
        RightLeg = new(new(0.05f, 0.24f, 0.18f), Toes: 10, Tiptoe: 5, Knee: 8),
    };

    private static readonly Arm Holding = new(Swing: 55, Raise: 20, Roll: 10, Elbow: 20, Curl: 70, Hold: 1);
    private static readonly Arm Flung = new(Swing: 10, Raise: 100, Roll: -10, Elbow: 40, Palm: 25);

    // The right hand grabs; the left hand's grabs are the same from the other end.
    private static readonly Pose Nose = Riding.Tucked with
    {
        Shift = new(-0.1f, 0.3f, 0.05f),
        Hips = new(-10, -80, -10),
        Back = new(-10, 0, -15),
        Neck = new(-15, 10, 0),
        LeftArm = Flung,
        RightArm = Holding,
    };

    private static readonly Pose ToeEdge = Nose with
    {
        Shift = new(0, 0.3f, 0),
        Hips = new(0, -90, 0),
        Back = new(0, -15, -10),
    };

    private static readonly Pose HeelEdge = Nose with
    {
        Shift = new(-0.3f, 0.2f, 0.1f),
        Hips = new(-10, -85, -10),
        Back = new(0, 25, -15),
        RightArm = Holding with { Swing = -10 },
    };

    private static readonly Pose Planted = new()
    {
        Back = new(0, 0, -12),
        Neck = new(-10, 0, -15),
        LeftArm = new(Swing: 0, Raise: 60, Roll: 0, Elbow: 0, Curl: 20, Hold: 1),
    };

    public static Motion Flip { get; } = new BlendTree(
        "popSide", (-1, FlipOffEnd(Flicked, Hovering)), (1, FlipOffEnd(Flicked.OtherStanceAdded, Hovering.OtherStanceAdded)));

    /// <summary>Added to a grab: the free hand takes the weight on the coping, and the head ducks clear of it.</summary>
    public static Motion Handplant { get; } = new BlendTree("grab", (0.1f, Planted.OtherStanceAdded), (0.9f, Planted));

    public static Motion Grab(GrabType grab) => grab switch
    {
        GrabType.Nose => Nose,
        GrabType.Tail => Nose.OtherStance,
        GrabType.Mute => ToeEdge,
        GrabType.Indy => ToeEdge.OtherStance,
        GrabType.Melon => HeelEdge,
        _ => HeelEdge.OtherStance,
    };

    private static BlendTree FlipOffEnd(Pose steep, Pose level) =>
        new("popPitch", (-65, steep), (-20, level), (20, level), (65, steep));
}
