namespace Kelvra.Playtest;

public static partial class LevelLines
{
    private static void Warehouse(Rider ride)
    {
        // A flip over the fun box, an air at the far wall, and the red ledge and the rail: all that the door asks for.
        ride.From(-36, -9).To(-7, -9).Kickflip(6, -9).To(46, -9, speed: 14).AirOut().To(36, -9);
        ride.From(36, -25).Grind(17, -24.95f).Grind(-16, -24.95f);
        ride.From(46, 26).Grind(26.5f, 26, speed: 8);

        // Out through the open door, and over the gap in the yard.
        ride.From(-36, -9).To(-30, -9).To(-20, 9.5f).To(79, 9.5f, speed: 13).Air();
    }
}
