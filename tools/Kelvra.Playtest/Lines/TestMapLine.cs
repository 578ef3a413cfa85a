namespace Kelvra.Playtest;

public static partial class LevelLines
{
    private static void TestMap(Rider ride)
    {
        ride.From(0, -40).To(0, -34).To(20, -24).Grind(20, 4);
        ride.To(20, 30).To(30, 42).To(40.05f, 36).Grind(40.05f, 11);
        ride.To(40, -12).Kickflip(40, -28);
    }
}
