/*
 * Works out how bright a texture is at a point, for Surface to paint in grey and colour by its
 * tint. A function takes uv over one repeat and mixes noise from Clouds, Tiling, Grit and Pores,
 * with Course laying out slabs and joints where there are some. The counts are whole, and so is
 * rows times stagger, since the pattern would otherwise break where the texture repeats.
 */
using static Kelvra.Content.Levels.Noise;

namespace Kelvra.Content.Levels;

/// <summary>The brightness of each surface over one repeat of its texture.</summary>
internal static class Grain
{
    public static float Concrete(Vector2 uv) =>
        0.86f + 0.11f * Clouds(uv, 5) + 0.04f * Grit(uv, 512) - 0.1f * Pores(uv, 384, 0.006f);

    public static float Paving(Vector2 uv) =>
        Concrete(uv) * new Course(uv, 4, 4).Shade(joint: 0.016f, depth: 0.24f, variety: 0.05f);

    public static float Asphalt(Vector2 uv) =>
        0.78f + 0.1f * Clouds(uv, 4) + 0.12f * Grit(uv, 256) + 0.12f * Pores(uv, 256, 0.02f);

    public static float Tile(Vector2 uv) =>
        (0.94f + 0.06f * Clouds(uv, 8)) * new Course(uv, 4, 4).Shade(joint: 0.028f, depth: 0.24f, variety: 0.09f);

    public static float Brick(Vector2 uv)
    {
        var course = new Course(uv, 5, 12, stagger: 0.5f);
        // Mixes towards 1 in the joints, so mortar is lighter than the bricks, which stay within
        // 0.7 to 0.96.
        return Lerp(0.7f + 0.18f * course.Lot + 0.08f * Tiling(uv, 64, 64), 1, course.Joint(0.02f));
    }

    public static float Plywood(Vector2 uv)
    {
        var sheet = new Course(uv, 1, 2, stagger: 0.5f);
        // Turns smooth noise into about six bands (2200 / 360), drawn out along u. The sheet's Lot
        // shifts their phase, so the rings don't run on from one sheet to the next.
        float rings = SinDegrees(2200 * Tiling(uv, 2, 10) + 360 * sheet.Lot);
        return (0.92f + 0.025f * rings + 0.06f * Tiling(uv, 8, 128)) * sheet.Shade(joint: 0.016f, depth: 0.3f, variety: 0.07f);
    }

    public static float Planks(Vector2 uv) =>
        (0.86f + 0.14f * Tiling(uv, 6, 128))
        * new Course(uv, 1, 8, stagger: 0.375f).Shade(joint: 0.02f, depth: 0.5f, variety: 0.16f);

    public static float Metal(Vector2 uv) => 0.9f + 0.06f * Tiling(uv, 4, 128) + 0.04f * Clouds(uv, 4);

    public static float Grate(Vector2 uv) => Repeat(uv.X * 6, 1) < 0.42f || Repeat(uv.Y * 2, 1) < 0.12f ? 0.95f : 0.12f;

    /// <summary>
    /// Doubling and clamping the sine flattens each of the eight ribs: it stays at 1 from 30 to 150
    /// degrees.
    /// </summary>
    public static float Corrugated(Vector2 uv) =>
        0.82f + 0.11f * Clamp(2 * SinDegrees(uv.X * 360 * 8), -1, 1) + 0.07f * Tiling(uv, 24, 3);

    public static float Grass(Vector2 uv) => 0.7f + 0.14f * Clouds(uv, 6) + 0.12f * Tiling(uv, 96, 96) + 0.1f * Grit(uv, 256);

    public static float Dirt(Vector2 uv) => 0.74f + 0.2f * Clouds(uv, 5) + 0.07f * Grit(uv, 256) + 0.12f * Pores(uv, 128, 0.015f);

    /// <summary>
    /// Ten whole waves keep the ripples joined at the repeat, while the noise bends them by up to
    /// 600 / 360 = 1.7 waves.
    /// </summary>
    public static float Sand(Vector2 uv) =>
        0.91f + 0.03f * SinDegrees(uv.Y * 360 * 10 + 600 * Tiling(uv, 5, 5)) + 0.06f * Grit(uv, 256);

    public static float Leaves(Vector2 uv) => 0.78f + 0.14f * SmoothStep(Tiling(uv, 14, 14) * 3 - 1) + 0.08f * Tiling(uv, 40, 40);

    public static float Ripples(Vector2 uv) => 0.82f + 0.06f * Clouds(uv, 3) + 0.12f * SmoothStep(Tiling(uv, 12, 40) * 4 - 2.4f);

    private static float Grit(Vector2 uv, int count) => Speck((int)(uv.X * count), (int)(uv.Y * count));

    /// <summary>
    /// Swapping the axes and adding 999 reads other cells than Grit does. With the same count, as
    /// in Asphalt, pores would otherwise fall just where the grit is darkest.
    /// </summary>
    private static float Pores(Vector2 uv, int count, float share) =>
        Speck((int)(uv.Y * count) + 999, (int)(uv.X * count)) < share ? 1 : 0;

    /// <summary>Where a pixel falls among rows of slabs, each row shifted against the last.</summary>
    private readonly struct Course
    {
        /// <summary>
        /// Four times the distance in uv to the nearest slab edge. Joint gives 1 up to half its
        /// width and 0 from the full width on.
        /// </summary>
        private readonly float toJoint;

        public Course(Vector2 uv, int columns, int rows, float stagger = 0)
        {
            int row = (int)(uv.Y * rows);
            // Wrapping at the number of columns gives a slab cut by the texture's edge one Lot. In
            // row 1 of Brick, uv.X = 0 gives 0.5 and uv.X = 0.95 gives 5.25, wrapped to 0.25: both
            // are brick 0.
            float x = Repeat(uv.X * columns + row * stagger, columns), u = Repeat(x, 1), v = uv.Y * rows - row;
            // Dividing by columns and rows brings both distances back to uv, so upright and level
            // joints are equally wide.
            toJoint = 4 * Min(Min(u, 1 - u) / columns, Min(v, 1 - v) / rows);
            Lot = Speck((int)x + 31, row + 17);
        }

        /// <summary>A random value that the whole slab shares.</summary>
        public float Lot { get; }

        /// <summary>1 in a joint, fading to 0 on the slab.</summary>
        public float Joint(float width) => Clamp01(2 - 2 * toJoint / width);

        public float Shade(float joint, float depth, float variety) => (1 - variety * Lot) * (1 - depth * Joint(joint));
    }
}
