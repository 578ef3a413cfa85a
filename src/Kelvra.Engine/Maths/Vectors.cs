namespace Kelvra.Engine.Maths;

/// <summary>Space is left-handed: x right, y up, z forward.</summary>
public static class Vectors
{
    private const float ShortestDirection = 1e-5f;
    private const float SamePointSquared = 1e-10f;

    extension(Vector3 v)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0, -1, 0);
        public static Vector3 Forward => Vector3.UnitZ;

        /// <summary>The direction, or zero for a vector too short to have one.</summary>
        public Vector3 Normalized => v.Length() is var length and > ShortestDirection ? v / length : Vector3.Zero;

        public Vector3 Horizontal => new(v.X, 0, v.Z);

        public Vector2 XY => new(v.X, v.Y);

        public bool HasFiniteParts => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

        public bool IsAt(Vector3 other) => Vector3.DistanceSquared(v, other) < SamePointSquared;

        public Vector3 WithinLength(float length) => v.Length() > length ? v.Normalized * length : v;

        /// <summary>What is left of the vector in the plane of a normal; all of it when the normal is zero.</summary>
        public Vector3 OnPlane(Vector3 normal)
        {
            float squared = normal.LengthSquared();
            return squared < float.Epsilon ? v : v - normal * (Vector3.Dot(v, normal) / squared);
        }

        /// <summary>Degrees, −180 to 180, that turn the vector about an axis until it lines up with another.</summary>
        public float SignedAngleTo(Vector3 other, Vector3 axis)
        {
            Vector3 from = v.OnPlane(axis), to = other.OnPlane(axis);
            return MathF.Atan2(Vector3.Dot(Vector3.Cross(from, to), axis.Normalized), Vector3.Dot(from, to)) * ToDegrees;
        }

        /// <summary>Degrees between two directions, 0 when either is zero.</summary>
        public static float Angle(Vector3 a, Vector3 b)
        {
            float lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
            return lengths < 1e-15f ? 0 : MathF.Acos(Clamp(Vector3.Dot(a, b) / lengths, -1, 1)) * ToDegrees;
        }
    }

    extension(Vector2 v)
    {
        public Vector2 Normalized => v.Length() is var length and > ShortestDirection ? v / length : Vector2.Zero;

        public bool IsAt(Vector2 other) => Vector2.DistanceSquared(v, other) < SamePointSquared;
    }
}
