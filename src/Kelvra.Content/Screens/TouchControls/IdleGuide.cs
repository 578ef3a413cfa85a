using Kelvra.Engine.Ui;

namespace Kelvra.Content.Screens.TouchControls;

/// <summary>A card of the first swipes, for a player who has stopped to wonder. It lies where the right thumb works.</summary>
public static class IdleGuide
{
    private const float ColumnWidth = 150, Margin = 40;

    private static readonly (string Name, Vector2 Swipe, bool Held)[] Gestures =
    [
        ("Ollie", new(0, 84), false),
        ("Flip", new(56, 76), false),
        ("Shuvit", new(92, 0), false),
        ("Manual", new(0, -70), true),
    ];

    public static Node Build(ScreenStack screens)
    {
        Box corner = screens.Guide.Show(new Box().At(Align.BottomRight, -Margin, Margin), "IdleGuide");
        Image card = corner.Show(
            Widgets.Panel(Gestures.Length * ColumnWidth + 24, 236, Color.White with { A = 0.55f })
                .Tinted(screens.UIbackground).At(Align.BottomRight));
        card.Node.Add(new KeepsToRightHalf(card));
        card.Show(Theme.Label("Swipe on this side", Theme.CaptionSize).Tinted(screens.UImain).At(Align.Top, 0, -18));

        for (int i = 0; i < Gestures.Length; i++)
        {
            (string name, Vector2 swipe, bool held) = Gestures[i];
            Box column = card.Show(new Box().CentredAt(Align.Bottom, (i - (Gestures.Length - 1) / 2f) * ColumnWidth, 120));
            column.Show(Theme.Heading(name, Theme.BodySize).Tinted(screens.UImain).CentredAt(Align.Centre, 0, -86));
            foreach (Graphic part in Arrow(-swipe / 2, swipe / 2, held)) column.Show(part.Tinted(screens.UImain));
        }
        return corner.Node;
    }

    /// <summary>From a dot where the finger lands to an arrowhead where it lifts, or a ring where it stays.</summary>
    private static Graphic[] Arrow(Vector2 from, Vector2 to, bool held)
    {
        Vector2 back = (from - to).Normalized * 16, aside = new(-back.Y, back.X);
        return
        [
            new Polyline { Points = [from, held ? to + back * 1.2f : to], Width = 6, Color = Theme.Accent },
            held
                ? Widgets.Ring(40, 6, Theme.Accent).CentredAt(Align.Centre, to.X, to.Y)
                : new Polyline { Points = [to + back + aside, to, to + back - aside], Width = 6, Color = Theme.Accent },
            Widgets.Disc(22, Theme.Paper).CentredAt(Align.Centre, from.X, from.Y),
        ];
    }

    /// <summary>The pad scales the guide by the screen's height. On an upright screen it would then cover the score.</summary>
    private sealed class KeepsToRightHalf(Image card) : Component
    {
        protected override void OnAfterFrame()
        {
            float room = World.Screen.Width / 2 - Margin;
            float shrink = Min(room / (card.Size.X * Node.Parent!.Scale.X), 1);
            Node.LocalScale = new Vector3(shrink, shrink, 1);
        }
    }
}
