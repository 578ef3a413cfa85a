namespace Kelvra.Playtest;

public static partial class LevelLines
{
    private static void Street(Rider ride)
    {
        // The plaza ledge, up the bank and round the terrace, down the handrail, and a manual on the way back.
        ride.From(-21, -42).Grind(-21.25f, -20);
        ride.To(-21.25f, 24).To(-21, 44).To(-14, 50).To(3, 50).To(7, 44).To(7, 26, speed: 8).Grind(7, 8, speed: 8);
        ride.To(8, -28).To(8, -47).To(18, -51).To(22, -44).Manual(22, -20);

        // Down the hubba, and the kicker over the grass.
        ride.From(7, 31).To(12, 28, speed: 5).To(13.1f, 25, speed: 5).Grind(13.15f, 8.5f, speed: 8);
        ride.To(13, -22).To(18, -46).To(32, -48).To(36, -40).To(36, -22, speed: 12).Air();

        // The lot: a flip, the pyramid, an air on the quarter pipe, then back round and over the gap between the docks.
        ride.From(70, -20).Kickflip(88, -20).To(112, -20).To(130, -20, speed: 14).AirOut().To(116, -20);
        ride.From(70, -20).To(76, -18).To(80, -2).To(90, 2.5f).To(108, 3).Ollie(127, 3);

        // The riverside: a bench, the pad and the bent rail.
        ride.From(-46, -66).Grind(-24, -66).Manual(9, -67).To(26, -66).Grind(46, -66);
    }
}
