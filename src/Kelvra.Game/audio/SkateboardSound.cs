/*
 * Turns the skater's observed movement into landing, lock-in and continuous board sounds. Every
 * frame it derives speed and direction from the change in the player's position, then compares
 * ground contact and grinding with the frame before to catch the moment either begins. One-shot
 * sounds are picked at random from the set that suits the surface, and the loops run last, only
 * while the player rides. PopSound and LandSound can also be called from outside the frame.
 */
using Kelvra.Engine.Audio;

namespace Kelvra.Game;

/// <summary>
/// What the board sounds like. It goes by how the skater is seen to move, so it works on a rail and in a replay too.
/// </summary>
public sealed partial class SkateboardSound : GameComponent
{
    /// <summary>
    /// Caps the measured speed, so that a sudden jump in position does not feed a huge value into
    /// the loops.
    /// </summary>
    private const float TopSpeed = 100;

    /// <summary>Coming down this fast makes the loudest and deepest landing.</summary>
    private const float HardestLanding = 12;

    private const int FramesBetweenLockins = 2;

    /// <summary>For ground that has no landings of its own.</summary>
    public required AudioClip[] masterLandSound;

    public required AudioClip[] grindLockinSound, slideLockinSound, railGrindLockinSound, railSlideLockinSound;

    /// <summary>The physics step and the frame both report a landing; this keeps it to one hit.</summary>
    public float landCooldown = 0.2f;

    /// <summary>
    /// Starting at -1 lets a landing at time 0 pass the default cooldown of 0.2.
    /// </summary>
    private float lastLandTime = -1;
    private long lastLockinFrame = -10;
    private bool wasGrounded, wasGrindingLastFrame;
    private Vector3 lastPosition, movementDirection;
    private float calculatedSpeed, verticalVelocity;

    private bool BoardIsSliding => splineParent.grindType == GrindType.BoardSlide || splineParent.AcrossRail;

    public void PopSound()
    {
        // The replay is told of the same choice, so the two branches must stay matched.
        bool scooped = microTricks.trickSpin != 0;
        audioManager.Play(scooped ? "scoop001" : "pop001");
        if (scooped) actionReplay.TriggerScoopSound();
        else actionReplay.TriggerPopSound();
    }

    public void LandSound()
    {
        if (World.Time - lastLandTime < landCooldown) return;
        // The time is stored only for an accepted landing, so ignored reports do not lengthen the
        // wait. After a hit at 1.0, one at 1.1 is dropped and one at 1.25 sounds.
        lastLandTime = World.Time;

        // The ground is read here because the landing check runs before the frame's own reading,
        // and other callers may come at any time.
        ReadGroundMaterial();
        AudioClip[] landings = currentTerrainProfile?.landSound is { Length: > 0 } own ? own : masterLandSound;
        if (PlayOneOf(landings) is not { } landing) return;

        // A vertical speed of 6 gives a force of 0.5, hence volume 0.525 and pitch 1.1; from 12
        // upward both are 1.
        float force = Min(Abs(verticalVelocity) / HardestLanding, 1);
        Tune(landing, volume: Lerp(0.05f, 1, force), pitch: Lerp(1.2f, 1, force));
    }

    protected override void OnStart()
    {
        InitLoop(WindLoop);
        InitLoop(PowerslideLoop);
        // Without this the first frame would measure a move from the zero position.
        lastPosition = player.Node.Position;
        // A player who starts on the ground must not be heard landing.
        wasGrounded = player.onGround > 0;
    }

    protected override void OnFrame()
    {
        // Measuring comes first because a landing takes its force from verticalVelocity, and the
        // surface is read before the lock-in and the loops that choose clips by it.
        MeasureMovement();
        ListenForLanding();
        if (splineParent.Grinding) ReadRailMaterial();
        else ReadGroundMaterial();
        ListenForLockin();

        if (!player.Riding)
        {
            StopAllLoops();
            return;
        }

        RunRollingLoop();
        RunWindLoop();
        RunGrindingLoop();
        RunPowerslideLoop();
    }

    private void MeasureMovement()
    {
        Vector3 moved = player.Node.Position - lastPosition;
        lastPosition = player.Node.Position;
        verticalVelocity = moved.Y / Dt;
        movementDirection = moved.Normalized;
        // This speed is smoothed for the loops, while verticalVelocity stays raw so that a landing
        // is judged by the latest movement.
        calculatedSpeed = Ease(calculatedSpeed, Min(moved.Length() / Dt, TopSpeed), 10);
    }

    private void ListenForLanding()
    {
        bool grounded = player.onGround > 0;
        if (grounded && !wasGrounded) LandSound();
        wasGrounded = grounded;
    }

    private void ListenForLockin()
    {
        if (splineParent.Grinding && !wasGrindingLastFrame) PlayLockin();
        // Updated after the test, so that a grind sounds its lock-in on its first frame and not
        // throughout.
        wasGrindingLastFrame = splineParent.Grinding;
    }

    private void PlayLockin()
    {
        splineParent.DynamicEdgeSideDetetion();
        if (World.Frame - lastLockinFrame < FramesBetweenLockins) return;
        lastLockinFrame = World.Frame;

        if (OnMetalRail) PlayLockin(railGrindLockinSound, railSlideLockinSound);
        else if (currentTerrainProfile is not null) PlayLockin(grindLockinSound, slideLockinSound);
    }

    private void PlayLockin(AudioClip[] grinds, AudioClip[] slides) =>
        PlayOneOf(BoardIsSliding && slides.Length > 0 ? slides : grinds);

    /// <returns>The name of the clip chosen, if there was any to choose.</returns>
    private string? PlayOneOf(AudioClip[] clips)
    {
        if (clips.Length == 0) return null;
        string name = World.Random.Pick(clips).Name;
        audioManager.Play(name);
        return name;
    }

    private void Tune(string name, float volume, float pitch)
    {
        audioManager.Volume(name, volume);
        audioManager.Pitch(name, pitch);
    }
}
