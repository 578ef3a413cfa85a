/*
 * Renders the session's world to picture files. The view methods only store how to find the
 * viewpoint, and Shoot works it out when a picture is taken.
 */
using Kelvra.Desktop;
using Kelvra.Engine.Rendering;

namespace Kelvra.Playtest;

/// <summary>Takes pictures of a session, through the game's camera or from a viewpoint of its own.</summary>
internal sealed class Photographer(GameSession session) : IDisposable
{
    private const float ChestHeight = 1.5f;

    /// <summary>
    /// Created on the first Shoot or Resize, so a script without pictures never makes one.
    /// </summary>
    private readonly Lazy<Offscreen> screen = new(() => new Offscreen());
    /// <summary>
    /// Null means the game's own camera.
    /// </summary>
    private Func<View>? viewpoint;

    public void UseGameCamera() => viewpoint = null;

    public void Stand(Vector3 eye, Vector3 subject) => viewpoint = () => Looking(eye, subject);

    /// <summary>
    /// The position is read again at each shot, so the view follows the skater.
    /// </summary>
    public void WatchSkater(Vector3 offset) =>
        viewpoint = () => Looking(session.Position + offset, session.Position + Vector3.Up * ChestHeight);

    public void Resize(int width, int height)
    {
        if (width == 0 || height == 0) throw new UsageException("A picture needs a width and a height.");
        screen.Value.Size = (width, height);
        session.World.Screen.Fit(width, height);
    }

    public void Shoot(string path) => screen.Value.Save(session.World, path, viewpoint?.Invoke());

    public void Dispose()
    {
        // Asking for Value unconditionally would create a screen just to dispose of it.
        if (screen.IsValueCreated) screen.Value.Dispose();
    }

    private static View Looking(Vector3 eye, Vector3 subject) =>
        new() { Position = eye, Rotation = Quaternion.Look(subject - eye), FieldOfView = 55 };
}
