namespace Kelvra.Playtest;

public static partial class LevelLines
{
    private static void OceanFront(Rider ride)
    {
        // The promenade: a bench, the surfboard and the bent rail.
        ride.From(-104, 33).Grind(-80, 33).Manual(-45, 33).To(-26, 33).Grind(-7, 33);

        // Into the snake's tail, through its bends, and an air out of its head.
        ride.From(-119, -17).To(-102, -17, speed: 7).To(-94, -14.5f).To(-77, -1.5f).To(-69, 1).To(-61, -1.5f).To(-44, -14.5f);
        ride.To(-36, -17).To(-28, -14.5f).To(-12, -2, speed: 13).To(0, 0.5f, speed: 14).AirOut();

        // The street course: the rail and the sun, round the wave, and back down the handrail.
        ride.From(28, -24).Grind(51, -24).To(104, -24).To(114, -18).To(114, -4).To(106, 3).To(84, 3, speed: 8);
        ride.Grind(66.8f, 3, speed: 8);

        // Out along the pier.
        ride.From(46, 30).Grind(46, 67).Grind(46, 103).To(46, 154, speed: 14).AirOut();
    }
}
