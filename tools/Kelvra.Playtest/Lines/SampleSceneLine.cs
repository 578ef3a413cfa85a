namespace Kelvra.Playtest;

public static partial class LevelLines
{
    private static void SampleScene(Rider ride)
    {
        // The whole length of the waves, with a flip in the middle.
        ride.From(-46, -68).To(-46, -20).Kickflip(-46, 4).To(-46, 60);

        // The pencil and the rail; then back along the keys and through the hoop.
        ride.From(36, 44).To(36.45f, 38).Grind(36.45f, 19).Grind(36, -22);
        ride.From(52, -46).Manual(52, -22).To(52, 12, speed: 12).Air();

        // Over the hill and out of the blue wall.
        ride.From(0, 28).To(0, 78, speed: 14).AirOut().To(0, 70);
    }
}
