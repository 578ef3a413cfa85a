namespace Kelvra.Game;

/// <summary>Where a grab holds the deck, and where the rider's spine reaches to meet it.</summary>
public readonly record struct GrabPose(Quaternion Rotation, Vector3 Spine, Vector3 Position)
{
    /// <summary>The spine leads the deck: it is at the end of its travel a third of the way into a tweak.</summary>
    private const float SpineLead = 3;

    /// <summary>What a value that names no grab gives: the deck square and where it rests. It moves no spine.</summary>
    public static readonly GrabPose Unknown = new(Quaternion.Identity, Vector3.Zero, Vector3.Zero);

    /// <summary>A grab's pose, tweaked by a finger or a stick. The two hands' poses mirror each other.</summary>
    /// <returns>False, with <see cref="Unknown"/>, for a value that names none of the six.</returns>
    public static bool TryOf(GrabType grab, Vector2 tweak, float playerDir, out GrabPose pose)
    {
        GrabPose? known = Of(grab, tweak, playerDir);
        pose = known ?? Unknown;
        return known is not null;
    }

    private static GrabPose? Of(GrabType grab, Vector2 tweak, float playerDir)
    {
        float s = grab.UsesRightHand ? -1 : 1;

        // Turned by 45°, so that each straight direction of the tweak leads into one corner.
        Vector2 at = 3 * 0.70710677f * playerDir * new Vector2(tweak.X - s * tweak.Y, tweak.X + s * tweak.Y);

        return grab switch
        {
            GrabType.Nose or GrabType.Tail => Blend(at,
                Corner((65 * s, 0, 0), spine: (-0.2f, 2, 0.2f * s), deck: (0, -0.35f, -0.3f * s)),
                Corner((0, -55 * s, -15), spine: (-0.2f, 2, -0.2f * s), deck: (-0.5f, 0.2f, -0.1f * s)),
                Corner((-25 * s, 15 * s, 0), spine: (-0.2f, 2, 0.1f * s), deck: (-0.1f, 0.35f, 0.3f * s)),
                Corner((45 * s, 55 * s, 35), spine: (-0.2f, 2.2f, 0.1f * s), deck: (0.7f, 0.2f, -0.8f * s))),
            GrabType.Indy or GrabType.Mute => Blend(at,
                Corner((65 * s, s + 50 * tweak.X, 0), spine: (-0.5f, 1, 0.5f * s), deck: (0.3f * tweak.X, -0.15f, -0.2f * s)),
                Corner((70 * s, -45 * s, 0), spine: (-0.5f, 2.1f, 0), deck: (0.8f, 0.4f, -0.6f * s)),
                Corner((-25 * s, 45 * s, -25), spine: (-0.5f, 1.5f, 0.5f * s), deck: (0.1f, 0.1f, -0.1f * s)),
                Corner((10 * s, 5 * s, -100), spine: (-0.5f, 1.5f, 0.5f * s), deck: (-0.85f, 0.3f, 0.4f * s))),
            GrabType.Melon or GrabType.Stalefish => Blend(at,
                Corner((70 * s, 90 * s, 90), spine: (-1, 1.5f, -0.3f * s), deck: (0.2f, 0.2f, -0.6f * s)),
                Corner((5 * s, 5 * s, 90), spine: (-0.5f, 2.2f, -0.2f * s), deck: (1.2f, 0.4f, -0.1f * s)),
                Corner((10 * s, 10 * s, 25), spine: (-0.5f, 1.8f, 0), deck: (0, 0.1f, -0.4f * s)),
                Corner((10 * s, 90 * s, 65), spine: (-0.5f, 2, 0), deck: (-0.1f, 0.2f, -0.5f * s))),
            _ => null,
        };
    }

    private static GrabPose Corner(
        (float Pitch, float Yaw, float Roll) angles, (float X, float Y, float Z) spine, (float X, float Y, float Z) deck) =>
        new(Quaternion.Euler(angles.Pitch, angles.Yaw, angles.Roll), new(spine.X, spine.Y, spine.Z), new(deck.X, deck.Y, deck.Z));

    /// <summary>Between four corners that lie at ±1 on both axes.</summary>
    private static GrabPose Blend(Vector2 at, GrabPose upperLeft, GrabPose upperRight, GrabPose lowerRight, GrabPose lowerLeft) =>
        Mix(Mix(lowerLeft, upperLeft, at.Y), Mix(lowerRight, upperRight, at.Y), at.X);

    private static GrabPose Mix(GrabPose a, GrabPose b, float at) => new(
        Slerp(a.Rotation, b.Rotation, (at + 1) / 2),
        Lerp(a.Spine, b.Spine, (SpineLead * at + 1) / 2),
        Lerp(a.Position, b.Position, (at + 1) / 2));
}
