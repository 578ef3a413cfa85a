using Kelvra.Engine.Ui;

namespace Kelvra.Content.Screens;

/// <summary>The combo meter as a dial with the chain's total in it, the running score beside it, and the trick names.</summary>
public static class ScoreDisplay
{
    private const float DialSize = 132, DialRim = 13;

    /// <summary>The dial stands clear of the trick names below it.</summary>
    private const float Lift = 62;

    /// <summary>The meter is full at three quarters of a turn, which leaves a gap at the bottom.</summary>
    private const float DialStart = 225;

    /// <summary>The multiplier brings a size of its own, so the score is set large to match it and then shrunk.</summary>
    private const float ScoreFontSize = 230, ScoreZoom = 0.36f;

    public static void Build(Node keeper, ScreenStack screens)
    {
        Image dial = Widgets.Disc(DialSize, Theme.Glass with { A = 0.6f });
        screens.HudScore.Show(dial.CentredAt(Align.Centre, 0, Lift));
        dial.Show(Arc(Theme.Paper with { A = 0.22f }));
        Image meter = dial.Show(Arc(Theme.Paper));

        Node names = screens.HudName.CreateChild("TrickNames");
        Text scoreText = Theme.Heading("", ScoreFontSize).OverGame().At(Align.Left, (DialSize / 2 + 18) / ScoreZoom, Lift / ScoreZoom);
        Score score = keeper.Add(new Score
        {
            meter = meter,
            meterColor = Theme.Pine.Rgb,
            totalTxt = dial.Show(Theme.Heading("", 30).OverGame()),
            scoreTxt = screens.HudScore.Zoomed(ScoreZoom).Show(scoreText),
            nameTxt = names.Show(Theme.Heading("", 38).OverGame().At(Align.BottomLeft, 0, 10)),
            trickNameObj = names,
        });
        dial.Node.Add(new DialLook(score, dial));
    }

    private static Image Arc(Color color)
    {
        Image arc = Widgets.Ring(DialSize - 12, DialRim, color);
        (arc.Fill, arc.FillStart, arc.FillAmount) = (FillMethod.Radial, DialStart, Score.FullMeter);
        return arc;
    }

    /// <summary>Shows the dial during a chain, swells it at a landing and lights it up with the multiplier.</summary>
    private sealed class DialLook(Score score, Image dial) : Component
    {
        private float lastTotal;

        protected override void OnAfterFrame()
        {
            bool live = score.timer > 0 || score.score > 1;
            dial.Opacity = Ease(dial.Opacity, live ? 1 : 0, 10);
            score.meter.Color = score.scoreTxt.Color = score.multiplyer > 1 ? Theme.Accent : Theme.Paper;

            Node.LocalScale = score.scoreTotal > lastTotal + 1 ? new Vector3(1.2f) : Ease(Node.LocalScale, Vector3.One, 8);
            lastTotal = score.scoreTotal;
        }
    }
}
