using Kelvra.Engine.Ui;

namespace Kelvra.Content.Screens.Menus;

/// <summary>Acts a gesture out over and over: lands, waits a beat, travels its path, and either stays or lifts at once.</summary>
internal sealed class GhostThumb : Component
{
    private const float Cycle = 2, SetsOff = 0.5f, Arrives = 0.8f, HeldUntil = 1.7f, Fade = 0.15f;

    public required Vector2[] Path { get; init; }
    public required bool Holds { get; init; }

    protected override void OnFrame()
    {
        float time = World.Time % Cycle, lifts = Holds ? HeldUntil : Arrives;
        float along = InverseLerp(SetsOff, Arrives, time) * (Path.Length - 1);
        int leg = Math.Min((int)along, Path.Length - 2);

        Box thumb = Node.Require<Box>();
        thumb.AnchoredPosition = Vector2.Lerp(Path[leg], Path[leg + 1], along - leg);
        thumb.Opacity = InverseLerp(0, Fade, time) * InverseLerp(lifts + Fade, lifts, time);
    }
}
