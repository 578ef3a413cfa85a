namespace Kelvra.Playtest;

public static partial class LevelLines
{
    private static void MegaRamp(Rider ride)
    {
        // The low run with a flip off the lip, then from the rail into the big one. Each ends high over the quarter pipe.
        ride.From(8, -107).To(8, -99, speed: 5).To(8, -20, speed: 0).Kickflip(8, 11, speed: 0);
        ride.To(8, 102, speed: 0).AirOut().To(8, 90, speed: 0);
        ride.From(-11, -131).Grind(-11, -112, speed: 8).To(-9, -70, speed: 0).To(-8, -30, speed: 0).AirGrab(frames: 60);
        ride.To(-8, 102, speed: 0).PopOut().AirGrab(frames: 60).To(-8, 90, speed: 0);
    }
}
