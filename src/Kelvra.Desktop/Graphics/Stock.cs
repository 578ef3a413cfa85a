using Kelvra.Desktop.Platform;

namespace Kelvra.Desktop.Graphics;

/// <summary>
/// Decides what the graphics card holds: all that the scene shows, in sight or not, so that turning around never
/// stutters, and nothing of a level that has been left.
/// </summary>
internal sealed class Stock(Device device)
{
    private const int PicturesBetweenSweeps = 600;

    // Pictures painted ahead of the one being sent: enough to keep the cores busy, few enough that a level's pixels are
    // never all in memory at once.
    private const int PaintedAhead = 4;

    private readonly HashSet<Texture> textures = [];
    private Scenery? level;
    private int picturesSinceSweep;

    /// <summary>Sends what a level will show before it is drawn, so that its first picture need not wait for it.</summary>
    public void SendAhead(IEnumerable<Model> models)
    {
        foreach (Model model in models)
        {
            _ = device.Meshes[model.Mesh];
            foreach (Material material in model.Materials)
                if (material.Texture is { } texture) device.Bind(texture);
        }
    }

    public void Update(World world, List<Drawable> drawables)
    {
        bool newLevel = level != world.Scenery;

        // Far versions are made from a level's second picture on, once the first and all it took have been handed back.
        if (!newLevel) device.ReleaseDetails();
        if (!newLevel && ++picturesSinceSweep < PicturesBetweenSweeps) return;
        (level, picturesSinceSweep) = (world.Scenery, 0);

        if (newLevel)
        {
            device.HoldDetails();
            LetGoOfAllBut(drawables);

            // What the last level held goes back before the new one is painted, or both would count towards the peak.
            ProcessMemory.HandBack();
            SendAll(drawables);
            ForgetSentPixels();

            // So do the pixels just sent, before the first picture's compiling and binning come on top of them.
            ProcessMemory.HandBack();
        }
        else
        {
            KeepOnly(drawables, spareRecent: true);
            ForgetSentPixels();
        }
    }

    /// <summary>Frees the card's copies of everything else, and the pixels of pictures that are no longer drawn.</summary>
    public void LetGoOfAllBut(List<Drawable> drawables)
    {
        Texture[] before = [.. textures];
        KeepOnly(drawables, spareRecent: false);
        foreach (Texture left in before.Except(textures)) left.ForgetPixels();
    }

    private void KeepOnly(List<Drawable> drawables, bool spareRecent)
    {
        textures.Clear();
        foreach (Drawable drawable in drawables)
        {
            device.Meshes.Keep(drawable.Renderer.Mesh);
            foreach (Material material in drawable.Renderer.Materials)
                if (material.Texture is { } texture && textures.Add(texture)) device.Textures.Keep(texture);
        }
        device.Meshes.Sweep(spareRecent);
        device.Textures.Sweep(spareRecent);
    }

    // The card has its own copy of the scene's pictures; should it ever drop one, the picture is painted again.
    private void ForgetSentPixels()
    {
        foreach (Texture texture in textures)
            if (device.Textures.Holds(texture)) texture.ForgetPixels();
    }

    // Each picture's pixels go as soon as the card has them, so that only a few are held at once.
    private void SendAll(List<Drawable> drawables)
    {
        Texture[] unsent = [.. textures.Where(texture => !device.Textures.Holds(texture))];
        for (int i = 0; i < Math.Min(PaintedAhead, unsent.Length); i++) unsent[i].PaintAhead();
        foreach (Drawable drawable in drawables) device.Meshes[drawable.Renderer.Mesh].Refresh(drawable.Renderer.Materials);
        for (int i = 0; i < unsent.Length; i++)
        {
            if (i + PaintedAhead < unsent.Length) unsent[i + PaintedAhead].PaintAhead();
            device.Bind(unsent[i]);
            unsent[i].ForgetPixels();
        }
    }
}
