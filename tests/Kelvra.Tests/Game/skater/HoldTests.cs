/*
 * Checks the moves that last as long as a finger or stick is held, such as manuals, powerslides,
 * grabs, body flips and carves. The usual path is to start the gesture, wait while it is held,
 * read the pose of the board or body, then let go and check that the skater recovers. The finger
 * stays down between Touch, Stroke and Lift, so a second Stroke continues the same gesture.
 * Positive pitch is nose up, and the skater normally rolls towards +Z.
 */
namespace Kelvra.Tests;

public sealed class HoldTests : TrickTest
{
    /// <summary>
    /// The world is queried again on each read. A span cannot be handed to Assert.All, which is why
    /// the tests copy it with ToArray.
    /// </summary>
    private ReadOnlySpan<SkateboardEffects> Effects => game.World.All<SkateboardEffects>();

    [Theory]
    [InlineData(-150, +15, "Manual")]
    [InlineData(+150, -15, "Nose Manual")]
    public void A_manual_stays_on_the_ground_while_it_is_held_and_ends_with_the_touch(float drag, float pitch, string name)
    {
        game.DragAndHold(new Vector2(0, drag));
        // A value below zero means airborne. Since the wait must fail, contact is watched for the
        // full 120 frames.
        Assert.False(game.WaitUntil(() => game.Player.onGround < 0, 120));
        Assert.Equal(pitch, NosePitch, tolerance: 0.5f);
        Assert.Contains(name, Names);

        game.Lift();
        game.Wait(60);
        Assert.Equal(0, NosePitch, tolerance: 0.5f);
        Assert.True(game.RollingAway && Highest < 0.05f);
    }

    [Fact]
    public void An_ollie_lands_in_a_manual_and_a_kickflip_leaves_it()
    {
        game.Ollie();
        game.Wait(20);
        // The manual gesture begins in the air and is still held at touchdown, so the landing goes
        // straight into it.
        game.Manual();
        Assert.True(game.Land());
        game.Wait(30);
        Assert.Equal(15, NosePitch, tolerance: 1);

        // No lift comes before this stroke: the finger that holds the manual draws the kickflip,
        // and the pop follows when it leaves.
        game.Stroke(new Vector2(180, 420));
        game.Lift();
        AssertRollsAway();
        Assert.Contains("Kickflip", Names);
    }

    [Fact]
    public void A_powerslide_swings_the_board_across_scrubs_speed_and_leaves_a_trail()
    {
        Assert.All(Effects.ToArray(), truck => Assert.Equal(0, truck.tr.Count));
        game.Powerslide();
        game.Wait(30);

        Assert.True(Abs(Board.Forward.X) > 0.95f);
        // The upper limit asks for a loss of at least 2, the lower one that the slide has not
        // stopped the skater.
        Assert.InRange(game.Player.rb.Velocity.Z, 2, Pace - 2);
        Assert.All(Effects.ToArray(), truck => Assert.True(truck.tr.Count > 5 && Abs(truck.tr[0].Position.Y) < 0.01f));
        Assert.False(LeftTheBoard);
    }

    [Fact]
    public void A_drag_there_and_back_reverts_to_fakie()
    {
        game.Touch(OpenPad);
        game.Stroke(new Vector2(200, 30));
        // The strokes add up to (-200, 0), so the finger ends on the other side of where it began.
        game.Stroke(new Vector2(-400, -30));
        game.Wait(60);
        game.Lift();

        // Fakie shows as a body facing -Z while the velocity still points to +Z.
        Assert.True(game.Player.Node.Forward.Z < -0.9f);
        Assert.True(game.RollingAway && game.Player.rb.Velocity.Z > 5);
    }

    [Theory]
    [InlineData(GrabType.Nose)]
    [InlineData(GrabType.Tail)]
    [InlineData(GrabType.Melon)]
    [InlineData(GrabType.Stalefish)]
    [InlineData(GrabType.Indy)]
    [InlineData(GrabType.Mute)]
    public void Each_place_on_the_grab_pad_has_its_grab(GrabType grab)
    {
        game.Ollie();
        game.Wait(8);
        game.Grab(grab);
        game.Wait(25);
        // Case is ignored because the enum says Stalefish where the trick is named StaleFish.
        Assert.Contains($"{grab} Grab", Names, StringComparer.OrdinalIgnoreCase);
        Assert.True(Quaternion.Angle(Board.Rotation, game.Player.Node.Rotation) > 15);

        game.Lift();
        AssertRollsAway();
        Assert.False(game.TrickPad.grabController.IsActive);
        Assert.True(Quaternion.Angle(Board.Rotation, game.Player.Node.Rotation) < 2);
    }

    [Fact]
    public void A_grab_of_no_known_kind_holds_the_deck_square_and_leaves_the_spine_where_it_was()
    {
        game.Ollie();
        game.Wait(8);
        game.Grab(GrabType.Nose);
        game.Wait(10);
        // The value is read 10 frames into a nose grab and compared exactly, so an unknown kind
        // may not move the spine at all, not even back to rest.
        Vector3 spine = game.Character.grabSpine;

        // Only a script or a damaged value can write one.
        game.TrickPad.grabType = (GrabType)7;
        game.Wait(20);
        Assert.True(Quaternion.Angle(game.Tricks.tilt.LocalRotation, Quaternion.Identity) < 1);
        Assert.True(game.Tricks.tilt.LocalPosition.Length() < 0.05f);
        Assert.Equal(spine, game.Character.grabSpine);

        game.Lift();
        AssertRollsAway();
    }

    [Fact]
    public void A_grab_pad_that_is_left_alone_closes_again()
    {
        game.Ollie();
        game.Wait(8);
        game.Tap(OpenPad);
        Assert.True(game.TrickPad.grabController.IsActive);
        // Nothing touches the pad in these 16 frames, so it has to close by itself.
        game.Wait(16);
        Assert.False(game.TrickPad.grabController.IsActive);
    }

    [Fact]
    public void The_stick_turns_a_grab_into_a_body_flip()
    {
        // The drop from 9 m gives time to turn over and come upright again before the ground.
        game.Place(new Vector3(0, 9, -40), speed: Pace);
        game.Wait(4);
        game.Grab(GrabType.Indy);
        game.HoldStick(0, -1);
        // A chest half a metre below the board proves that the body is inverted, whatever the
        // trick is called.
        Assert.True(game.WaitUntil(() => game.Character.chest.Position.Y < Board.Position.Y - 0.5f, 45));

        game.ReleaseStick();
        // The grab is let go only after the flip has ended, so the landing is not met in mid-turn.
        Assert.True(game.WaitUntil(() => game.Player.bodyFlipDir == 0, 60));
        game.Lift();
        AssertRollsAway();
    }

    [Fact]
    public void The_deck_leans_into_a_carve_over_wheels_that_stay_flat()
    {
        game.HoldStick(1);
        game.Wait(25);
        // The dot product is the sine of the lean, so 0.15 to 0.3 means roughly 9 to 17 degrees.
        Assert.InRange(Vector3.Dot(Board.Up, game.Player.Node.Right), 0.15f, 0.3f);
        Assert.InRange(Vector3.Angle(game.Tricks.frontHanger.Up, Vector3.Up), 0, 1);
    }

    [Theory]
    [InlineData(-60, true)]
    [InlineData(0, false)]
    public void Only_grass_throws_clippings(float lane, bool throws)
    {
        // The lane is the X position: -60 lies on grass and 0 does not.
        Roll(Pace, lane, z: 0);
        Assert.Equal(throws, Effects[0].ps.Particles.Length > 0);
    }
}
