namespace Kelvra.Content.Screens;

/// <summary>Lays its part out again whenever it is shown or the window changes shape, once the page has taken the new size.</summary>
public sealed class FitsScreen(Action layOut) : Component
{
    private Vector2 laidOutFor;

    protected override void OnEnable() => LayOut();

    protected override void OnAfterFrame()
    {
        if (laidOutFor != World.Screen.Size) LayOut();
    }

    private void LayOut()
    {
        laidOutFor = World.Screen.Size;
        layOut();
    }
}
