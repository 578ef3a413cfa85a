using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;

namespace Kelvra.Content.Screens;

/// <summary>
/// The interface from back to front: an empty node for each of its parts, which the menu shows and hides and their builders
/// fill. All stand at the screen's lower left corner, in screen units.
/// </summary>
public sealed class ScreenStack
{
    /// <summary>The pages are laid out for 4:3 or wider, and shrink on a narrower screen.</summary>
    private const float LeastPageWidth = 1440;

    public ScreenStack(World world)
    {
        Pad = world.Ui.CreateCanvas("Pad");
        Stick = world.Ui.CreateCanvas("Stick");
        Guide = world.Ui.CreateCanvas("Guide");

        Overlay = world.Ui.CreateCanvas("Overlay");
        ScoreDisplay = Overlay.CreateChild("ScoreDisplay");
        HudScore = ScoreDisplay.CreateChild("HudScore");
        HudName = Overlay.CreateChild("HudName");
        Music = Overlay.CreateChild("Music");

        ReplayEditor = world.Ui.CreateCanvas("ReplayEditor");
        ReplayEditor.Active = false;

        MenuCanvas = world.Ui.CreateCanvas("MenuCanvas");
        Backdrop = MenuCanvas.CreateChild("Backdrop");
        Menu = MenuCanvas.CreateChild("Menu");
        CharacterPage = AddPage("CharacterPage");
    }

    /// <summary>Tints for the touch controls alone: the menu makes them invisible on most pages and in controller play.</summary>
    public Material UImain { get; } = new("UImain");

    /// <inheritdoc cref="UImain"/>
    public Material UIbackground { get; } = new("UIbackground") { Color = Color.Black };

    /// <summary>The same tints at a fixed opacity, which stay visible.</summary>
    public Material UImain2 { get; } = new("UImain2") { Color = Color.White with { A = 0.8f } };

    /// <inheritdoc cref="UImain2"/>
    public Material UIbackground2 { get; } = new("UIbackground2") { Color = Color.Black with { A = 0.8f } };

    public Node Pad { get; }
    public Node Stick { get; }
    public Node Guide { get; }

    /// <summary>Always shown: for notices and banners.</summary>
    public Node Overlay { get; }

    /// <summary>The settings move and scale it; at the default size its units are the screen's.</summary>
    public Node ScoreDisplay { get; }

    /// <summary>The part of the score display that the HUD setting switches.</summary>
    public Node HudScore { get; }

    /// <summary>Holds the trick name.</summary>
    public Node HudName { get; }

    public Node Music { get; }
    public Node ReplayEditor { get; }
    public Node MenuCanvas { get; }
    public Node Backdrop { get; }
    public Node Menu { get; }
    public Node CharacterPage { get; }

    /// <summary>A hidden page of the menu, whose box covers the screen.</summary>
    public Node AddPage(string name)
    {
        Node page = Menu.Show(new ScreenFrame { LeastWidth = LeastPageWidth }, name).Node;
        page.Active = false;
        return page;
    }
}
