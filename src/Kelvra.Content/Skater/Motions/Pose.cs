using Kelvra.Engine.Animation;

namespace Kelvra.Content.Skater.Motions;

/// <summary>
/// An arm in degrees, the same on either side: swung forward, raised sideways, rolled inward, bent at the elbow, the
/// palm turned from the thigh to the back, and the fingers curled. With a hold of 1 the body follows a hand that the
/// game puts out of reach.
/// </summary>
public readonly record struct Arm(
    float Swing, float Raise, float Roll, float Elbow, float Palm = 0, float Curl = 15, float Hold = 0);

/// <summary>
/// Where the ankle is, and in degrees the toes' heading, how far they point down, and the knee's heading. A knee points
/// forward and up unless it is lowered: by about the hips' height to point along the ground, and further to point down.
/// </summary>
public readonly record struct Leg(Vector3 Ankle, float Toes, float Tiptoe, float Knee, float Roll = 0, float KneeLowered = 0);

/// <summary>
/// A key pose in the axes of the rig, with angles as pitch, yaw and roll. What it leaves out, its clip leaves to the
/// layers below. No pose holds the head: the game turns that.
/// </summary>
public sealed record Pose
{
    /// <summary>From where the hips of the upright body are.</summary>
    public Vector3? Shift { get; init; }

    public Vector3? Hips { get; init; }

    /// <summary>The chest against the hips.</summary>
    public Vector3? Back { get; init; }

    public Vector3? Neck { get; init; }
    public Arm? LeftArm { get; init; }
    public Arm? RightArm { get; init; }
    public Leg? LeftLeg { get; init; }
    public Leg? RightLeg { get; init; }

    /// <summary>A pose on foot, with left and right exchanged.</summary>
    public Pose Mirrored => Reflected(new Vector3(-1, 1, 1), facing: 0);

    /// <summary>A pose on the board, with its two ends exchanged: regular for goofy.</summary>
    public Pose OtherStance => Reflected(new Vector3(1, 1, -1), facing: -90);

    /// <summary>The same for a pose that is added to another.</summary>
    public Pose OtherStanceAdded => Reflected(new Vector3(1, 1, -1), facing: 0);

    /// <summary>A clip that holds the pose.</summary>
    public static implicit operator Motion(Pose pose) => new Clip(1, Tracks([(0, pose)]));

    /// <summary>Joins poses, each at its normalised time, into the tracks of a clip.</summary>
    public static Track[] Tracks(IEnumerable<(float Time, Pose Pose)> keys) =>
    [
        .. from key in keys
           from entry in PoseChannels.Of(key.Pose)
           group new Key(key.Time, entry.Value) by entry.Channel into track
           select new Track((int)track.Key, [.. track]),
    ];

    private Pose Reflected(Vector3 axes, float facing)
    {
        var turnedBack = new Vector3(1, -1, -1);
        return new Pose
        {
            Shift = Shift * axes,
            Hips = Hips * turnedBack + new Vector3(0, 2 * facing, 0),
            Back = Back * turnedBack,
            Neck = Neck * turnedBack,
            LeftArm = RightArm,
            RightArm = LeftArm,
            LeftLeg = Reflect(RightLeg),
            RightLeg = Reflect(LeftLeg),
        };

        Leg? Reflect(Leg? other) => other is { } leg
            ? new Leg(leg.Ankle * axes, 2 * facing - leg.Toes, leg.Tiptoe, 2 * facing - leg.Knee, -leg.Roll, leg.KneeLowered)
            : null;
    }
}
