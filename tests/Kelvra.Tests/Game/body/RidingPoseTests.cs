/*
 * Checks that feet, knees, hands and head are where a rider's should be while a session plays
 * carves, pushes, flips, grabs and handplants. RollAlong settles the skater in a stance first; he
 * travels along +z in both, since the regular one turns him round and negates the speed. Poses are
 * measured on the solved bones, and StandsOnTheBoard is the shared check, called once or, through
 * Throughout, after each frame of a move.
 */
using Kelvra.Engine.Animation;
using Kelvra.Engine.Input;

namespace Kelvra.Tests;

public sealed class RidingPoseTests : IDisposable
{
    /// <summary>
    /// Metres that a sole may be from the deck and still count as standing on it.
    /// </summary>
    private const float OnTheGrip = 0.05f;

    private static readonly Vector3 Flat = new(0, 0, -90);

    private readonly GameSession game = GameSession.In("TestMap");

    private Character Character => game.Character;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Stance.Goofy)]
    [InlineData(Stance.Regular)]
    public void Soles_stay_on_the_grip_through_carves_a_crouch_manuals_and_a_powerslide(Stance stance)
    {
        Action[] moves =
        [
            () => game.HoldStick(1),
            () => game.HoldStick(-1),
            () => game.Touch(TouchGestures.OpenPad),
            () => game.Manual(),
            () => game.NoseManual(),
            () => game.Powerslide(),
        ];
        foreach (Action move in moves)
        {
            // Each move begins from a fresh, settled roll, so nothing left over from the one
            // before can spoil it.
            game.RollAlong(Flat, speed: 9, stance);
            game.Throughout(() => { move(); game.Wait(45); }, StandsOnTheBoard);
            // The moves leave a stick or a finger held, and both are let go here because the loop
            // does not know which one was used.
            game.ReleaseStick();
            game.Lift();
        }
    }

    [Theory]
    [InlineData(Stance.Goofy)]
    [InlineData(Stance.Regular)]
    public void Soles_stay_on_the_grip_through_a_half_pipe_and_along_a_rail(Stance stance)
    {
        game.RollAlong(new Vector3(60, 0, -5), speed: 10, stance, frames: 20);
        game.Throughout(() => game.Wait(240), StandsOnTheBoard);

        // At speed 7 these 68 frames cover about 8 m, which brings the board near z = -4 before it
        // jumps for the rail.
        game.RollAlong(new Vector3(20, 0, -12), speed: 7, stance, frames: 68);
        game.Ollie(440);
        // Waits until the grind has lasted a little, so that the soles are judged on the rail and
        // not in the jump.
        Assert.True(game.WaitUntil(() => game.Carriage.grind > 0.1f));
        game.Throughout(() => game.Wait(60), StandsOnTheBoard);
    }

    [Theory]
    [InlineData(Stance.Goofy)]
    [InlineData(Stance.Regular)]
    public void The_back_foot_pushes_along_the_ground_and_returns_while_the_front_foot_stays(Stance stance)
    {
        // Goofy has the right foot ahead, so its back leg is the left one, Legs[0]; in the regular
        // stance the two change roles.
        game.RollAlong(Flat, speed: 3, stance);
        (TwoBoneIk back, TwoBoneIk front) = stance == Stance.Goofy ? (game.Legs[0], game.Legs[1]) : (game.Legs[1], game.Legs[0]);
        List<float> stroke = [];

        game.Tap(game.PushButton, frames: 22);
        // Holding the button must not speed him up yet; the gain comes with the release.
        Assert.Equal(3, game.Player.Speed, 0.1f);
        Assert.True(game.WaitUntil(() => game.Player.Speed > 8, 10), "The push comes soon after the release.");
        Assert.Equal(0, back.Sole.Y, 0.05f);

        game.Throughout(() => game.Wait(70), () =>
        {
            Assert.InRange(game.OffDeck(front.Sole), 0, OnTheGrip);
            Assert.True(back.Sole.Y > -0.03f);
            // Only frames with the sole near the ground belong to the stroke, and positions are
            // taken relative to the skater, so a foot that pushes back shows a falling z even as
            // he rolls forward.
            if (back.Sole.Y < 0.06f) stroke.Add(back.Sole.Z - game.Position.Z);
        });
        Assert.True(stroke[0] - stroke[^1] > 0.8f, $"The foot drove from {stroke[0]} to {stroke[^1]}.");
        Assert.False(Character.pushing);
        StandsOnTheBoard();
    }

    [Fact]
    public void Quick_taps_push_one_after_another_and_a_swipe_calls_a_push_off()
    {
        game.RollAlong(Flat, speed: 2);
        for (int tap = 0; tap < 4; tap++) game.Push(frames: 2);
        // Four short taps bring the speed from 2 to 10, which comes to 2 for each.
        Assert.Equal(10, game.Player.Speed, 0.3f);

        game.Wait(60);
        game.Touch(game.PushButton, frames: 10);
        // The swipe comes while the push is still held, so its speed must never arrive: without
        // the cancel he would pass 10.3.
        game.Stroke(new Vector2(-150, 0));
        game.Wait(40);
        Assert.False(Character.pushing);
        Assert.True(game.Player.Speed < 10.3f);
    }

    [Fact]
    public void Braking_drags_the_back_foot_on_the_ground()
    {
        game.RollAlong(Flat, speed: 10);

        game.Pad.Set(PadButton.West, true);
        game.Wait(30);
        // RollAlong settles him goofy unless told otherwise, so the back foot is the left one.
        Assert.Equal(0, Character.leftLegIK.Sole.Y, 0.05f);

        game.Pad.Set(PadButton.West, false);
        game.Wait(45);
        StandsOnTheBoard();
    }

    [Theory]
    [InlineData(Stance.Goofy)]
    [InlineData(Stance.Regular)]
    public void Feet_leave_a_flipping_board_and_catch_it(Stance stance)
    {
        game.RollAlong(Flat, speed: 6, stance);
        game.Kickflip();

        Assert.True(game.WaitUntil(() => game.Tricks.BoardUpsideDown, 40));
        // Both soles have to be clear of the deck while it is upside down, or the board would turn
        // through the feet.
        Assert.All(game.Legs, leg => Assert.True(game.OffDeck(leg.Sole) > 0.12f));

        Assert.True(game.Land());
        StandsOnTheBoard();
    }

    [Theory]
    [InlineData(GrabType.Nose)]
    [InlineData(GrabType.Tail)]
    [InlineData(GrabType.Melon)]
    [InlineData(GrabType.Stalefish)]
    [InlineData(GrabType.Mute)]
    [InlineData(GrabType.Indy)]
    public void The_grabbing_hand_is_on_the_deck_however_the_grab_is_tweaked(GrabType grab)
    {
        TwoBoneIk arm = grab.UsesRightHand ? Character.rightArmIK : Character.leftArmIK;
        // The drop from 40 m keeps him in the air for the 115 frames that the grab and its five
        // tweaks take.
        game.Place(new Vector3(0, 40, -90), speed: 3);
        game.Wait(15);
        game.Grab(grab);
        game.Wait(25);
        Assert.Equal(grab, game.TrickPad.grabType);
        StandsOnTheBoard();

        foreach (Vector2 tweak in new Vector2[] { new(0, 0), new(200, 0), new(-200, 200), new(-200, -200), new(200, -200) })
        {
            game.Stroke(tweak);
            game.Wait(15);
            Assert.InRange(game.OffDeck(arm.Knuckles), 0, 0.12f);
        }
    }

    [Theory]
    [InlineData(PadButton.RightTrigger)]
    [InlineData(PadButton.LeftTrigger)]
    public void A_handplant_stands_on_the_free_hand_with_the_head_clear_of_the_coping(PadButton trigger)
    {
        (TwoBoneIk left, TwoBoneIk right) = (Character.leftArmIK, Character.rightArmIK);
        (TwoBoneIk planted, TwoBoneIk grabbing) = trigger == PadButton.RightTrigger ? (left, right) : (right, left);
        // The trigger's own side does the grabbing: RightTrigger holds the deck with the right
        // hand and plants the left, and LeftTrigger is the mirror image.
        PlantHand(trigger);
        game.Wait(70);

        // During a handplant the carriage marks the spot on the coping, so the planted hand is
        // measured against it.
        Vector3 coping = game.Carriage.Node.Position;
        Assert.InRange(Vector3.Distance(planted.Tip.Position, coping), 0, 0.15f);
        Assert.InRange(game.OffDeck(grabbing.Knuckles), 0, 0.12f);
        Assert.True(Character.headTrans.Position.Y > coping.Y + 0.55f && Character.hips.Position.Y > Character.chest.Position.Y);
    }

    [Fact]
    public void A_handplant_that_loses_its_grab_drops_off_the_coping()
    {
        PlantHand(PadButton.RightTrigger);

        // As when the wheels brush the coping on the way up, which counts as a landing and closes the grab.
        game.TrickPad.CloseGrab();

        // Leaving the handplant is not enough; he must also touch the ground again within 120
        // frames, or he would hang at the coping.
        Assert.True(game.WaitUntil(() => !game.Carriage.handplant && game.Player.onGround > 0, 120));
    }

    [Fact]
    public void Nothing_shakes_or_drifts_over_minutes_of_standing()
    {
        game.RollAlong(Flat, speed: 0, frames: 300);
        Node[] bones = [Character.headTrans, .. game.Arms.Concat(game.Legs).SelectMany(limb => new[] { limb.Mid, limb.Tip })];
        // The second array is a copy, so updating it each frame leaves the first one as the fixed
        // mark for drift.
        Vector3[] first = [.. bones.Select(bone => bone.Position - game.Position)], last = [.. first];

        // At 60 ticks a second this is three minutes.
        game.Throughout(() => game.Wait(3 * 3600), () =>
        {
            for (int i = 0; i < bones.Length; i++)
            {
                Vector3 now = bones[i].Position - game.Position;
                Assert.True(Vector3.Distance(now, last[i]) < 0.002f, $"{bones[i]} shakes.");
                // A slow creep slips past the check above: 0.1 mm a tick is far below 2 mm, yet
                // adds up to about 1 m over 10800 ticks.
                Assert.True(Vector3.Distance(now, first[i]) < 0.06f, $"{bones[i]} drifts.");
                last[i] = now;
            }
        });
    }

    /// <summary>
    /// Rides up the half pipe, jumps near the top, grabs with the trigger once in the air and then
    /// pulls the stick down to plant. The order matters, as the plant needs the grab to be there
    /// first. The trigger is still held on return, so the handplant lasts until the test ends it.
    /// </summary>
    private void PlantHand(PadButton trigger)
    {
        game.Place(new Vector3(60, 0.02f, -5), speed: 15);
        Assert.True(game.WaitUntil(() => game.Position.Y > 1.5f));
        game.Ollie(170);
        Assert.True(game.WaitUntil(() => game.Player.onGround < -0.15f));
        game.Pad.Set(trigger, true);
        game.Wait(2);
        game.Pad.LeftStick = new Vector2(0, -1);
        Assert.True(game.WaitUntil(() => game.Carriage.handplant, 60));
        game.Pad.LeftStick = Vector2.Zero;
    }

    private void StandsOnTheBoard()
    {
        foreach (TwoBoneIk leg in game.Legs)
        {
            Assert.True(game.OffDeck(leg.Sole) < OnTheGrip, $"{leg.Tip} is {game.OffDeck(leg.Sole)} off the grip.");
            // Takes away the part of the hip-to-knee line that runs along hip to ankle, which
            // leaves the direction in which the knee sticks out. The rider stands sideways, so the
            // character's Right is the side behind him and the dot product must be negative.
            Vector3 knee = (leg.Mid.Position - leg.Root.Position).OnPlane(leg.Tip.Position - leg.Root.Position);
            Assert.True(Vector3.Dot(knee, Character.Node.Right) < 0, "A knee points behind the rider.");
        }
    }
}
