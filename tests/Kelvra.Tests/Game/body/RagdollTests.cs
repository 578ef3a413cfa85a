/*
 * Checks the skater's body from the moment of a bail until he rides again, either by a replay that
 * is closed or by getting up and fetching the board. TriggerFall starts the bail, and the
 * ragdoll's limbs and the solved bones are then measured as the session runs. Throughout calls its
 * second action after each frame, so a limit given there holds for the whole fall and not just at
 * its end.
 */
using Kelvra.Engine.Input;

namespace Kelvra.Tests;

public sealed class RagdollTests : IDisposable
{
    private readonly GameSession game = GameSession.In("TestMap");

    private Character Character => game.Character;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, 0, -90, 9)] // on the flat
    [InlineData(0, 0, -90, 40)]
    [InlineData(0, 25, -90, 5)] // from a height
    [InlineData(-40, 0, 4, 40)] // into the wall
    [InlineData(-40, 0, 9.2f, 0)] // in the corner of wall and ground
    [InlineData(-17, 2, -3, 6)] // down the stairs
    public void A_bail_keeps_its_speed_and_human_joints_and_comes_to_rest_above_ground(float x, float y, float z, float speed)
    {
        game.Place(new Vector3(x, y + 0.02f, z), speed: speed);
        game.Wait(3);
        game.Tricks.TriggerFall();
        game.Wait(1);
        Assert.True(Character.isRagdoll);
        // The fall must take over the rider's forward speed in each limb: a body that started from
        // rest would fail in the rows that move.
        Assert.All(Character.ragdoll.Limbs, limb => Assert.Equal(speed, limb.Body.Velocity.Z, 0.5f));

        game.Throughout(() => game.Wait(720), () =>
        {
            foreach (var limb in game.Arms.Concat(game.Legs))
            {
                // A negative bend is a knee or elbow going the wrong way; 15 degrees of that are
                // let pass, and 170 stops short of a limb folded flat.
                Assert.InRange(limb.Bend, -15, 170);
                Assert.InRange(limb.Tip.Position.Y, -0.2f, 30);
            }
            Assert.InRange(Vector3.Angle(Character.hips.Up, Character.chest.Up), 0, 80);
        });

        Vector3[] lying = [.. Character.ragdoll.Limbs.Select(limb => limb.Bone.Position)];
        game.Wait(60);
        // Resting means that no bone has strayed more than 5 cm in these 60 frames.
        Assert.All(Character.ragdoll.Limbs, (limb, i) => Near.Equal(lying[i], limb.Bone.Position, 0.05f));

        // A wall may keep the hips propped up, though no higher than kneeling.
        Assert.InRange(game.OverGround(Character.hips.Position), 0.05f, 0.9f);
    }

    [Fact]
    public void A_replay_opened_during_a_bail_closes_on_the_spot_marker_with_the_body_whole()
    {
        // The roll that follows starts elsewhere, so being back here at the end shows that closing
        // the replay returned him to the marker and not to the place of the fall.
        Vector3 spawn = game.Position;
        game.RollAlong(new Vector3(5, 0, 30), speed: 5);
        game.Tricks.TriggerFall();
        game.Wait(40);

        game.Menu.OpenReplay();
        game.Wait(5);
        game.Menu.MenuSwitch();
        game.Wait(30);

        Near.Equal(spawn, game.Position, 0.1f);
        Assert.All(game.Legs, leg => Assert.InRange(game.OffDeck(leg.Sole), 0, 0.05f));
    }

    [Fact]
    public void A_tap_stands_the_skater_up_where_he_lies_to_fetch_the_board_and_ride_on()
    {
        game.RollAlong(new Vector3(0, 0, -60), speed: 5);
        game.Tricks.TriggerFall();
        game.Wait(400);
        Vector3 lying = Character.hips.Position;

        game.GetUp();
        game.Wait(110); // getting up takes a push from the ground and a kneel: 1.6 s
        Assert.True(game.Player.Walking && !Character.isRagdoll);
        // Only the horizontal place is compared, since the hips lay on the ground and he now
        // stands.
        Near.Equal(lying.Horizontal, game.Position.Horizontal, 0.1f);
        Assert.InRange(Character.headTrans.Position.Y, 2.55f, 2.75f);

        game.Throughout(() => game.WaitUntil(() => game.Player.skateboardReturn, 1200), () =>
        {
            float bearing = game.Player.Node.Forward.SignedAngleTo(game.Player.skateboard.Position - game.Position, Vector3.Up);
            // The per-frame action steers here instead of checking: 15 degrees off the board gives
            // half stick, and from 24 degrees on it stays at 0.8, so he curves towards the board
            // while walking on.
            game.Pad.LeftStick = new Vector2(Clamp(bearing / 30, -0.8f, 0.8f), 0.4f);
        });
        game.Pad.LeftStick = Vector2.Zero;
        game.Wait(120);
        // The board is now carried, with the right hand on the deck.
        Assert.InRange(game.OffDeck(Character.rightArmIK.Knuckles), 0, 0.1f);

        game.Press(PadButton.North);
        game.Wait(60);
        Assert.True(game.RollingAway);
        Assert.All(game.Legs, leg => Assert.InRange(game.OffDeck(leg.Sole), 0, 0.05f));
    }
}
