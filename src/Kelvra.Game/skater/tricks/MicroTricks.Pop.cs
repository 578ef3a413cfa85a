namespace Kelvra.Game;

// The pop: the throw into the air, and the pitch that it gives the deck.
public sealed partial class MicroTricks
{
    /// <summary>The strength of the last pop: 250..650 from the flat, 50..450 out of a manual, shifty or grind.</summary>
    public float popHeight;

    /// <summary>The deck's pitch that a pop under way asks for; 0 again once the skater is well in the air.</summary>
    public float pop1;

    /// <summary><see cref="pop1"/>, smoothed.</summary>
    public float pop;

    /// <summary>Its sign tells which end of the board made the last pop.</summary>
    public float popSide;

    /// <summary>The pitch that the deck levels out to after a pop.</summary>
    public float afterPop;

    /// <summary>Tells the body whether the coming trick starts on the ground or in the air.</summary>
    public void AnnouncePop() => character.anim.SetFloat("popTrigger", player.onGround > 0 ? 1 : 2);

    /// <summary>Throws the skater up from the ground or off a rail. In the air there is nothing to pop against.</summary>
    public void PoppingTheBoard()
    {
        bool noStroke = microController.p1.IsAt(microController.p3) || microController.direction == 0;
        if (menu.touchOrController && noStroke) return;
        if (player.onGround <= 0.1f && splineParent.grind <= 0.1f) return;

        sbSound.PopSound();

        // Holding the stick forward carries the pop out of a ramp instead of back into it.
        if (joystick.heldOnGround && joystick.inputVector.Z >= 0.2f) splineParent.ignoreTransition = true;

        if (splineParent.Grinding) PopOffRail();
        else PopOffGround();
    }

    private void PopOffGround()
    {
        Vector3 sideways = joystick.press <= 0 ? player.Node.Right * (joystick.sidewaysPop * playerDirTrue * 200) : default;
        Vector3 up = Lerp(player.Node.Up, Vector3.Up, Abs(joystick.inputVector.Z)).Normalized;
        player.rb.AddImpulse(sideways + up * (popHeight * 2));
    }

    private void PopOffRail()
    {
        splineParent.EndGrind();

        // The board would catch on the rail as it tips; its colliders come back in the air.
        ToggleChildCollidersRecursive(Node, false);

        float sideways = joystick.inputVectorLogBool
            ? splineParent.direction * joystick.inputVectorLog.X * 500
            : splineParent.OpenSide * 350;
        player.rb.Velocity = splineParent.splineParentRB.Velocity;
        player.rb.AddImpulse(Vector3.Up * (300 + 1.4f * popHeight) + splineParent.Node.Right * sideways);
    }

    private void FollowPop()
    {
        bool wellAirborne = player.onGround < -0.3f || (player.onGround < -0.2f && player.localVelocity.Y < 1);
        bool neverLeftGround = player.onGround > 0 && menu.touchOrController && microController.pressTimer is > 0 or < -0.1f;
        if (wellAirborne || neverLeftGround) pop1 = 0;

        pop = Ease(pop, splineParent.grind < -0.15f ? pop1 : pop1 / 2, 10);
    }
}
