namespace Kelvra.Engine.Scenes;

public enum ScreenOrientation { LandscapeLeft, AutoRotation }

/// <summary>The screen as the game sees it: the shorter side is always 1080 units, the origin lower left.</summary>
public sealed class Screen
{
    public const float ShortSide = 1080;

    public Vector2 Size { get; private set; } = new(1920, ShortSide);
    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>Recorded only: a desktop window does not turn.</summary>
    public ScreenOrientation Orientation { get; set; }

    /// <summary>Takes the shape of a window. One without an area, such as a minimised one, changes nothing.</summary>
    public void Fit(int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0) return;
        Size = Vector2.Round(new Vector2(pixelWidth, pixelHeight) * ShortSide / Math.Min(pixelWidth, pixelHeight));
    }
}
