namespace Kelvra.Playtest;

public static partial class LevelLines
{
    private static void College(Rider ride)
    {
        // From Old Main to the quad: the big handrail, the kinked one, and a ledge.
        ride.From(6, 68).Grind(6, 40, speed: 8).Brake(8).Grind(6, -5.5f, speed: 8).To(9.3f, -38).Grind(9.3f, -58);

        // The long rail, then round and up both slopes to the top again.
        ride.From(34, 22).Grind(34, -6, speed: 8).To(36, -34).To(46, -43).To(57, -41).To(60, -30).To(60, 50);

        // A flip down the twelve, the slate ledge down the ten, and the gym's wall.
        ride.From(6, 64).Kickflip(3, 29);
        ride.From(-27, 22).Grind(-26.95f, -5, speed: 8);
        ride.From(-56, -40).WallRide(-68, -68, speed: 13).To(-60, -84);
    }
}
