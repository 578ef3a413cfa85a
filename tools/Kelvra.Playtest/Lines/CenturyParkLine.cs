namespace Kelvra.Playtest;

public static partial class LevelLines
{
    private static void CenturyPark(Rider ride)
    {
        // The long ledge, up the bank, and along the terrace.
        ride.From(-49, -44).Grind(-49.25f, -18, speed: 14).To(-56, 38, speed: 14).To(-56, 60).To(-51, 66).Manual(-36, 66);

        // Down the terrace steps and the court steps, and out over a bank.
        ride.From(8, 72).Ollie(8, 48).Kickflip(8, 17).To(10, 4).To(18, -12);

        ride.From(64, 36).Manual(64, 14).Grind(64, -23).To(64, -68, speed: 14).AirOut().To(64, -54);

        // Into the curve at the end of the pool.
        ride.From(-46, -50).To(-10, -50.5f).GrindAndPopOut(16, -52.6f, seconds: 1.5f);
    }
}
