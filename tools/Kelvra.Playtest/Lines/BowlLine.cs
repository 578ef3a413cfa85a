namespace Kelvra.Playtest;

public static partial class LevelLines
{
    private static void Bowl(Rider ride)
    {
        ride.From(-58, -52).Grind(-35, -52);

        // Down the roll-in, and across the lagoon for an air over its east wall.
        ride.From(15, -50).To(15, -14).To(22, -5).To(30, -2).To(47, -2, speed: 14).AirOut().To(36, -2);

        // Round the wall of the deep end without leaving it.
        ride.From(15, -50).To(15, -10).To(22, 14, speed: 13).To(30, 28, speed: 13).To(32, 39, speed: 0);
        ride.Until(() => ride.Game.Player.orientationGreatest > 30, "the wall", frames: 20);
        ride.To(12, 42, speed: 0).To(3, 28, speed: 0);

        // Over the spine from the pink pool.
        ride.From(-30, -20).To(-6, -20, speed: 14).PopOut().AirTransfer().To(14, -20);
    }
}
