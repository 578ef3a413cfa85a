/*
 * Puts movable and living things into a level by queuing work for load time instead of building
 * anything on the spot. Each method wraps a PropPlacer call in a delegate, and Park.Place fixes
 * its world position and yaw during layout, then adds it to the blueprint's Props. When a world
 * loads, the delegate runs against that world. The roller door alone goes to Place directly,
 * because it must search the world as well as place something.
 */
using Kelvra.Content.Props;

namespace Kelvra.Content.Levels;

/// <summary>The things that move, made anew at each load.</summary>
public static class PropPieces
{
    /// <summary>
    /// Birds take their position from the park's frame but ignore its heading; Asteroids ignore
    /// both, so moving or turning the park does not affect them.
    /// </summary>
    extension(Park park)
    {
        /// <inheritdoc cref="PropPlacer.Car"/>
        public void Car(Point at, float facing, VehicleType type) =>
            park.Prop(at, facing, (props, position, yaw) => props.Car(position, yaw, type));

        /// <inheritdoc cref="PropPlacer.Crate"/>
        public void Crate(Point at, float facing = 0) =>
            park.Prop(at, facing, (props, position, yaw) => props.Crate(position, yaw));

        /// <summary>A launch ramp to carry about, 3 wide, 4 long and 1.1 high. Like all ramps it looks down its slope.</summary>
        public void MovableKicker(Point at, float facing = 0) =>
            park.Prop(at, facing + 180, (props, position, yaw) => props.Kicker(position, yaw));

        /// <inheritdoc cref="PropPlacer.FlatBar"/>
        public void MovableRail(Point at, float facing = 0) =>
            park.Prop(at, facing, (props, position, yaw) => props.FlatBar(position, yaw));

        /// <inheritdoc cref="PropPlacer.PaintballMarker"/>
        public void PaintballMarker(Point at, float facing = 0) =>
            park.Prop(at, facing, (props, position, yaw) => props.PaintballMarker(position, yaw));

        /// <inheritdoc cref="PropPlacer.Person"/>
        public void Person(Point at, float facing, int look) =>
            park.Prop(at, facing, (props, position, yaw) => props.Person(position, yaw, look));

        /// <inheritdoc cref="PropPlacer.Birds"/>
        public void Birds(Point at, int count = 5, bool gulls = false) =>
            park.Prop(at, 0, (props, position, _) => props.Birds(position, count, gulls));

        /// <inheritdoc cref="PropPlacer.Asteroids"/>
        public void Asteroids(int count, float range) => park.Prop(default, 0, (props, _, _) => props.Asteroids(count, range));

        /// <inheritdoc cref="PropPlacer.WavyGround"/>
        public void WavyGround(Point at, float facing, float width, float length, Surface surface, float height = 0.5f) =>
            park.Prop(at, facing, (props, position, yaw) => props.WavyGround(position, yaw, new(width, length), surface, height));

        /// <inheritdoc cref="PropPlacer.Sea"/>
        public void Sea(Point at, float facing, float width, float length) =>
            park.Prop(at, facing, (props, position, yaw) => props.Sea(position, yaw, new(width, length)));

        /// <summary>A <see cref="PropPlacer.RollerDoor"/> that waits for all challenges laid out before it.</summary>
        public void RollerDoor(Point at, float facing, float width, float height) =>
            park.Place(at, facing, (world, position, yaw) =>
            {
                // Challenges are queued through Place too, so their nodes exist only once loading
                // has reached them. Searching here, inside the delegate, finds those; the array is
                // a snapshot, so a challenge made later is not in it.
                Node[] challenges = Array.ConvertAll(world.All<Challenge>().ToArray(), challenge => challenge.Node);
                new PropPlacer(world).RollerDoor(position, yaw, width, height, challenges);
            });

        // The yaw handed on is the park's heading plus facing: a MovableKicker with facing 0 in a
        // park turned by 90 gets 90 + 180 = 270. The placer is created inside the delegate because
        // the world is known only at load.
        private void Prop(Point at, float facing, Action<PropPlacer, Vector3, float> place) =>
            park.Place(at, facing, (world, position, yaw) => place(new PropPlacer(world), position, yaw));
    }
}
