using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

/// <summary>
/// What a level is laid out on: a frame of reference over the level's blueprint. The pieces are extension methods.
/// A piece stands on the floor at <c>at</c>, and <c>facing</c> is the heading in which it looks: down a ramp or a stair.
/// </summary>
public sealed class Park
{
    private readonly Matrix4x4 frame;
    private readonly float heading;

    internal Park(Blueprint blueprint) : this(blueprint, Matrix4x4.Identity, 0) { }

    private Park(Blueprint blueprint, Matrix4x4 frame, float heading) =>
        (Blueprint, this.frame, this.heading) = (blueprint, frame, heading);

    /// <summary>For variety in the scenery; the same in every game.</summary>
    public RandomSource Random => Blueprint.Random;

    internal Blueprint Blueprint { get; }

    /// <summary>A frame of its own for a group of pieces, which can then be moved and turned as one.</summary>
    public Park At(Point at, float facing = 0) =>
        new(Blueprint, Matrix4x4.CreateRotationY(facing * ToRadians) * Matrix4x4.CreateTranslation(at) * frame, heading + facing);

    public Vector3 ToWorld(Vector3 point) => Vector3.Transform(point, frame);

    public Line ToWorld(Line line) => line.Map(ToWorld);

    public Vector3 FromWorld(Vector3 point) => Quaternion.Euler(0, -heading, 0) * (point - frame.Translation);

    /// <summary>A random place on the level of a point, no further from it than <paramref name="reach"/>.</summary>
    public Point Near(Point at, float reach)
    {
        Vector2 stray = Random.InsideUnitCircle() * reach;
        return (at.X + stray.X, at.Y, at.Z + stray.Y);
    }

    public void Spawn(Point at, float facing = 0) => Blueprint.Spawns.Add(PoseOf(at, facing));

    /// <summary>Something alive, made anew at each load from the world, its position and its heading.</summary>
    public void Place(Point at, float facing, Action<World, Vector3, float> make)
    {
        (Vector3 position, float yaw) = PoseOf(at, facing);
        Blueprint.Props.Add(world => make(world, position, yaw));
    }

    /// <summary>A challenge spot. Its tricks count within 4 m of it.</summary>
    public void Challenge(Point at, params ChallengeNum[] steps) =>
        Place(at, 0, (world, position, _) => world.CreateNode("Challenges").AddChallenge(position, steps));

    /// <param name="hoursPerSecond">0 stops the clock, with the sun overhead.</param>
    /// <param name="chanceOfRain">For each hour.</param>
    public void Weather(float hoursPerSecond = SceneStart.UsualClockSpeed, float chanceOfRain = SceneStart.UsualChanceOfRain) =>
        (Blueprint.HoursPerSecond, Blueprint.ChanceOfRain) = (hoursPerSecond, chanceOfRain);

    /// <summary>For shapes that can be ridden and run into. Sides darken toward the height <paramref name="foot"/>.</summary>
    public MeshBuilder Solid(Surface surface, float foot = 0) => Draw(surface.IsGrass ? Batch.Lawn : Batch.Solid, surface, foot);

    /// <summary>For shapes that only cast a shadow: leaves, trim, whatever is out of reach.</summary>
    public MeshBuilder Decor(Surface surface, float foot = 0) => Draw(Batch.Decor, surface, foot);

    /// <summary>As <see cref="Decor"/>, for a shape that gives way to a simpler stand-in further off.</summary>
    public MeshBuilder NearDecor(Surface surface, float foot = 0) => Draw(Batch.NearDecor, surface, foot);

    /// <summary>The simpler stand-in, further off, for a shape drawn as <see cref="NearDecor"/>.</summary>
    public MeshBuilder FarDecor(Surface surface, float foot = 0) => Draw(Batch.FarDecor, surface, foot);

    /// <summary>For shapes that are only seen: paint, windows, the far distance.</summary>
    public MeshBuilder Flat(Surface surface) => Draw(Batch.Flat, surface, foot: null);

    /// <summary>For shapes that are solid but not seen: a plain stand-in for something drawn as <see cref="Decor"/>.</summary>
    public MeshBuilder Hull(Surface surface) => Draw(Batch.Hull, surface, foot: null);

    /// <summary>For an unseen copy of a solid shape, whose sharp upper edges become rails.</summary>
    public MeshBuilder Edges() => Draw(Batch.Edges, Surface.Concrete, foot: null);

    /// <summary>A rail along the top of something solid.</summary>
    public void Grindable(Line top, FrictionSound sound)
    {
        Line line = ToWorld(top);
        Blueprint.Rails.Add((line.Closed ? [.. line.Points, line[0]] : line.Points, sound));

        // The board's sounds look down from just over the curve, where a coping's pipe and a rail's lead-in are not solid.
        if (sound is FrictionSound.Steel or FrictionSound.Coping)
            Draw(Batch.Heard, Surface.Metal, foot: null).Sweep(top, new Vector2(-0.25f, 0.04f), new Vector2(0.25f, 0.04f));
    }

    private (Vector3 Position, float Yaw) PoseOf(Point at, float facing) => (ToWorld(at), heading + facing);

    private MeshBuilder Draw(Batch batch, Surface surface, float? foot)
    {
        MeshBuilder builder = Blueprint.Draw(batch, surface);
        builder.Transform = frame;
        if (foot is { } height) builder.Shade = (position, normal) => ContactShade(position.Y - frame.M42 - height, normal);
        return builder;
    }

    // Less of the sky reaches the foot of a wall. Without this, things in shadow look flat and seem to float.
    private static float ContactShade(float height, Vector3 normal) => Lerp(Lerp(0.76f, 1, height / 0.9f), 1, normal.Y * 1.2f);
}
