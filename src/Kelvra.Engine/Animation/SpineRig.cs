namespace Kelvra.Engine.Animation;

/// <summary>A bone of the spine, and its shares of the whole bend and twist.</summary>
public readonly record struct SpineLink(Node Bone, float Bend, float Twist);

/// <summary>Twists and bends a spine so that the chest faces an aim point, on top of whatever the clips do with it.</summary>
public sealed class SpineRig : IPoseConstraint
{
    private const float MostTwist = 80, MostBend = 70, MostArch = 35;

    /// <summary>The body's upright frame.</summary>
    public required Node Frame { get; init; }

    /// <summary>Where in the frame the aim point is seen from: the chest of the upright body.</summary>
    public required Vector3 Eye { get; init; }

    public required Node Aim { get; init; }

    /// <summary>From the hips up. Their z axes point forward.</summary>
    public required SpineLink[] Links { get; init; }

    public float Weight { get; set; } = 1;

    public void Solve()
    {
        Vector3 up = Frame.Up, toAim = Aim.Position - Frame.TransformPoint(Eye);
        float twist = Weight * Clamp(Links[0].Bone.Forward.SignedAngleTo(toAim, up), -MostTwist, MostTwist);
        float bend = Weight * Clamp(Vector3.Angle(up, toAim) - 90, -MostArch, MostBend);
        Vector3 across = Vector3.Cross(up, toAim);

        foreach (SpineLink link in Links) link.Bone.Rotate(0, twist * link.Twist, 0);
        foreach (SpineLink link in Links)
            link.Bone.Rotation = Quaternion.AngleAxis(bend * link.Bend, across) * link.Bone.Rotation;
    }
}
