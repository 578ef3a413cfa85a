namespace Kelvra.Desktop.Graphics;

/// <summary>A view's matrices for one picture. This is the one place that knows the world to be left-handed.</summary>
internal readonly struct Viewpoint
{
    /// <summary>Metres from the eye between which things are drawn.</summary>
    public const float Near = 0.15f, Far = 1500;

    /// <param name="widening">Stretches the field of view, for a lens that magnifies the middle again.</param>
    /// <param name="pixelsHigh">The picture's height, which decides how much detail is seen.</param>
    public Viewpoint(View view, float aspect, float widening, float pixelsHigh)
    {
        (Eye, Rotation) = (view.Position, view.Rotation);
        float up = MathF.Tan(view.FieldOfView * ToRadians / 2) * widening, right = up * aspect;
        var projection = new Matrix4x4(
            1 / right, 0, 0, 0,
            0, 1 / up, 0, 0,
            0, 0, (Far + Near) / (Far - Near), 1,
            0, 0, -2 * Far * Near / (Far - Near), 0);
        ToClip = Matrix4x4.CreateTranslation(-Eye) * Matrix4x4.CreateFromQuaternion(Rotation.Inverted) * projection;
        ScreenToRay = Matrix4x4.CreateScale(right, up, 1) * Matrix4x4.CreateFromQuaternion(Rotation);
        Sight = new Sight(Eye, 2 * up / Max(pixelsHigh, 1));
    }

    public Vector3 Eye { get; }
    public Quaternion Rotation { get; }
    public Matrix4x4 ToClip { get; }
    public Matrix4x4 ScreenToRay { get; }
    /// <summary>How much detail is seen where.</summary>
    public Sight Sight { get; }

    public Vector3 Forward => Rotation * Vector3.Forward;
}
