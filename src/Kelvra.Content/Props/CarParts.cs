using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Props;

/// <summary>What is bolted on to a car's shell.</summary>
internal static class CarParts
{
    /// <summary>Its axle lies along z.</summary>
    public static Model Wheel { get; } = BuildWheel();

    /// <summary>The tyre and the rim's face in a fifth of the triangles, for where the wheel is a few pixels across.</summary>
    public static Model WheelStandIn { get; } = BuildWheelStandIn();

    // Its fewer facets, a little wider so that it covers as much as the wheel.
    private const int StandInSides = 6;
    /// <summary>
    /// A constant, so the initialiser of WheelStandIn can use it although it stands further up.
    /// </summary>
    private const float StandInWidening = 1.05f;

    public static Model Siren { get; } = BuildSiren();

    /// <summary>From the road behind the truck up over its cab.</summary>
    public static Model Ramp { get; } = BuildRamp();

    private static Model BuildWheel()
    {
        const float tread = CarBody.WheelRadius, wall = tread - 0.08f;

        var mesh = new MeshBuilder(PropMaterials.Matt);
        Vector2[] tyre =
            [new(0, -0.2f), new(wall, -0.24f), new(tread, -0.15f), new(tread, 0.15f), new(wall, 0.24f), new(0, 0.2f)];
        // Lathe turns the profile, given as radius and position along the axle, about y; the
        // quarter turn lays that axis along z. Starting and ending at radius 0 closes both sides.
        mesh.With(Color.Hex(0x1D1E22)).At(default, Quaternion.Euler(90, 0, 0), () => mesh.Lathe(14, tyre));
        mesh.With(Color.Hex(0xC5CBD2)).Cylinder(new(0, 0, -0.26f), new(0, 0, 0.26f), 0.13f, sides: 5);
        // The layers are stepped to keep them from flickering: the disc reaches 0.235 along the
        // axle, the spokes 0.245 and the hub 0.26.
        for (int spoke = 0; spoke < 5; spoke++)
            mesh.At(default, Quaternion.Euler(0, 0, 72 * spoke), () => mesh.Box(new(0, 0.22f, 0), new(0.15f, 0.36f, 0.49f)));
        mesh.With(Color.Hex(0x70767F)).Cylinder(new(0, 0, -0.235f), new(0, 0, 0.235f), 0.41f, sides: 14);
        return mesh.Build("Wheel");
    }

    private static Model BuildWheelStandIn()
    {
        const float tread = CarBody.WheelRadius * StandInWidening;

        var mesh = new MeshBuilder(PropMaterials.Matt);
        Vector2[] tyre = [new(0, -0.22f), new(tread, -0.2f), new(tread, 0.2f), new(0, 0.22f)];
        mesh.With(Color.Hex(0x1D1E22)).At(default, Quaternion.Euler(90, 0, 0), () => mesh.Lathe(StandInSides, tyre));
        // Same colour and depth as the full wheel's disc, so that swapping the two is hard to
        // notice.
        mesh.With(Color.Hex(0x70767F))
            .Cylinder(new(0, 0, -0.235f), new(0, 0, 0.235f), 0.41f * StandInWidening, sides: StandInSides);
        return mesh.Build("Wheel stand-in");
    }

    private static Model BuildSiren()
    {
        var mesh = new MeshBuilder(PropMaterials.Lamp);
        mesh.With(Color.Hex(0xF0262B)).Box(new(-0.55f, 2.85f, -0.3f), new(0.7f, 0.2f, 0.38f));
        mesh.With(Color.Hex(0x2468FF)).Box(new(0.55f, 2.85f, -0.3f), new(0.7f, 0.2f, 0.38f));
        mesh.With(Color.Hex(0xF4F4F0)).Box(new(0, 2.84f, -0.3f), new(0.4f, 0.18f, 0.34f));
        // The bar spans y 2.645 to 2.755, round the top of the Saloon's roof, about 2.69 at this
        // z. It has to move if that roof does.
        mesh.With(PropMaterials.Metal, Color.Hex(0x1B1C20)).Box(new(0, 2.7f, -0.3f), new(1.9f, 0.11f, 0.42f));
        return mesh.Build("Siren");
    }

    private static Model BuildRamp()
    {
        const int sheets = 16;
        const float half = 1.6f;

        var mesh = new MeshBuilder(PropMaterials.Metal);
        for (int i = 0; i < sheets; i++)
        {
            Color edge = Color.Hex(i % 2 == 0 ? 0xF5C02Bu : 0x1B1C20u);
            Strip(i, -half, 0.3f - half, edge);
            // The edges change colour with each sheet, the middle only after four: i / 4 % 2 is 0
            // for sheets 0 to 3 and 1 for 4 to 7.
            Strip(i, 0.3f - half, half - 0.3f, Color.Hex(0x9099A3) * (i / 4 % 2 == 0 ? 1 : 0.93f));
            Strip(i, half - 0.3f, half, edge);

            mesh.With(Color.Hex(0xE0592A));
            mesh.Face(Top(half, i), Top(half, i + 1), Under(half, i + 1), Under(half, i));
            mesh.Face(Top(-half, i + 1), Top(-half, i), Under(-half, i), Under(-half, i + 1));
            mesh.Face(Under(half, i), Under(half, i + 1), Under(-half, i + 1), Under(-half, i));
        }
        // Only the high end needs closing, as the foot has no thickness.
        mesh.Face(Top(half, sheets), Top(-half, sheets), Under(-half, sheets), Under(half, sheets));
        foreach (float x in (float[])[-1.45f, 1.45f])
        {
            // Two struts on either side spread from one point to the underside, at z 0.06 and,
            // from the next line, -1.01.
            mesh.Cylinder(new(x, 1.5f, -0.8f), Under(x, sheets - 1), 0.06f, sides: 5);
            mesh.Cylinder(new(x, 1.5f, -0.8f), Under(x, sheets - 3), 0.06f, sides: 5);
        }
        return mesh.Build("Ramp");

        void Strip(int i, float left, float right, Color color) =>
            mesh.With(color).Face(Top(left, i), Top(left, i + 1), Top(right, i + 1), Top(right, i));

        // Edge i of the sheets, from 0 at the foot to 16 at the top. The power of 1.25 makes the
        // slope gentle at first: edge 8 is halfway along, at z -3.7, but only 1.22 of 2.9 high.
        static Vector3 Top(float x, int i) => new(x, 2.9f * MathF.Pow((float)i / sheets, 1.25f), -8 + 8.6f * i / sheets);

        // Half the height caps the thickness near the foot, so the underside never sinks below the
        // road: edge 1 is 0.09 high and 0.045 thick, edge 0 has none.
        static Vector3 Under(float x, int i) => Top(x, i) - Vector3.Up * Min(0.22f, Top(x, i).Y / 2);
    }
}
