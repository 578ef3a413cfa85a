/*
 * Assembles a drivable car from a node with the rigid body and the behaviours, and a chassis below
 * it with the shell, wheels, siren and, for the ramp car, a ramp. Car calls AddShell and AddWheel
 * while it fills in the Vehicle, then hands the same wheels to the Suspension. AddSolid gives a
 * node one mesh both to show and to collide with.
 */
using Kelvra.Engine.Physics;
using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Props;

public sealed partial class PropPlacer
{
    private const float CarMass = 3000;

    /// <summary>Of a car's node above the road. It must leave the car's ground probe room to reach down a kerb.</summary>
    private const float CarHeight = 0.1f;

    /// <summary>
    /// A car to drive, 7.6 long and 3.2 wide; the driver gets out on its left. The ramp car's ramp starts 8 behind its
    /// middle and launches over its nose from a height of 2.9.
    /// </summary>
    public Node Car(Vector3 at, float facing, VehicleType type)
    {
        Node node = Solid("Car", at + Vector3.Up * CarHeight, facing);
        node.Tag = Tags.Vehicle;
        // The inertia is that of a box a little larger than the car, which makes it slower to spin
        // and roll. The centre of mass is measured from the node, so it lies 0.7 above the road.
        RigidBody rb = node.Add(new RigidBody
        {
            Mass = CarMass,
            Inertia = RigidBody.BoxInertia(CarMass, new(4, 4, 8)),
            CenterOfMass = new(0, 0.6f, 0),
            ContinuousCollision = true,
        });

        // Undoes the lift of the node, so that everything on the chassis is measured from the
        // road.
        Node chassis = node.CreateChild("Chassis", Vector3.Down * CarHeight);
        Node siren = chassis.CreateChild("Siren");
        CarParts.Siren.ShowOn(siren);
        if (type == VehicleType.RampCar) AddSolid(chassis.CreateChild("Ramp"), CarParts.Ramp);

        // Filled by the four AddWheel calls below. Initializers run in the order written, so
        // skidMark, which copies the list, has to come after the wheels or it would be empty.
        List<TrailRenderer> trails = [];
        Vehicle car = node.Add(new Vehicle
        {
            vehicleType = type,
            bodyRend = AddShell(chassis, type == VehicleType.RampCar ? CarBody.Truck : CarBody.Saloon),
            whiteCarMat = PropMaterials.WhitePaint,
            blackCarMat = PropMaterials.BlackPaint,
            policeCarMat = PropMaterials.PolicePaint,
            siren = siren,
            tireFR = AddWheel(chassis, +1, +1, trails),
            tireFL = AddWheel(chassis, -1, +1, trails),
            tireBR = AddWheel(chassis, +1, -1, trails),
            tireBL = AddWheel(chassis, -1, -1, trails),
            skidMark = [.. trails],
            maxSpeed = type == VehicleType.PoliceCar ? 38 : 32,
            maxReverseSpeed = 10,
            acceleration = 15,
            steer = 80,
            brake = 2.2f,
            sidewaysFriction = 8,
            drift = 0.8f,
        });
        node.Add(new Suspension
        {
            rb = rb,
            wheels = [car.tireFR, car.tireFL, car.tireBR, car.tireBL],
            wheelRadius = CarBody.WheelRadius,
        });
        node.Add<ReturnsWhenLost>();
        return node;
    }

    /// <summary>
    /// Every car gets its own copy of the mesh, so that what VehicleDeform does to it stays off the
    /// shared model. The renderer and the collider both use that copy.
    /// </summary>
    private static MeshRenderer AddShell(Node chassis, Model body)
    {
        Node shell = chassis.CreateChild("Shell");
        MeshRenderer renderer = AddSolid(shell, body with { Mesh = body.Mesh.Copy() });
        shell.Add(new VehicleDeform { deformRadius = 1.3f, baseDeformStrength = 0.05f, velocityMultiplier = 0.014f });
        return renderer;
    }

    /// <summary>
    /// Side is +1 for right and end is +1 for front. The hub stands one wheel radius above the
    /// road, so the tyre just touches it.
    /// </summary>
    private static Node AddWheel(Node chassis, int side, int end, List<TrailRenderer> trails)
    {
        Node hub = chassis.CreateChild("Hub", new Vector3(side * CarBody.Track / 2, CarBody.WheelRadius, end * CarBody.Axle));

        // The bump stop, which takes a hard landing before the shell does.
        hub.Add(new SphereCollider { Radius = CarBody.WheelRadius - 0.27f });
        // Leaves the trail 0.02 above the road, clear of its surface.
        trails.Add(hub.CreateChild("Skid mark", Vector3.Down * (CarBody.WheelRadius - 0.02f))
            .Add(new TrailRenderer { Width = 0.4f, Color = new Color(0, 0, 0, 0.55f), Lifetime = 8 }));

        // A node of its own below the hub, so that its quarter turn does not reach the collider or
        // the skid mark. Vehicle and Suspension are given this node, not the hub.
        Node tire = hub.CreateChild("Wheel");
        tire.LocalEuler = new Vector3(0, 90, 0);
        ShowWithStandIn(tire, CarParts.Wheel, CarParts.WheelStandIn);
        return tire;
    }

    private static MeshRenderer AddSolid(Node node, Model model)
    {
        node.Add(new MeshCollider { Mesh = model.Mesh });
        return model.ShowOn(node);
    }
}
