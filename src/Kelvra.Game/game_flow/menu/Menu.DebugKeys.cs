using Kelvra.Engine.Input;
using Kelvra.Engine.Physics;
using Kelvra.Engine.Rendering;

namespace Kelvra.Game;

public sealed partial class Menu
{
    /// <summary>The colliders below it are shown and hidden by the S key, if they have been given a mesh to show.</summary>
    public required Node physicsCols;

    private void AnswerDebugKeys()
    {
        InputState input = World.Input;
        if (input.KeyPressed(Key.Space)) MuteAndSwitchTrickMode();
        if (input.KeyPressed(Key.F)) microTricks.TriggerFall();
        if (input.KeyPressed(Key.S)) ToggleColliderMeshes();
        if (input.KeyPressed(Key.R)) ForgetOutfit();
    }

    private void MuteAndSwitchTrickMode()
    {
        musicVolume = 0;
        audioManager.SetVolume(0);
        gameMode = !gameMode;
        SavePlayer();
    }

    private void ToggleColliderMeshes()
    {
        if (splineParent.Node.Get<MeshRenderer>() is { } carriage) carriage.Enabled = !carriage.Enabled;

        foreach (Node node in physicsCols.Subtree())
        {
            if (node.Get<Collider>() is null || node.Get<MeshRenderer>() is not { } shown) continue;
            shown.Enabled = !shown.Enabled;
            World.Log($"Toggled: {node.Name} -> {shown.Enabled}");
        }
    }

    /// <summary>Only the store changes; the skater shows it after the next start.</summary>
    private void ForgetOutfit()
    {
        hatMeshName = shirtMeshName = pantsMeshName = shoeMeshName = "";
        hatTextureName = shirtTextureName = pantsTextureName = shoeTextureName = boardTextureName = gripTextureName = "";
        skinColor = shirtColor = shoeColor = gripColor = truckColor = wheelColor = Vector3.One;
        pantsColor = new Vector3(0.55f, 0.66f, 0.77f);
    }
}
