using Kelvra.Engine.Ui;

namespace Kelvra.Game;

/// <summary>The banner of the nearest challenge, which also judges it, and the notices of heights and lengths.</summary>
public sealed partial class Notification : GameComponent
{
    private static readonly Vector3 CompletionPop = new(4, 1, 1);

    public required Node challengeFlag { get; init; }
    public required Node challengeBackground { get; init; }
    public required Text infoText { get; init; }
    public required Text goalText { get; init; }

    /// <summary>The banner shows within this many metres of the spot.</summary>
    public float challengeDistanceMax = 18;

    public Challenge? activeChallenge;

    /// <summary>The running combo holds all that the step asks for, and only has to be landed.</summary>
    public bool challengeCompleted;

    /// <summary>The combo's worth, remembered because the landing clears it.</summary>
    public float scoreRem;

    private Vector2 placedFor;

    private bool OutOfPlay => menu.pageNum != MenuPage.None || actionReplay.isInReplayMode;

    protected override void OnStart() => Place();

    protected override void OnFrame()
    {
        if (placedFor != World.Screen.Size) Place();
        UpdateBanner();
        UpdateNotice();

        // A combo that has done what a spot asks stays with that spot, however far away it lands or bails.
        if (!challengeCompleted) ChooseNearestChallenge();
    }

    private void UpdateBanner()
    {
        challengeBackground.LocalScale = Ease(challengeBackground.LocalScale, Vector3.One, 2);
        if (OutOfPlay)
        {
            challengeFlag.Active = challengeCompleted = false;
        }
        else if (activeChallenge is { CurrentStep: { } step } spot && (challengeCompleted || IsInRange(spot)))
        {
            FollowCombo(spot, step);
            ShowStep(step);
            if (challengeCompleted && score.ready) JudgeLanding(spot, step);
        }
        else if (challengeBackground.LocalScale.X < 1.1f)
        {
            challengeFlag.Active = false;
        }
    }

    private void FollowCombo(Challenge spot, ChallengeNum step)
    {
        if (score.ready) return;

        challengeCompleted |= DistanceTo(spot) <= Challenge.Radius && (score.ComboKinds & step.kinds) == step.kinds;
        if (!challengeCompleted) return;

        challengeCompleted = !microTricks.Bailing && player.Riding;
        scoreRem = challengeCompleted ? score.score * score.multiplyer : 0;
    }

    private void ShowStep(ChallengeNum step)
    {
        challengeFlag.Active = true;
        infoText.Value = step.info;
        if (step.goalScore > 0) goalText.Write($"{(int)scoreRem} / {(int)step.goalScore} pts");
        else goalText.Value = "";
    }

    private void JudgeLanding(Challenge spot, ChallengeNum step)
    {
        challengeCompleted = false;
        if (microTricks.Bailing || scoreRem < step.goalScore) return;

        spot.index++;
        scoreRem = 0;
        challengeBackground.LocalScale = CompletionPop;
        audioManager.Play("challengeAchived");
    }

    // Placed again whenever the window changes, or an upright screen would have the banner beside the stick.
    private void Place()
    {
        float height = (placedFor = World.Screen.Size).Y;
        Node.Position = new Vector3(0, 0.75f * height, 0);
        Node.LocalScale = new Vector3(0.0005f * height, 0.0005f * height, 0);
    }

    private void ChooseNearestChallenge()
    {
        float nearest = float.MaxValue;
        foreach (Challenge spot in World.All<Challenge>())
            if (spot.IsActive && DistanceTo(spot) < nearest) (activeChallenge, nearest) = (spot, DistanceTo(spot));
    }

    private bool IsInRange(Challenge spot) => DistanceTo(spot) <= challengeDistanceMax;

    private float DistanceTo(Challenge spot) => spot.Node.DistanceTo(player.Node);
}
