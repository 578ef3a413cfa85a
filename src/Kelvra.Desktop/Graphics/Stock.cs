namespace Kelvra.Desktop.Graphics;

/// <summary>
/// Decides what the graphics card holds: all that the scene shows, in sight or not, so that turning around never
/// stutters, and nothing of a level that has been left.
/// </summary>
internal sealed class Stock(Device device)
{
    private const int PicturesBetweenSweeps = 600;

    private readonly HashSet<Texture> textures = [];
    private Scenery? level;
    private int picturesSinceSweep;

    public void Update(World world, List<Drawable> drawables)
    {
        bool newLevel = level != world.Scenery;
        if (!newLevel && ++picturesSinceSweep < PicturesBetweenSweeps) return;
        (level, picturesSinceSweep) = (world.Scenery, 0);

        Texture[] before = newLevel ? [.. textures] : [];
        textures.Clear();
        foreach (Drawable drawable in drawables)
        {
            device.Meshes.Keep(drawable.Renderer.Mesh);
            foreach (Material material in drawable.Renderer.Materials)
                if (material.Texture is { } texture && textures.Add(texture)) device.Textures.Keep(texture);
        }
        device.Meshes.Sweep(spareRecent: !newLevel);
        device.Textures.Sweep(spareRecent: !newLevel);
        if (!newLevel) return;

        foreach (Texture left in before.Except(textures)) left.ForgetPixels();
        SendAll(drawables);
    }

    private void SendAll(List<Drawable> drawables)
    {
        foreach (Texture texture in textures) texture.PaintAhead();
        foreach (Drawable drawable in drawables) device.Meshes[drawable.Renderer.Mesh].Refresh();
        foreach (Texture texture in textures) device.Bind(texture);
    }
}
