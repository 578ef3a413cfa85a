namespace Kelvra.Playtest;

public static partial class LevelLines
{
    private static void Street(Rider ride)
    {
        // The plaza ledge, up the bank and round the terrace, down the handrail, and a manual on the way back.
        ride.From(-21, -42).Grind(-21.25f, -20);
        ride.To(-21.25f, 24).To(-21, 44).To(-14, 50).To(3, 50).To(7, 44).To(7, 26, speed: 8).Grind(7, 8, speed: 8);
        ride.To(8, -28).To(8, -47).To(18, -51).To(22, -44).Manual(22, -20);

        // The lot: a flip over the pyramid and an air on the quarter pipe.
        ride.From(70, -20).Kickflip(88, -20).To(112, -20).To(130, -20, speed: 14).AirOut().To(116, -20);

        ride.From(-46, -66).Grind(-24, -66).Kickflip(-4, -66);
    }
}
