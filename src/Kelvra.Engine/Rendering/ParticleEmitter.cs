namespace Kelvra.Engine.Rendering;

/// <summary>How one kind of particle flies and looks.</summary>
public sealed record ParticleLook
{
    public required Color Color { get; init; }

    /// <summary>Shines and is drawn as a streak, like a spark; otherwise it is a lit, tumbling flake.</summary>
    public bool Glows { get; init; }

    public float PerSecond { get; init; } = 60;
    public float Lifetime { get; init; } = 0.5f;

    /// <summary>The fastest that one leaves, within <see cref="Spread"/> degrees of the emitter's up axis.</summary>
    public float Speed { get; init; } = 3;

    public float Spread { get; init; } = 60;

    /// <summary>The share of the emitter's own velocity that one takes along.</summary>
    public float Carry { get; init; } = 0.5f;
}

public record struct Particle(ParticleLook Look, Vector3 Position, Vector3 Velocity, float Size, float Age);

/// <summary>Throws particles that then fall freely in world space.</summary>
public sealed class ParticleEmitter : Component
{
    private const int Capacity = 128;
    private const float Gravity = 9.81f;
    private const float FastestCarry = 60;

    private readonly Particle[] particles = new Particle[Capacity];
    private int count;
    private float due;
    private Vector3 lastPosition;

    public bool Emitting { get; set; }

    /// <summary>Of the particles thrown from now on; those in the air keep theirs.</summary>
    public required ParticleLook Look { get; set; }

    /// <summary>Each new particle's size in metres is drawn from this range.</summary>
    public (float Min, float Max) StartSize { get; set; } = (0.05f, 0.1f);

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    protected override void OnDisable() => count = 0;

    protected internal override void OnPresent()
    {
        Fly();

        Vector3 velocity = (Node.Position - lastPosition) / Dt;
        lastPosition = Node.Position;
        if (!Emitting) return;

        if (velocity.Length() > FastestCarry) velocity = Vector3.Zero;
        for (due += Look.PerSecond * Dt; due >= 1; due--)
            if (count < Capacity) particles[count++] = Throw(velocity);
    }

    private void Fly()
    {
        for (int i = count - 1; i >= 0; i--)
        {
            ref Particle particle = ref particles[i];
            particle.Age += Dt;
            particle.Velocity += Vector3.Down * (Gravity * Dt);
            particle.Position += particle.Velocity * Dt;
            if (particle.Age >= particle.Look.Lifetime) particle = particles[--count];
        }
    }

    private Particle Throw(Vector3 emitterVelocity)
    {
        RandomSource random = World.Random;
        Vector3 direction = Node.Rotation * Quaternion.Euler(random.Range(0, Look.Spread), random.Range(0, 360f), 0) * Vector3.Up;
        Vector3 velocity = direction * Look.Speed * random.Range(0.4f, 1) + emitterVelocity * Look.Carry;

        // Spread along the way since the last tick, or a fast emitter would leave them in clumps.
        Vector3 position = Node.Position - emitterVelocity * (Dt * random.Value);
        return new Particle(Look, position, velocity, random.Range(StartSize.Min, StartSize.Max), 0);
    }
}
