namespace Kelvra.Playtest;

public static partial class LevelLines
{
    private static void WilsonPark(Rider ride)
    {
        ride.From(-44, -11).Grind(-21, -11, speed: 12).Manual(15, -11).To(42, -11);

        // A flip over the fun box, and an air on the blue wall behind it.
        ride.From(32, 2).Kickflip(-2, 2).To(-30, -3).To(-53, -4, speed: 14).AirOut().To(-30, -4);

        // Into the bowl, and an air out of its far wall.
        ride.From(-1, 35).To(22, 36).To(38, 36).AirOut().To(28, 36);

        // Over the stage and down its handrail.
        ride.From(-38, -37).To(-10, -37, speed: 12).Grind(11.5f, -37, speed: 8);
    }
}
