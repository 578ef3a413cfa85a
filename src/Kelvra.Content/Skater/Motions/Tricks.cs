using Kelvra.Engine.Animation;

namespace Kelvra.Content.Skater.Motions;

/// <summary>What the feet add to an air for pops and flips, and how the body folds to each grab.</summary>
internal static class Tricks
{
    private static readonly Leg Still = new(Vector3.Zero, Toes: 0, Tiptoe: 0, Knee: 0);

    private static readonly Pose OnTheBolts = new() { Shift = Vector3.Zero, LeftLeg = Still, RightLeg = Still };

    // Popped off the −z end, the right foot leads.
    private static readonly Pose Dragged = OnTheBolts with
    {
        Shift = new(0, 0.08f, 0),
        RightLeg = new(new(0, 0.02f, 0.16f), Toes: 10, Tiptoe: 0, Knee: 0, Roll: -12),
    };

    private static readonly Pose Flicked = new()
    {
        Shift = new(0, 0.22f, 0),
        LeftLeg = new(new(0, 0.2f, -0.05f), Toes: 0, Tiptoe: 8, Knee: 0),
        RightLeg = new(new(0.12f, 0.2f, 0.45f), Toes: 25, Tiptoe: 20, Knee: 15, Roll: -15),
    };

    private static readonly Pose Hovering = Flicked with
    {
        LeftLeg = new(new(0, 0.22f, -0.08f), Toes: 0, Tiptoe: 5, Knee: 0),
        RightLeg = new(new(0.05f, 0.24f, 0.15f), Toes: 10, Tiptoe: 5, Knee: 5),
    };

    private static readonly Arm Holding = new(Swing: 55, Raise: 20, Roll: 10, Elbow: 20, Curl: 70);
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

    public static Motion Pop { get; } = OffEitherEnd(0.4f, (0, OnTheBolts), (0.6f, Dragged), (1, OnTheBolts));

    public static Motion Flip { get; } = OffEitherEnd(0.36f, (0, Dragged), (0.45f, Flicked), (1, Hovering));

    public static Motion Grab(GrabType grab) => grab switch
    {
        GrabType.Nose => Nose,
        GrabType.Tail => Nose.OtherStance,
        GrabType.Mute => ToeEdge,
        GrabType.Indy => ToeEdge.OtherStance,
        GrabType.Melon => HeelEdge,
        _ => HeelEdge.OtherStance,
    };

    private static BlendTree OffEitherEnd(float seconds, params (float Time, Pose Pose)[] keys) => new(
        "popSide",
        (-1, new Clip(seconds, Pose.Tracks(keys))),
        (1, new Clip(seconds, Pose.Tracks(keys.Select(key => (key.Time, key.Pose.OtherStanceAdded))))));
}
