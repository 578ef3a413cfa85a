/*
 * Draws one pill for each two neighbouring points that differ; round ends overlapping at a shared
 * point fill the joint.
 */
namespace Kelvra.Engine.Ui;

/// <summary>A line with round ends through points in the node's own units.</summary>
public sealed class Polyline : Graphic
{
    public required Vector2[] Points { get; init; }
    public float Width { get; set; } = 10;

    internal override void Draw(DrawList list, in Pen pen)
    {
        for (int i = 1; i < Points.Length; i++)
        {
            Vector2 along = Points[i] - Points[i - 1], cap = new(Width / 2);
            if (along == Vector2.Zero) continue;

            Matrix3x2 pose = Matrix3x2.CreateRotation(MathF.Atan2(along.Y, along.X)) * Matrix3x2.CreateTranslation(Points[i - 1]);
            // At width 10, a segment 30 long spans (-5, -5) to (35, 5), so its round ends centre
            // on both points.
            var stroke = new Shape(new Rect(-cap, cap + Vector2.UnitX * along.Length()), Image.Round);
            stroke.Draw(list, pen with { ToScreen = pose * pen.ToScreen });
        }
    }
}
