namespace Kelvra.Playtest;

public static partial class LevelLines
{
    private static void Harbor(Rider ride)
    {
        // Over the ramp car, and over the drums.
        ride.From(-74, -54).To(-30, -54, speed: 14).Until(() => ride.Game.Position.Y > 1.2f, "the ramp").AirFlip();
        ride.To(46, -54, speed: 13).Air();

        // Under the cranes: the pipe, the pad and the girder.
        ride.From(-84, 47).Grind(-59, 47).Manual(-12, 47).To(10, 47).Grind(31, 46.95f);

        // Up the wharf and down its handrail, then round to the vert wall.
        ride.From(44, 14).To(4, 14, speed: 8).Grind(-15.5f, 14, speed: 8);
        ride.To(-62, 14).To(-68, -12).To(-76, -21).To(-98, -21, speed: 15).AirOut();

        // The gap between the roofs, and down into the dry dock.
        ride.From(-78, -22).To(-72, -20).To(-68, -6).To(-60, -4).To(-44, -4, speed: 13).To(-34, -4).Ollie(-10, -4).To(24, -4);
        ride.To(72, -4, speed: 6);

        // The ledge, the fun box and the spine.
        ride.From(-78, -22).Grind(-55, -22.05f).To(-22, -23, speed: 11).Air();
        ride.To(27, -23, speed: 12).AirOut();
    }
}
