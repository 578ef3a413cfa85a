using Kelvra.Engine.Ui;

namespace Kelvra.Game;

/// <summary>The kinds of trick that a combo can hold and a challenge can ask for.</summary>
[Flags]
public enum TrickKinds
{
    None = 0,
    FlipTrick = 1,
    Powerslide = 2,
    Shifty = 4,
    Manual = 8,
    Grind = 16,
    Air = 32,
    Grab = 64,
    BodyFlip = 128,
}

/// <summary>
/// Points gather while a combo runs, and a clean landing banks them and fills the meter. The chain of combos lasts until
/// the meter has drained, or until a bail.
/// </summary>
public sealed partial class Score : GameComponent
{
    /// <summary>What the score display shows. Only <see cref="onlyScore"/> changes it: the banked total stays blank.</summary>
    public enum Mode { normal = 0, meterOff = 1, onlyScore = 2 }

    /// <summary>The meter's level that earns the multiplier.</summary>
    public const float FullMeter = 0.75f;

    private const float ChainMultiplier = 1.5f;
    private const float MeterPerPoint = 0.007f;
    private const float MeterDrainPerSecond = 0.025f;

    /// <summary>From this level on, a landing chimes to say that the multiplier is near.</summary>
    private const float NearlyFullMeter = 0.45f;

    public required Image meter { get; init; }

    /// <summary>A level may show only the running score.</summary>
    public Mode mode;

    /// <summary>The colour that the controls take on as the meter fills.</summary>
    public required Vector3 meterColor { get; init; }

    /// <summary>The running combo's points, before the multiplier.</summary>
    public new float score;

    /// <summary>The chain's banked points.</summary>
    public float scoreTotal;

    /// <summary>No combo runs: the last one has been landed.</summary>
    public bool ready;

    /// <summary>The meter, 0 to 1.</summary>
    public float timer;

    public float multiplyer = 1;

    /// <summary>What the running combo has held so far.</summary>
    public bool flipTrick, powerslide, shifty, manual, grind, air, grab, bodyFlip;

    public TrickKinds ComboKinds =>
        (flipTrick ? TrickKinds.FlipTrick : 0) | (powerslide ? TrickKinds.Powerslide : 0) | (shifty ? TrickKinds.Shifty : 0)
        | (manual ? TrickKinds.Manual : 0) | (grind ? TrickKinds.Grind : 0) | (air ? TrickKinds.Air : 0)
        | (grab ? TrickKinds.Grab : 0) | (bodyFlip ? TrickKinds.BodyFlip : 0);

    private bool RollsAwayClean => menu.pageNum == MenuPage.None && player.onGround > 0 && splineParent.grind < -0.2f
        && microTricks is { manual: 0, shifty: 0, pop1: 0, BoardUpright: true };

    // The settings page keeps the chain, since it shows the meter for the player to place.
    private bool ChainIsBroken =>
        microTricks.Bailing || !player.Riding || menu.pageNum is not (MenuPage.None or MenuPage.Settings);

    /// <summary>Ends the chain and clears the display.</summary>
    public void ScoreReset()
    {
        (score, scoreTotal, timer, multiplyer) = (0, 0, 0, 1);
        scoreTxt.Value = "";
        ClearNames();
        ClearKinds();
    }

    protected override void OnStart() =>
        trickNameObj.Position = new Vector3(0.02f * World.Screen.Width, 0.01f * World.Screen.Height, 0);

    protected override void OnFrame()
    {
        NameTrick();
        ScoreCount();
        UpdateHistory();
        DrainMeter();
        if (ChainIsBroken) ScoreReset();
        meter.FillAmount = Min(timer, FullMeter);
    }

    private void ScoreCount()
    {
        score += PointsPerSecond() * Dt;
        if (!ready) NoteKinds();

        if (RollsAwayClean)
        {
            if (!ready) BankCombo();
            (score, ready) = (0, true);
        }
        else
        {
            if (ready) ClearNames();
            ready = false;
            ShowScore();
        }
        ShowTotal();
    }

    private float PointsPerSecond()
    {
        float speed = (splineParent.CarriesSkater ? splineParent.splineParentRB : player.rb).Velocity.Length();
        float pace = Min(speed / 2, 15);
        if (splineParent.Grinding) return splineParent.grind > 0.1f ? pace * GrindDifficulty() : 0;
        if (player.onGround < 0) return pace + AirBonus();
        return microTricks.manual != 0 || microTricks.shifty != 0 || BoardOffItsWheels ? pace : 0;
    }

    private float AirBonus()
    {
        float turning = microTricks is { trickFlip: not 0, trickSpin: not 0 } ? 35 : microTricks.BoardTurning ? 30 : 0;
        return Abs(10 * joystick.inputVector.X) + (microTricks.flipTrickSpeed + 1) * turning + (microController.Grabbing ? 1 : 0);
    }

    /// <summary>A grind is worth more off centre, tipped, and at an angle between straight and square.</summary>
    private float GrindDifficulty()
    {
        float offCentre = Min(Abs(2 * player.Node.LocalPosition.X), 1);
        float tipped = Min(Abs(microTricks.manual) / 35, 1);
        // The yaw's degrees go into the cosine as they stand, as radians: the points are tuned to that wave, not to the angle.
        float angled = 1 - Abs(MathF.Cos(2 * player.Node.LocalEuler.Y));
        return 2 + offCentre + tipped + angled;
    }

    private void NoteKinds()
    {
        flipTrick |= microTricks.BoardTurning;
        grind |= splineParent.Grinding;
        if (splineParent.grind >= 0) return;

        bool rolling = player.onGround > 0.2f;
        powerslide |= microTricks.shifty != 0 && rolling;
        shifty |= (microTricks.shifty != 0 || microTricks.manual != 0) && player.onGround < 0;
        manual |= microTricks.manual != 0 && rolling;
        air |= splineParent.airLock > 0;
        grab |= microController.Grabbing;
        bodyFlip |= player.bodyFlipDir != 0;
    }

    private void ClearKinds() => flipTrick = powerslide = shifty = manual = grind = air = grab = bodyFlip = false;

    private void BankCombo()
    {
        timer += score * MeterPerPoint;
        if (multiplyer == 1 && menu.scoreEffectSound) ChimeForMeter();
        if (timer >= FullMeter) multiplyer = ChainMultiplier;

        scoreTotal += score * multiplyer;
        ShowScore();
        ClearKinds();
    }

    private void ChimeForMeter()
    {
        if (timer >= FullMeter) Chime("multiplyer2", volume: 0.5f, pitch: 1);
        else if (timer > NearlyFullMeter) Chime("multiplyer", volume: 0.2f * timer + 0.3f, pitch: timer + 1.5f);
    }

    private void Chime(string sound, float volume, float pitch)
    {
        audioManager.Volume(sound, volume);
        audioManager.Pitch(sound, pitch);
        audioManager.Play(sound);
    }

    private void DrainMeter()
    {
        timer = Clamp01(timer);
        if (!ready) return;

        if (timer > 0) timer -= MeterDrainPerSecond * Dt;
        else ScoreReset();
    }
}
