using Kelvra.Engine.Rendering;

namespace Kelvra.Game;

/// <summary>One step of a challenge: a combo with these kinds of trick, done at the spot and landed with enough points.</summary>
public sealed record ChallengeNum(string info, TrickKinds kinds, float goalScore = 0);

/// <summary>A spot in a level that asks for tricks, one step after the other, and goes away when all are done.</summary>
public sealed class Challenge : GameComponent
{
    /// <summary>Tricks count within this many metres of the spot.</summary>
    public const float Radius = 4;

    private const float BobHeight = 0.5f, BobSeconds = 2, TurnSpeed = 30;

    private static readonly Color Waiting = Color.Grey(0.85f) with { A = 0.5f };

    public required IReadOnlyList<ChallengeNum> challengeNum { get; init; }

    /// <summary>Floats over the spot. Its first child bobs and turns, and shows <see cref="indicatorMaterial"/>.</summary>
    public required Node indicator { get; init; }

    public required Material indicatorMaterial { get; init; }

    public int index;

    private Vector3 indicatorAnchor;

    public ChallengeNum? CurrentStep => !IsDestroyed && index < challengeNum.Count ? challengeNum[index] : null;

    private Notification notification => field ??= World.Require<Notification>();

    protected override void OnStart() => indicatorAnchor = indicator.LocalPosition;

    protected override void OnFrame()
    {
        if (CurrentStep is null) Node.Destroy();
        else FloatIndicator();
    }

    /// <summary>From afar the marker is big and high, to be found; up close it fades, to be out of the way.</summary>
    private void FloatIndicator()
    {
        float farness = Node.DistanceTo(player.Node) / 10;
        indicator.LocalPosition = indicatorAnchor + Vector3.Up * Clamp01(farness - 1);
        indicator.LocalScale = new Vector3(Clamp(farness, 1, 2));

        Node sprite = indicator.Children[0];
        sprite.LocalPosition = Vector3.Up * (BobHeight - Abs(Repeat(World.Time / BobSeconds, 1) - BobHeight));
        sprite.Rotate(0, TurnSpeed * Dt, 0);
        indicatorMaterial.Color =
            notification.activeChallenge == this ? Color.White with { A = Clamp(farness - 0.1f, 0.05f, 0.95f) } : Waiting;
    }
}
