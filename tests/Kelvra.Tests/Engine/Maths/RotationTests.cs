/*
 * Pins down the conventions of Quaternion: the ranges in which Euler angles read back, the
 * direction of positive turns, and what Look and FromTo return when the direction leaves the
 * rotation undetermined.
 */
namespace Kelvra.Tests;

public class RotationTests
{
    /// <summary>
    /// A pitch of -30 reads as 330, while a hair below zero reads as 0 and not 360. A pitch of 120
    /// folds to 60 with yaw and roll turned by 180. At 90 yaw and roll share an axis, so the turn
    /// is reported as yaw.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 0, 90, 0)]
    [InlineData(0, 180, 270, 0, 180, 270)]
    [InlineData(-30, -0.0001f, -0.0001f, 330, 0, 0)]
    [InlineData(120, 0, 0, 60, 180, 180)]
    [InlineData(90, 40, 0, 90, 40, 0)]
    public void Angles_read_back_exactly_and_in_range(float pitch, float yaw, float roll, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), Quaternion.Euler(pitch, yaw, roll).EulerAngles);

    [Fact]
    public void A_positive_yaw_turns_right_and_a_positive_pitch_looks_down()
    {
        Assert.True((Quaternion.Euler(0, 90, 0) * Vector3.Forward).IsAt(Vector3.Right));
        Assert.True((Quaternion.Euler(90, 0, 0) * Vector3.Forward).IsAt(Vector3.Down));
        Assert.Equal(new Vector3(45, 90, 0), Quaternion.Look(new Vector3(1, -1, 0)).EulerAngles);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(0, 0, -1)]
    public void Awkward_directions_still_give_a_rotation(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);
        // Zero has no direction and must leave forward alone. Up and down run along the usual up
        // axis, and straight back has no single shortest arc.
        Vector3 expected = direction == Vector3.Zero ? Vector3.Forward : direction;

        Assert.True((Quaternion.Look(direction) * Vector3.Forward).IsAt(expected));
        Assert.True((Quaternion.FromTo(Vector3.Forward, direction) * Vector3.Forward).IsAt(expected));
    }
}
