using Kelvra.Engine.Ui;

namespace Kelvra.Content.Screens;

/// <summary>A button's answer to the player: it takes the accent colour when pointed at and sinks in when pressed.</summary>
public sealed class ButtonLook : Component
{
    private const float PressedScale = 0.95f;
    private const float LightingRate = 30, FadingRate = 12;

    private Color restingFace;
    private Color[] restingMarks = [];
    private float lit, sunk;

    public required Button Button { get; init; }
    public required Image Face { get; init; }
    public required Graphic[] Marks { get; init; }

    protected override void OnCreate()
    {
        (restingFace, restingMarks) = (Face.Color, [.. Marks.Select(mark => mark.Color)]);

        // A tap can begin and end within one frame, and must still be seen.
        Button.Clicked += () => lit = sunk = IsActive ? 1 : 0;
    }

    protected override void OnDisable() => Show(0, 0);

    protected override void OnAfterFrame()
    {
        bool pointedAt = Button.Pressed || Button.Hovered || Button.Selected;
        if (pointedAt || lit > 0) Show(Follow(lit, pointedAt), Follow(sunk, Button.Pressed));
    }

    private static float Follow(float amount, bool on) =>
        on ? Ease(amount, 1, LightingRate) : amount < 0.01f ? 0 : Ease(amount, 0, FadingRate);

    private void Show(float newLit, float newSunk)
    {
        (lit, sunk) = (newLit, newSunk);
        Face.Color = Color.Mix(restingFace, Theme.Accent, lit);
        Face.Node.LocalScale = new Vector3(Lerp(1, PressedScale, sunk));
        for (int i = 0; i < Marks.Length; i++) Marks[i].Color = Color.Mix(restingMarks[i], Theme.Ink, lit);
    }
}

/// <summary>A slider's knob swells while it is held.</summary>
public sealed class KnobLook : Component
{
    public required Slider Slider { get; init; }

    protected override void OnAfterFrame() =>
        Node.LocalScale = Ease(Node.LocalScale, new Vector3(Slider.Pressed ? 1.35f : 1), 25);
}
