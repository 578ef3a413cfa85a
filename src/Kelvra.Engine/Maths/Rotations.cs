namespace Kelvra.Engine.Maths;

/// <summary>Rotations in degrees. <c>a * b</c> turns by b first; <c>q * v</c> turns a vector.</summary>
public static class Rotations
{
    private const float SameRotationDot = 0.999999f;

    extension(Quaternion q)
    {
        /// <summary>Roll about z, then pitch about x, then yaw about y, all in the parent's axes.</summary>
        public static Quaternion Euler(float pitch, float yaw, float roll) =>
            Quaternion.CreateFromYawPitchRoll(yaw * ToRadians, pitch * ToRadians, roll * ToRadians);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) => axis.Normalized is var unit && unit != Vector3.Zero
            ? Quaternion.CreateFromAxisAngle(unit, degrees * ToRadians)
            : Quaternion.Identity;

        public static Quaternion Look(Vector3 forward) => Quaternion.Look(forward, Vector3.Up);

        /// <summary>The rotation whose z axis points along <paramref name="forward"/>; none for a zero vector.</summary>
        public static Quaternion Look(Vector3 forward, Vector3 up)
        {
            Vector3 z = forward.Normalized;
            Vector3 x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero) return Quaternion.FromTo(Vector3.Forward, z);

            Vector3 y = Vector3.Cross(z, x);
            var axes = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes));
        }

        /// <summary>The shortest rotation that turns one direction onto another; none when either is zero.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            Vector3 a = from.Normalized, b = to.Normalized;
            float dot = Vector3.Dot(a, b);
            if (dot > -SameRotationDot) return Quaternion.Normalize(new Quaternion(Vector3.Cross(a, b), 1 + dot));

            return Quaternion.AngleAxis(180, Vector3.Cross(a, Abs(a.Y) < 0.9f ? Vector3.Up : Vector3.Right));
        }

        /// <summary>Degrees between two rotations, 0 to 180.</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            float dot = Abs(Quaternion.Dot(a, b));
            return dot > SameRotationDot ? 0 : 2 * MathF.Acos(dot) * ToDegrees;
        }

        public static Vector3 operator *(Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation);

        public Quaternion Inverted => Quaternion.Conjugate(q);

        /// <summary>Pitch, yaw and roll in 0..360. The pitch never lies between 90 and 270.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                double x = q.X, y = q.Y, z = q.Z, w = q.W;
                double sinPitch = 2 * (w * x - y * z);
                double sinYaw = 2 * (x * z + w * y), cosYaw = w * w - x * x - y * y + z * z;
                double cosPitch = Math.Sqrt(sinYaw * sinYaw + cosYaw * cosYaw);
                float pitch = ReadAngle(sinPitch, cosPitch);

                // Looking straight up or down, yaw and roll turn about one axis: call it all yaw.
                if (cosPitch < 1e-5)
                    return new Vector3(pitch, ReadAngle(2 * (w * y - x * z), w * w + x * x - y * y - z * z), 0);

                float roll = ReadAngle(2 * (x * y + w * z), w * w - x * x + y * y - z * z);
                return new Vector3(pitch, ReadAngle(sinYaw, cosYaw), roll);
            }
        }
    }

    // Rules compare with exactly 90, 180 and 270, and a hair below zero must not read as 360.
    private static float ReadAngle(double sine, double cosine)
    {
        double degrees = Math.Round(Math.Atan2(sine, cosine) * (180_000 / Math.PI)) / 1000;
        return (float)(degrees < 0 ? degrees + 360 : degrees + 0.0);
    }
}
