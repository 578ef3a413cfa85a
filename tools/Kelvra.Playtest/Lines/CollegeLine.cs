namespace Kelvra.Playtest;

public static partial class LevelLines
{
    private static void College(Rider ride)
    {
        // From Old Main to the quad: the big handrail, the kinked one, and a ledge.
        ride.From(6, 68).Grind(6, 40, speed: 8).Brake(8).Grind(6, -5.5f, speed: 8).To(9.3f, -38).Grind(9.3f, -58);

        ride.From(34, 22).Grind(34, -6, speed: 8);
        ride.From(-56, -40).WallRide(-68, -68, speed: 13).To(-60, -84);
    }
}
