/*
 * Creates the nodes for a figure's bodies and clothes up front, so that changing an outfit is a
 * matter of switching nodes on and off. The constructor hangs each model on the rig, switched off,
 * and swaps the common Fabrics.Dyed material for one this wardrobe owns. Recolouring a part is
 * then a change to the one material its wearers share, reached through the indexer.
 */
using Kelvra.Content.Skater;
using Kelvra.Content.Skater.Figure;
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Outfits;

/// <summary>One game's skin and clothes, hung on its skeleton and not yet put on, and the materials to dye.</summary>
public sealed class Wardrobe
{
    /// <summary>
    /// Indexed by the number of an OutfitPart, so the order here must match that enum.
    /// </summary>
    private readonly Material[] materials =
    [
        new("Skin"), new("Hat"), new("Shirt"), new("Pants"), new("Shoe"),
        new("Board") { Gloss = 0.4f }, new("Grip"), new("Trucks") { Gloss = 0.7f }, new("Wheels") { Gloss = 0.2f },
    ];

    public Wardrobe(Node body, Skeleton skeleton, BoardModel board)
    {
        var rig = new SkinRig(skeleton);
        Node figure = body.CreateChild("Figure");
        Node[] bodies = Hang(OutfitPart.Skin, BodyShape.High, BodyShape.Mid, BodyShape.Low);
        (BodyHigh, BodyMid, BodyLow) = (bodies[0], bodies[1], bodies[2]);
        BodyMid.Active = true;

        // Hats.None takes index 0, so Hats.All[i] is at HatMeshes[i + 1]; the other arrays keep
        // the index of their All.
        HatMeshes = Hang(OutfitPart.Hat, [Hats.None, .. Hats.All]);
        ShirtMeshes = Hang(OutfitPart.Shirt, Shirts.All);
        PantsMeshes = Hang(OutfitPart.Pants, Trousers.All);
        ShoeMeshes = Hang(OutfitPart.Shoe, Shoes.All);

        Dye(OutfitPart.Board, board.Deck);
        Dye(OutfitPart.Grip, board.Grip);
        Dye(OutfitPart.Trucks, board.Trucks);
        Dye(OutfitPart.Wheels, board.Wheels);

        Node[] Hang(OutfitPart part, params Model[] models)
        {
            Node[] nodes = Array.ConvertAll(models, model => rig.Wear(model, figure));
            foreach (Node node in nodes) node.Active = false;
            Dye(part, nodes);
            return nodes;
        }
    }

    public Node BodyHigh { get; }
    public Node BodyMid { get; }
    public Node BodyLow { get; }

    public Node[] HatMeshes { get; }
    public Node[] ShirtMeshes { get; }
    public Node[] PantsMeshes { get; }
    public Node[] ShoeMeshes { get; }

    public Material this[OutfitPart part] => materials[(int)part];

    private void Dye(OutfitPart part, params Node[] wearers)
    {
        // Only slots that hold Fabrics.Dyed change; trim keeps its own material.
        foreach (Node node in wearers) node.Require<MeshRenderer>().Materials.AsSpan().Replace(Fabrics.Dyed, this[part]);
    }
}
