/*
 * Checks trails, particles and decals that hang on one shared wheel node. Roll moves the wheel 0.1
 * forward before each tick, so the effects see a steady speed of 6 units a second. The decal test
 * needs no ticks: it poses the wheel and asks for the triangles directly.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Tests;

public sealed class EffectTests
{
    private readonly World world = new(new WorldOptions());
    private readonly Node wheel;

    public EffectTests() => wheel = world.CreateNode("Wheel");

    [Fact]
    public void A_trail_breaks_at_a_pause_and_at_a_jump_and_fades_away_and_knows_its_last_step()
    {
        TrailRenderer trail = wheel.Add(new TrailRenderer { Emitting = true, Lifetime = 2 });
        Roll(20);
        Assert.InRange(Vector3.Distance(trail.TipStep, Vector3.Forward * 0.1f), 0, 1e-4f);
        trail.Emitting = false;
        Roll(10);
        trail.Emitting = true;
        Roll(20);
        wheel.Position += new Vector3(50, 0, 0);
        Roll(1);
        // The leap of 50 is not reported as a step, so whoever reads TipStep sees no sudden burst
        // of speed.
        Assert.Equal(Vector3.Zero, trail.TipStep);
        Roll(19);

        // Points that are not joined begin a new strip: one at the start, one after the pause and
        // one after the jump.
        Assert.Equal(3, Enumerable.Range(0, trail.Count).Count(i => !trail[i].Joined));
        Assert.Equal(wheel.Position, trail[trail.Count - 1].Position);
        trail.Emitting = false;
        // 125 ticks outlast the lifetime of 2 seconds, which is 120 ticks, so the newest point has
        // faded too.
        Roll(125);
        Assert.Equal(0, trail.Count);
    }

    [Fact]
    public void Particles_come_at_their_rate_and_size_and_running_effects_allocate_nothing()
    {
        // With a lifetime of 100 seconds no point expires during the test, so the trail keeps
        // growing while allocation is measured.
        wheel.Add(new TrailRenderer { Emitting = true, Lifetime = 100 });
        var look = new ParticleLook { Color = Color.White, PerSecond = 90, Lifetime = 0.5f };
        ParticleEmitter sparks = wheel.Add(new ParticleEmitter { Look = look, StartSize = (0.02f, 0.03f), Emitting = true });
        Roll(60);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Roll(3000);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // 90 a second living half a second make about 45 at a time.
        Assert.InRange(sparks.Particles.Length, 43, 48);
        Assert.All(sparks.Particles.ToArray(), spark => Assert.InRange(spark.Size, 0.02f, 0.03f));

        sparks.Emitting = false;
        Roll(32);
        Assert.True(sparks.Particles.IsEmpty);
    }

    [Fact]
    public void A_decal_on_a_ledge_stops_at_its_edge_and_is_cut_anew_when_moved()
    {
        var ledge = new MeshBuilder(new Material("Concrete"));
        // The ledge ends at x = 0 and its top lies at height 0.
        ledge.Box(new(-5, -0.5f, 0), new(10, 1, 10));
        ledge.Build("Ledge").ShowOn(world.CreateNode("Ledge"));
        Decal mark = wheel.Add(new Decal { Texture = Texture.Shade("Wax", 1, 1, _ => Color.White), Size = new(1, 1, 0.4f) });

        foreach ((float x, float area) in new[] { (0, 0.5f), (-2, 1f), (2, 0f) })
        {
            // Pitched by 90 degrees, the decal points down. Centred on the edge it keeps half of
            // its 1 by 1 area, at -2 the whole, and at 2 nothing.
            wheel.SetPose(new(x, 0.05f, 0), Quaternion.Euler(90, 0, 0));
            Assert.Equal(area, mark.Triangles().Select(corner => corner.Position).Chunk(3)
                .Sum(corners => Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Length() / 2), 0.001f);
        }
    }

    private void Roll(int ticks)
    {
        for (int i = 0; i < ticks; i++)
        {
            wheel.Position += Vector3.Forward * 0.1f;
            world.Tick();
        }
    }
}
