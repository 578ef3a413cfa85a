/*
 * Builds the three clips of the pushing foot, which `SkaterController` plays in its top layer,
 * with one instance per stance. Most poses copy an earlier one through `with` and restate what
 * differs. Static fields are set in the order they are written, so a pose has to stay below the
 * one it copies. All are written for goofy, and `Tracks` turns them round for the other stance
 * while a clip is made.
 */
using Kelvra.Engine.Animation;
using static Kelvra.Content.Skater.Motions.Riding;

namespace Kelvra.Content.Skater.Motions;

/// <summary>The back foot's trips to the ground, for one direction of travel. Written for goofy: the left foot pushes.</summary>
internal sealed class Pushes(bool goofy)
{
    /// <summary>The pushing foot's track, beside the board's toe edge.</summary>
    private const float Beside = -0.38f;

    private static readonly Leg Planted = new(OnDeck(0.03f, 0.36f), Toes: -8, Tiptoe: 0, Knee: -5);

    private static readonly Pose SteppingOff = new()
    {
        Shift = new(-0.14f, 0.16f, 0.2f),
        Hips = new(10, -45, 0),
        Back = new(6, 10, 0),
        Neck = new(-8, 10, 0),
        LeftArm = new(Swing: 5, Raise: 16, Roll: 10, Elbow: 30),
        RightArm = new(Swing: 15, Raise: 18, Roll: 10, Elbow: 30),
        LeftLeg = new(OnDeck(-0.25f, -0.15f, lift: 0.12f), Toes: -45, Tiptoe: 20, Knee: -35),
        RightLeg = Planted with { Toes = -35, Knee = -25 },
    };

    /// <summary>
    /// Last key of the kick and first of the push, so a kick that was held to its end runs on
    /// without a jump.
    /// </summary>
    private static readonly Pose KneeUp = SteppingOff with
    {
        Shift = new(-0.24f, 0.2f, 0.3f),
        Hips = new(10, -6, 0),
        Back = new(10, -10, 0),
        Neck = new(-12, 8, 0),
        LeftArm = new(Swing: -20, Raise: 18, Roll: 5, Elbow: 30),
        RightArm = new(Swing: 45, Raise: 14, Roll: 15, Elbow: 50),
        LeftLeg = new(OnGround(Beside, 0.78f, lift: 0.42f), Toes: -5, Tiptoe: 5, Knee: -5),
        RightLeg = Planted,
    };

    private static readonly Pose Touching = KneeUp with
    {
        Shift = new(-0.28f, -0.06f, 0.26f),
        Hips = new(20, -8, 0),
        Back = new(12, -4, 0),
        Neck = new(-20, 6, 0),
        LeftArm = new(Swing: 0, Raise: 18, Roll: 5, Elbow: 30),
        RightArm = new(Swing: 35, Raise: 14, Roll: 15, Elbow: 42),
        LeftLeg = new(OnGround(Beside, 0.6f), Toes: -5, Tiptoe: 0, Knee: -5),
    };

    /// <summary>
    /// From `Touching` to here the foot stays on the ground while it goes back from z 0.6 to −0.15:
    /// 0.75 in 0.13 of the clip's 0.72 seconds, or about 8 units a second.
    /// </summary>
    private static readonly Pose Driving = Touching with
    {
        Shift = new(-0.28f, -0.12f, 0.2f),
        Hips = new(28, -14, 0),
        Back = new(12, 8, 0),
        Neck = new(-26, 4, 0),
        LeftArm = new(Swing: 40, Raise: 14, Roll: 10, Elbow: 40),
        RightArm = new(Swing: 10, Raise: 18, Roll: 5, Elbow: 30),
        LeftLeg = new(OnGround(Beside, -0.15f), Toes: -6, Tiptoe: 0, Knee: -5),
    };

    private static readonly Pose ToeOff = Driving with
    {
        Shift = new(-0.26f, -0.13f, 0.14f),
        Hips = new(36, -20, 0),
        Back = new(8, 16, 0),
        LeftArm = new(Swing: 65, Raise: 12, Roll: 15, Elbow: 45),
        RightArm = new(Swing: -15, Raise: 22, Roll: 5, Elbow: 25),
        LeftLeg = new(OnGround(Beside, -0.7f, lift: 0.19f), Toes: -8, Tiptoe: 48, Knee: -8),
    };

    /// <summary>
    /// Reached at 0.6 of the push. When another push is wanted, the controller may leave for the
    /// next kick from 0.55 on.
    /// </summary>
    private static readonly Pose FollowThrough = ToeOff with
    {
        Shift = new(-0.2f, 0.02f, 0.14f),
        Hips = new(34, -26, 0),
        Back = new(2, 18, 0),
        LeftLeg = new(OnGround(-0.3f, -1.0f, lift: 0.55f), Toes: -15, Tiptoe: 70, Knee: -15),
    };

    /// <summary>
    /// Copies `SteppingOff`, not the pose before it in the clip. The foot ends 0.08 above the deck
    /// at z −0.42, near the −0.36 of riding, which leaves little for the blend out of the clip to
    /// cover.
    /// </summary>
    private static readonly Pose SteppingOn = SteppingOff with
    {
        Shift = new(-0.08f, 0.14f, 0.1f),
        Hips = new(12, -55, 0),
        LeftArm = new(Swing: 30, Raise: 16, Roll: 10, Elbow: 35),
        RightArm = new(Swing: 0, Raise: 20, Roll: 5, Elbow: 25),
        LeftLeg = new(OnDeck(0.05f, -0.42f, lift: 0.08f), Toes: -65, Tiptoe: 12, Knee: -65),
        RightLeg = Planted with { Toes = -45, Knee = -35 },
    };

    private static readonly Pose Dragging = Touching with
    {
        Shift = new(-0.28f, 0.02f, 0.12f),
        Hips = new(10, -14, 0),
        Back = new(8, 4, 0),
        Neck = new(-10, 8, 0),
        LeftArm = new(Swing: 20, Raise: 32, Roll: 10, Elbow: 40),
        RightArm = new(Swing: 25, Raise: 28, Roll: 10, Elbow: 40),
        LeftLeg = new(OnGround(Beside, 0.2f), Toes: -8, Tiptoe: -6, Knee: -8),
    };

    /// <summary>Swings the foot forward, and holds it there for as long as the push is charged.</summary>
    public Clip Kick => new(0.26f, Tracks((0, SteppingOff), (0.3f, SteppingOff), (1, KneeUp)));

    public Clip Push => new(0.72f, Tracks(
        (0, KneeUp), (0.15f, Touching), (0.28f, Driving), (0.4f, ToeOff), (0.6f, FollowThrough), (1, SteppingOn)))
    {
        // Falls between `Touching` and `Driving`, while the foot is on the ground.
        Events = [new(0.18f, nameof(Pushing.PushForce))],
    };

    public Clip Brake => new(0.25f, Tracks((0, SteppingOff), (1, Dragging)));

    /// <summary>
    /// Reflecting swaps the legs and the board's ends, and takes each heading to −180 minus itself:
    /// the hips' −6 in `KneeUp` becomes −174, facing −z.
    /// </summary>
    private Track[] Tracks(params (float Time, Pose Pose)[] keys) =>
        Pose.Tracks(keys.Select(key => (key.Time, goofy ? key.Pose : key.Pose.OtherStance)));
}
