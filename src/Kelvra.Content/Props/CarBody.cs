/*
 * Generates the shells of two cars from side-view outlines. Build collects the z positions where
 * the shape changes, and Join skins the slice between two neighbours by linking the points that
 * Section gives for each. End closes the nose and tail, and Liveried finally replaces the texture
 * coordinates. Only the right half is ever worked out for the shell; BothSides mirrors it.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Props;

/// <summary>
/// A car's shell, standing on y 0 with its nose toward +z: cross-sections joined by facets small enough to show a dent.
/// The paint is its first material.
/// </summary>
internal sealed class CarBody
{
    /// <summary>
    /// An arch peaks at 0.6 + 0.74 - 0.04 = 1.3, which leaves 0.1 above a wheel of this radius
    /// standing on the road.
    /// </summary>
    public const float WheelRadius = 0.6f, Axle = 2.35f, Track = 2.7f;

    private const float HalfLength = 3.8f, Height = 2.7f, Sill = 0.3f, ArchRadius = 0.74f;

    private static readonly Color Trim = Color.Hex(0x1B1C20), Window = Color.Hex(0x35566E), Chrome = Color.Hex(0xB9C0C8);

    // Seen from the side, as (z, height): the line under the windows, and the roof from rear window to windscreen.
    private readonly Vector2[] waist, roof;
    /// <summary>
    /// Build adds to this and never empties it, so a CarBody serves for one Build.
    /// </summary>
    private readonly MeshBuilder mesh = new(PropMaterials.WhitePaint);

    private CarBody(Vector2[] waist, Vector2[] roof) => (this.waist, this.roof) = (waist, roof);

    public static Model Saloon { get; } = new CarBody(
        waist: [new(-3.8f, 1.42f), new(-3.5f, 1.62f), new(-2.5f, 1.68f), new(1.7f, 1.62f), new(3.3f, 1.46f), new(3.8f, 1.22f)],
        roof: [new(-2.65f, 1.67f), new(-1.6f, 2.56f), new(-0.5f, 2.62f), new(0.55f, 2.56f), new(1.7f, 1.62f)]).Build("Saloon");

    /// <summary>A short cab, and a tail that drops away under the ramp.</summary>
    public static Model Truck { get; } = new CarBody(
        waist: [new(-3.8f, 1.05f), new(-3.05f, 1.36f), new(-2.5f, 1.55f), new(1.7f, 1.62f), new(3.3f, 1.5f), new(3.8f, 1.3f)],
        roof: [new(-0.65f, 1.59f), new(-0.35f, 2.4f), new(0.55f, 2.5f), new(1.05f, 2.48f), new(2.05f, 1.6f)]).Build("Truck");

    private Model Build(string name)
    {
        // The outermost offsets, 0.75, lie just beyond ArchRadius. There the floor is still at the
        // sill, while at 0.7 it is already at 0.8, which gives the arch a steep edge.
        float[] arch = [-0.75f, -0.7f, -0.55f, -0.3f, 0, 0.3f, 0.55f, 0.7f, 0.75f];
        float[] panels = [-HalfLength, -3.5f, -1.1f, -0.65f, 0, 0.55f, 1.05f, 3.5f, HalfLength];
        // Roof corners are stations too, because Join picks glass or paint for a whole slice by
        // its middle.
        float[] cuts = [.. arch.Select(z => z + Axle), .. arch.Select(z => z - Axle), .. panels, .. roof.Select(p => p.X)];
        // Positions that agree to 0.01 would make sliver facets, so only the first is kept; arches
        // come first in the list and win.
        float[] stations = [.. cuts.DistinctBy(z => MathF.Round(z, 2)).Order()];
        // Goes from tail to nose. The tail slice lies behind the roof and has no screen, which
        // keeps its first facet painted.
        for (int i = 1; i < stations.Length; i++) Join(stations[i - 1], stations[i]);
        End(+1, lamp: Color.Hex(0xFFF4D0));
        End(-1, lamp: Color.Hex(0xE0261F));

        // The floor hides the daylight between the wheel arches.
        mesh.With(PropMaterials.Metal, Trim).Box(new(0, 0.82f, 0), new(2.1f, 0.8f, 2 * Axle + 1.2f));
        foreach (int side in (int[])[-1, 1]) mesh.Box(new(side * 1.56f, 1.8f, roof[^1].X - 0.5f), new(0.26f, 0.2f, 0.12f));
        return Liveried(mesh.Build(name));
    }

    /// <summary>The right half of a cross-section, from under the middle round to above it.</summary>
    private Vector3[] Section(float z)
    {
        // The sixth power keeps the sides almost straight, then rounds the ends: the half width is
        // 1.6 in the middle, 1.597 halfway along and 1.38 at the ends.
        float half = 1.6f - 0.22f * MathF.Pow(Abs(z) / HalfLength, 6), shoulder = HeightAt(waist, z);
        float fromAxle = Abs(Abs(z) - Axle), floor = Sill + 0.2f * InverseLerp(3.1f, HalfLength, Abs(z));
        if (fromAxle < ArchRadius) floor = WheelRadius + MathF.Sqrt(ArchRadius * ArchRadius - fromAxle * fromAxle) - 0.04f;

        // Max stops the roof line from cutting a dent where it starts a hair under the waist, as
        // the Saloon's does at z -2.65.
        float cabin = Between(z, roof[0].X, roof[^1].X) ? Max(HeightAt(roof, z) - shoulder, 0) : 0;
        // The cabin leans inward as it rises. The crease stays at least 0.04 above the floor,
        // which matters over the Saloon's front axle: 1.335 would be too near the arch at 1.3, so
        // it becomes 1.34.
        float top = shoulder + cabin, eaves = half - 0.16f - 0.32f * cabin, crease = Max(shoulder - 0.22f, floor + 0.04f);
        return
        [
            new(0, floor, z), new(half - 0.08f, floor, z), new(half, Lerp(floor, crease, 0.45f), z), new(half, crease, z),
            new(half - 0.13f, shoulder, z), new(eaves, top - 0.09f * cabin, z), new(eaves - 0.14f, top + 0.03f, z),
            new(eaves / 2, top + 0.07f, z), new(0, top + 0.08f, z),
        ];
    }

    private void Join(float rear, float front)
    {
        // Strip i joins points i and i + 1 of Section, so these numbers depend on the order of its
        // list: 4 climbs from the shoulder to the eaves, 6 and 7 are the top.
        const int underside = 0, sideWindows = 4, firstOfTop = 6;

        float middle = (rear + front) / 2;
        bool isScreen = Between(middle, roof[0].X, roof[1].X) || Between(middle, roof[^2].X, roof[^1].X);
        // The gap from -0.65 to -0.5 leaves a painted pillar between the Saloon's side windows.
        bool hasSideWindow = Between(middle, roof[1].X - 0.45f, roof[^1].X) && !Between(middle, -0.65f, -0.5f);
        Vector3[] a = Section(rear), b = Section(front);

        // From the top down, so that the first facet of all is a painted one.
        for (int i = a.Length - 2; i >= 0; i--)
        {
            if (i == underside) mesh.With(PropMaterials.Metal, Trim);
            else if (i == sideWindows ? hasSideWindow : i >= firstOfTop && isScreen) mesh.With(PropMaterials.Glass, Window);
            else mesh.With(PropMaterials.WhitePaint);
            BothSides(a[i], a[i + 1], b[i + 1], b[i]);
        }
    }

    private void End(int end, Color lamp)
    {
        Vector3[] rim = Section(end * HalfLength);
        mesh.With(PropMaterials.WhitePaint);
        // A fan of triangles round a hub on the centre line. It leaves out the edge from rim[0] to
        // rim[1], whose space the bumper boxes cover from 0.49 to 0.87. The rear swaps two corners
        // so that its faces point backward.
        for (int i = 1; i < rim.Length - 1; i++)
        {
            Vector3 hub = rim[0] with { Y = 0.85f };
            if (end > 0) BothSides(hub, rim[i], rim[i + 1]);
            else BothSides(hub, rim[i + 1], rim[i]);
        }

        float z = end * HalfLength, lamps = HeightAt(waist, z) - 0.24f;
        for (int i = -3; i <= 3; i++)
        {
            mesh.With(PropMaterials.Metal, i == 0 ? Chrome : Trim).Box(new(i * 0.41f, 0.68f, z), new(0.41f, 0.38f, 0.24f));
            if (Math.Abs(i) == 3) continue;

            if (Math.Abs(i) == 2) mesh.With(PropMaterials.Lamp, lamp).Box(new(i * 0.48f, lamps, z), new(0.6f, 0.24f, 0.08f));
            else if (end > 0) mesh.With(PropMaterials.Metal, Trim).Box(new(i * 0.38f, lamps, z), new(0.38f, 0.2f, 0.05f));
        }
    }

    /// <summary>
    /// Takes a face of the right half, x 0 or more. Mirroring reverses the winding, so the corners
    /// are reversed as well to keep the left face pointing outward.
    /// </summary>
    private void BothSides(params Vector3[] right)
    {
        mesh.Face(right);
        mesh.Face([.. Enumerable.Reverse(right).Select(corner => corner with { X = -corner.X })]);
    }

    /// <summary>Lays a livery over the whole car as it is seen from the side.</summary>
    private static Model Liveried(Model model)
    {
        // Runs after the build, when all positions are known, and changes the model in place. The
        // tail is at u 0 and the nose at u 1; the ground is at v 1 and Height at v 0.
        Vector3[] positions = model.Mesh.Positions;
        for (int i = 0; i < positions.Length; i++)
            model.Mesh.Uvs[i] = new Vector2(0.5f + positions[i].Z / (2 * HalfLength), 1 - positions[i].Y / Height);
        return model;
    }

    /// <summary>
    /// Needs two or more points in order of rising z. For the Saloon's waist at z 2.5 it stops at
    /// the point at 3.3, halfway from 1.7, and gives 1.54.
    /// </summary>
    private static float HeightAt(Vector2[] line, float z)
    {
        int next = 1;
        while (next < line.Length - 1 && line[next].X < z) next++;
        return Lerp(line[next - 1].Y, line[next].Y, InverseLerp(line[next - 1].X, line[next].X, z));
    }
}
