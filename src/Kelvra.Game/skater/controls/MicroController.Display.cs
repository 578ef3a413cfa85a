using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;

namespace Kelvra.Game;

// What the pad shows besides its buttons: the stroke, the speed and the guide for a player who hesitates.
public sealed partial class MicroController
{
    private const float GuideDelay = 1.5f;

    /// <summary>The stroke's widths are shares of the screen's height, which is so many pad units.</summary>
    private const float LineWidthUnit = 1 / ScalePerScreenHeight;

    /// <summary>The stroke through its three points, and the line from the anchor to its start.</summary>
    public required Polyline lineRen, lineRenP0;

    public required Text speedText;
    public required Node guideMicroController;

    /// <summary>Seconds of idling left until the guide shows.</summary>
    public float guideTimer;

    private bool PlayerIsBusy =>
        pressTimer > 0 || joystick.press > 0 || player.onGround < 0 || splineParent.Grinding || player.Walking;

    /// <summary>Makes the skater glow for a moment, for a level that wants to draw the eye there.</summary>
    public void StaticShader() => StartRoutine(Flash());

    private IEnumerable<float> Flash()
    {
        SetGlow(true);
        yield return 0.2f;
        SetGlow(false);
    }

    private void SetGlow(bool on)
    {
        foreach (MeshRenderer renderer in player.Node.AllBelow<MeshRenderer>()) renderer.Highlighted = on;
    }

    private void Tint(TouchButton button, bool standsOut) =>
        button.Tint(disc: standsOut ? UImainMat : UIbackgroundMat, mark: standsOut ? UIbackgroundMat : UImainMat);

    private void ShowSpeed()
    {
        float speed = splineParent.Grinding ? splineParent.splineParentRB.Velocity.Length() : player.Speed;
        Span<char> digits = stackalloc char[12];
        int length = 0;
        if (speed >= 1) ((int)speed).TryFormat(digits, out length);
        speedText.Set(digits[..length]);
    }

    private void DrawStroke()
    {
        lineRen.Enabled = lineRenP0.Enabled = player.Riding;
        lineRen.Width = LineWidthUnit * (pressTimer > 0 ? 0.011f : 0.001f);
        lineRenP0.Width = LineWidthUnit * (pressTimer > 0 ? 0.0105f : 0.0005f);
        (lineRenP0.Points[0], lineRenP0.Points[1]) = (p0, p1);
        (lineRen.Points[0], lineRen.Points[1], lineRen.Points[2]) = (p1, p2, p3);
    }

    private void ShowGuideWhenIdle()
    {
        bool wanted = menu.guide && !menu.PageOpen;
        if (wanted) guideTimer = PlayerIsBusy || !menu.touchOrController ? GuideDelay : Max(guideTimer - Dt, 0);

        guideMicroController.LocalScale = new Vector3(PadScale, PadScale, 1);
        guideMicroController.Active = wanted && guideTimer == 0;
    }
}
