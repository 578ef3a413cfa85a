namespace Kelvra.Engine.Rendering;

/// <summary>Where the picture is taken from.</summary>
public sealed class View
{
    public Vector3 Position { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>Degrees from the picture's bottom to its top.</summary>
    public float FieldOfView { get; set; } = 74;
}
