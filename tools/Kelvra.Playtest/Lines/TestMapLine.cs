/*
 * Rides the test map in one unbroken run: From is called once, and two grinds lead to a closing
 * kickflip.
 */
namespace Kelvra.Playtest;

public static partial class LevelLines
{
    private static void TestMap(Rider ride)
    {
        ride.From(0, -40).To(0, -38).To(16, -36).To(20, -28).Grind(20, 4);
        ride.To(20, 36).To(26, 44).To(36, 44).To(40.05f, 38).Grind(40.05f, 11);
        ride.To(40, -12).Kickflip(40, -32);
    }
}
