namespace Kelvra.Engine.Splines;

/// <summary>A point that a Bezier curve passes through, with the tangent points before and after it.</summary>
public readonly record struct SplinePoint(Vector3 Position, Vector3 TangentIn, Vector3 TangentOut)
{
    public SplinePoint Transformed(Func<Vector3, Vector3> transform) =>
        new(transform(Position), transform(TangentIn), transform(TangentOut));
}

/// <summary>A place on a curve. The percent is its share of the curve's length: exactly 0 and 1 at the ends.</summary>
public readonly record struct SplineSample(double Percent, Vector3 Position, Vector3 Forward)
{
    /// <summary>Looks along the curve, upright.</summary>
    public Quaternion Rotation => Quaternion.Look(Forward);
}
