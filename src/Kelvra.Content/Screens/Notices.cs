using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;

namespace Kelvra.Content.Screens;

/// <summary>The challenge banner and, under it, the distance notice, both at the screen's left edge.</summary>
public static class Notices
{
    private const float Margin = 38, BannerWidth = 520, BannerHeight = 124;

    /// <summary>The scale that the notification puts on itself for each unit of the screen's height.</summary>
    private const float ScalePerHeight = 0.0005f;

    private static readonly Texture Flag = Icons.Draw("Flag", "M5.5 21.5v-18", "M5.5 4h14l-3.5 4.5 3.5 4.5h-14z");

    public static void Build(ScreenStack screens)
    {
        Node root = screens.Overlay.CreateChild("Notification");
        Node frame = root.Zoomed(1);

        // The notification's scale is undone, so that the banner is as large beside the short side in an upright window as
        // in a wide one, rather than grown across the skater.
        frame.Add(new FitsScreen(() => frame.LocalScale = new Vector3(Vector2.One / (ScalePerHeight * frame.World.Screen.Height), 1)));

        Box banner = frame.Show(new Box().Sized(BannerWidth, BannerHeight).At(Align.Left, Margin, 60), "ChallengeFlag");
        Image background = banner.Show(Widgets.Panel(BannerWidth, BannerHeight).At(Align.Left));
        background.Node.Add(new CompletionFlash(background));
        banner.Show(Widgets.Disc(72, Theme.Accent).At(Align.Left, 22)).Show(Widgets.Icon(Flag, 42, Theme.Ink).At(Align.Centre));
        banner.Show(Theme.Label("CHALLENGE", 19, Theme.Accent).At(Align.TopLeft, 114, -14));
        Text info = Theme.Label("", 28).Sized(BannerWidth - 130, 76).At(Align.Left, 114, -12);
        info.Wraps = true;

        Image notice = frame.Show(Widgets.Tape(340, 56, Theme.Glass).At(Align.Left, Margin, -52), "DistanceFlag");
        notice.Show(Widgets.Tape(10, 56, Theme.Coral).At(Align.Left));

        banner.Node.Active = notice.Node.Active = false;
        root.Add(new Notification
        {
            challengeFlag = banner.Node,
            challengeBackground = background.Node,
            infoText = banner.Show(info),
            goalText = banner.Show(Theme.Label("", 19, Theme.Mist).At(Align.TopRight, -20, -14)),
            distanceFlag = notice.Node,
            distanceText = notice.Show(Theme.Heading("", 30).At(Align.Left, 28)),
        });
    }

    /// <summary>A step that is met shoots the banner across the screen; this colours it for as long as it is stretched.</summary>
    private sealed class CompletionFlash(Image background) : Component
    {
        protected override void OnAfterFrame() =>
            background.Color = Color.Mix(Theme.Glass, (Theme.Accent * 0.45f) with { A = 0.9f }, (Node.LocalScale.X - 1.5f) / 2);
    }
}
