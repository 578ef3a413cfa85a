namespace Kelvra.Playtest;

public static partial class LevelLines
{
    private static void WildernessPark(Rider ride)
    {
        // Down the middle: over the creek, on to the lake and out of the big quarter pipe.
        ride.From(0, 104).To(0, 23).AirFlip().To(0, -112).AirOut(popAngle: 50).To(0, -96);

        // The fallen pine, the west bridge and the bends below it.
        ride.From(-40, 94).Grind(-40, 73, speed: 7).To(-40, 40).To(-40, -14).To(-32, -42).To(-39, -64);

        // The east bridge's log and the rollers.
        ride.From(44, 40).Grind(44, 14).To(42, -20).To(48, -44).To(41, -66);

        // Across the camp.
        ride.From(-36, -84).Grind(-19, -84).Manual(17, -84).To(46, -84, speed: 13).AirOut().To(36, -84);
    }
}
