/*
 * Keeps four continuous board sounds going: rolling, free-spinning wheels, grinding and
 * powersliding. OnFrame calls the Run methods while the player rides, after it has measured
 * calculatedSpeed and read the ground, which they depend on. Each one decides from the board's
 * state whether its loop sounds, then sets volume and pitch by speed. Rolling and grinding clips
 * vary with the surface, so their current names are remembered in order to stop the old loop when
 * the surface changes. The rolling step also leaves speedRem for the wind step to run down.
 */
using Kelvra.Engine.Audio;

namespace Kelvra.Game;

public sealed partial class SkateboardSound
{
    private const string WindLoop = "inAir", PowerslideLoop = "sliding";

    public required AudioClip? railGrindSound, railSlideSound;
    public bool isSliding;

    private string? currentRollSound, currentGrindSound;

    /// <summary>The speed at which the wheels last rolled. They spin on in the air and slowly run down.</summary>
    private float speedRem;

    private bool Moving => calculatedSpeed > 1;
    private bool Rolling => player.onGround > 0.05f && Moving && !splineParent.Grinding;

    /// <summary>
    /// With speedRem at 8 and onGround at -0.1 the wheels spin free; at onGround 0.3 they do so
    /// only in a manual, with the board rolled over, or in a moving grind.
    /// </summary>
    private bool WheelsSpinFree =>
        (speedRem > 0 && (player.onGround < 0 || (player.onGround > 0 && microTricks.manual != 0)))
        || Between(microTricks.BoardRoll, 45, 315)
        || (splineParent.Grinding && Moving);

    private void RunRollingLoop()
    {
        if (currentTerrainProfile?.rollSound is not { Name: var roll }) return;
        if (!Rolling)
        {
            if (currentRollSound is not null) PauseLoop(currentRollSound);
            // With the name cleared, the next rolling frame passes null to StopLoop, which does
            // nothing, and StartLoop lifts the pause.
            currentRollSound = null;
            return;
        }

        speedRem = calculatedSpeed;
        // This must come before the new name is stored, or the old ground's loop could no longer
        // be found.
        if (roll != currentRollSound) StopLoop(currentRollSound);
        currentRollSound = roll;
        StartLoop(roll);
        // At speed 10 the volume is at its cap of 0.3 and the pitch is 0.5, or 0.2 on tile.
        Tune(roll, volume: Min(calculatedSpeed / 20, 0.3f), pitch: Min(calculatedSpeed / (MaterialIs("tile") ? 50 : 20), 1));
    }

    private void RunWindLoop()
    {
        if (!WheelsSpinFree)
        {
            PauseLoop(WindLoop);
            return;
        }

        speedRem = Ease(speedRem, 0, 0.05f);
        StartLoop(WindLoop);
        // The volume stays at its cap until speedRem falls below 0.45, so the pitch carries the
        // slowing down: 0.6 at 9, never under 0.1.
        Tune(WindLoop, volume: Min(speedRem / 15, 0.03f), pitch: Clamp(speedRem / 15, 0.1f, 1));
    }

    private void RunGrindingLoop()
    {
        if (currentTerrainProfile is not { } ground) return;
        splineParent.DynamicEdgeSideDetetion();
        if (!splineParent.Grinding)
        {
            StopLoop(currentGrindSound);
            currentGrindSound = null;
            return;
        }

        // The clip is chosen anew each frame, so turning the board across the rail in mid-grind
        // swaps the loop.
        if (GrindingClip(ground) is not { Name: var grind }) return;
        if (grind != currentGrindSound)
        {
            StopLoop(currentGrindSound);
            StartLoop(grind);
            currentGrindSound = grind;
        }

        float fullPitchSpeed = MaterialIs("asphalt") ? 10 : MaterialIs("tile") ? 20 : 3;
        Tune(grind, volume: Min(calculatedSpeed / 3, 0.8f), pitch: Min(calculatedSpeed / fullPitchSpeed, 1));
    }

    private AudioClip? GrindingClip(TerrainProfile ground)
    {
        if (OnMetalRail) return BoardIsSliding ? railSlideSound ?? railGrindSound : railGrindSound;
        return BoardIsSliding ? ground.slideSound : ground.grindSound;
    }

    private void RunPowerslideLoop()
    {
        float slip = movementDirection == Vector3.Zero ? 0 : player.SlipAngle(movementDirection);
        isSliding = Rolling && player.WheelsSlideAt(slip);
        // This reaches beyond sound: the player's straightenOut is set from here.
        player.straightenOut = isSliding ? 1 : 0;
        if (!isSliding)
        {
            PauseLoop(PowerslideLoop);
            return;
        }

        // Slip of 90 degrees gives 1, 45 gives 0.5, and 0 or 180 gives silence. At speed 6 and 45
        // degrees the screech is 0.3, with the pitch held up at 0.5.
        float sideways = 1 - Abs(slip - 90) / 90;
        float screech = Clamp(0.1f * calculatedSpeed, 0.1f, 1) * sideways;
        StartLoop(PowerslideLoop);
        Tune(PowerslideLoop, volume: Min(screech, 0.75f), pitch: Clamp(screech, 0.5f, 3));
    }

    private void InitLoop(string name)
    {
        // Playing and pausing at once leaves the loop waiting, so that StartLoop has only to lift
        // the pause.
        audioManager.Play(name);
        audioManager.Pause(name);
    }

    private void StartLoop(string name)
    {
        if (!audioManager.IsPlaying(name)) audioManager.Play(name);
        // Playing a sound does not clear its paused flag, so a loop that was paused and then
        // stopped needs both steps.
        if (audioManager.IsPaused(name)) audioManager.UnPause(name);
    }

    private void PauseLoop(string name)
    {
        if (!audioManager.IsPaused(name)) audioManager.Pause(name);
    }

    private void StopLoop(string? name)
    {
        if (name is not null && audioManager.IsPlaying(name)) audioManager.Stop(name);
    }

    private void StopAllLoops()
    {
        StopLoop(PowerslideLoop);
        StopLoop(WindLoop);
        StopLoop(currentRollSound);
        StopLoop(currentGrindSound);
    }
}
