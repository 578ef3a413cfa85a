namespace Kelvra.Engine.Rendering;

/// <summary>Where the picture is taken from.</summary>
public sealed class View
{
    public Vector3 Position { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>Degrees from the picture's bottom to its top.</summary>
    public float FieldOfView { get; set; } = 74;

    /// <summary>Counts the cuts, after which the pictures show the new shot at once instead of gliding into it.</summary>
    public int Cuts { get; private set; }

    /// <summary>Says that what this tick shows is not to be joined up with the tick before.</summary>
    public void Cut() => Cuts++;
}
