namespace Kelvra.Content.Levels;

public enum Lip { Steel, Pool }

/// <summary>Hollows in ground that has been laid already.</summary>
public static class Bowls
{
    private const float CopingStones = 0.6f, RollInRadius = 4;
    private const int TiledRows = 3;

    /// <summary>
    /// A bowl whose lip is the outline. Round its corners by at least the radius; a corner that points inward is a hip.
    /// The outline of a winding strip makes a snake run.
    /// </summary>
    /// <param name="deepEnd">The depth at the outline's greatest z, to which the floor slopes from its least z.</param>
    /// <param name="rollIn">Where on the lip a bank leads in and out; elsewhere a board hangs up on the coping.</param>
    /// <param name="spine">An area where it backs on to another bowl, whose coping serves both.</param>
    /// <returns>The floor, for laying patterns in it.</returns>
    public static Relief Bowl(
        this Park park, Line outline, float depth, float radius, Surface surface, Lip lip = Lip.Steel, float? deepEnd = null,
        Point? rollIn = null, Line? spine = null)
    {
        Line rim = outline.Clockwise;
        Func<Vector3, float> depthAt = DepthOver(rim, depth, deepEnd ?? depth);
        Vector2[][] walls = [.. rim.Points.Select((point, i) => Wall(point, rim.Across(i), radius, depthAt))];

        if (lip == Lip.Pool) park.Ground(rim.Offset(-CopingStones), Surface.Tile.Tinted(0xF4EEE0));
        park.Hole(rim);
        int firstPlainRow = lip == Lip.Pool ? TiledRows : 0;
        if (lip == Lip.Pool) park.Solid(Surface.Tile.Tinted(0x2E8FC4).Scaled(0.3f)).Sweep(rim, i => walls[i][..(TiledRows + 1)]);
        park.Solid(surface, rim.Lowest - depth).Sweep(rim, i => walls[i][firstPlainRow..]);

        float deck = park.ToWorld(rim[0]).Y;
        Relief floor = deepEnd is null
            ? Relief.Level(deck - depth)
            : new Relief((x, z) => deck - depthAt(park.FromWorld(new Vector3(x, 0, z))), CellSize: 8);
        park.Terrain(rim, surface, floor);

        if (rollIn is { } entry) RollIn(park, entry, depthAt, surface);
        foreach (Line coping in Stretches(rim, HasCoping))
        {
            if (lip == Lip.Pool) PoolCoping(park, coping);
            else park.Coping(coping);
        }
        return floor;

        bool HasCoping(Vector3 point) =>
            spine?.Contains(point.X, point.Z) != true
            && (rollIn is not { } at || Vector3.Distance(point, at) > RollInRadius + 0.5f);
    }

    /// <summary>A cone, so that it blends into the wall on both sides.</summary>
    private static void RollIn(Park park, Vector3 at, Func<Vector3, float> depthAt, Surface surface)
    {
        float run = 3 * depthAt(at), height = depthAt(at + Vector3.Forward * (RollInRadius + run));
        park.Pyramid(Line.Circle(at + Vector3.Down * height, RollInRadius), Slope.Bank(height, run), surface);
    }

    private static IEnumerable<Line> Stretches(Line rim, Predicate<Vector3> wanted)
    {
        Line fine = rim.Divided(spacing: 2);
        if (Array.TrueForAll(fine.Points, wanted)) return [rim];

        return Enumerable.Range(0, fine.Points.Length)
            .Where(start => wanted(fine[start]) && !wanted(fine[start - 1]))
            .Select(start => Enumerable.Range(start, fine.Points.Length).Select(i => fine[i]).TakeWhile(wanted.Invoke))
            .Select(stretch => Line.Through([.. stretch]));
    }

    private static Func<Vector3, float> DepthOver(Line rim, float shallow, float deep)
    {
        var bounds = Bounds.Around(rim.Points);
        return point => shallow + (deep - shallow) * (point.Z - bounds.Min.Z) / bounds.Size.Z;
    }

    // The wall is as deep as the floor at its toe, and where its toe lies depends on its depth.
    private static Vector2[] Wall(Vector3 lip, Vector3 inward, float radius, Func<Vector3, float> depthAt)
    {
        var slope = new Slope(radius, depthAt(lip));
        for (int i = 0; i < 4; i++) slope = slope with { Height = depthAt(lip + inward * slope.Run) };
        return [.. slope.Section().Select(point => point - Vector2.UnitY * slope.Height)];
    }

    private static void PoolCoping(Park park, Line rim)
    {
        park.Decor(Surface.Tile.Tinted(0xF4EEE0), rim.Lowest - 1).Tube(rim.Offset(-0.05f).Raised(-0.08f), 0.1f, sides: 6);
        park.Grindable(rim, FrictionSound.PoolCoping);
    }
}
