/*
 * Runs a particle effect in a fixed array whose slots are free while Alive is false. Play starts
 * emission and fires the burst, Animate emits, ages and moves the particles, and Describe turns
 * the live ones into draw commands without changing them. Emit fills the first free slot and drops
 * the particle when none is left. Stopping emission leaves live particles to finish, so IsPlaying
 * can be false while there is still something to draw.
 */
using System.Numerics;
using Countertop.Engine.Rendering;

namespace Countertop.Engine.Animation;

/// <summary>
/// A small particle effect (sparkles, steam, smoke): emits for <see cref="Duration"/> seconds (or until stopped
/// when looping); each particle lives <see cref="Lifetime"/> seconds. A fixed pool, so playing never allocates.
/// </summary>
public sealed class ParticleEmitter : Renderer, IAnimated
{
    private const int Capacity = 48;
    private readonly Particle[] particles = new Particle[Capacity];
    /// <summary>
    /// State of the generator in NextUnit. It must not be zero, since shifts and XORs would keep it
    /// zero for good. Each emitter starts from the same value and so draws the same sequence.
    /// </summary>
    private uint seed = 0x9E3779B9;
    /// <summary>
    /// Fraction of a particle still owed, carried between frames. At Rate 20 and 0.02 s a frame it
    /// grows by 0.4, so the third frame reaches 1.2, emits one and keeps 0.2.
    /// </summary>
    private float emitAccumulator;
    private float playTime;

    public string SpriteId { get; set; } = "particle.sparkle";
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    public float Lifetime { get; set; } = 0.8f;
    public float Rate { get; set; } = 20f;

    /// <summary>Particles emitted at once when playing starts.</summary>
    public int Burst { get; set; }
    public float Speed { get; set; } = 1.5f;
    /// <summary>
    /// Full width of the cone in degrees, centred on Direction.
    /// </summary>
    public float Spread { get; set; } = 360f;
    public float Direction { get; set; } = 90f;
    public float Gravity { get; set; }
    public float StartSize { get; set; } = 0.25f;
    public float EndSize { get; set; } = 0.05f;
    public bool PlayOnEnable { get; set; }
    public bool IsPlaying { get; private set; }

    public int AliveCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < Capacity; i++)
            {
                n += particles[i].Alive ? 1 : 0;
            }

            return n;
        }
    }

    /// <summary>True while emitting or while any particle is still alive.</summary>
    public bool IsAliveEffect => IsPlaying || AliveCount > 0;

    /// <summary>
    /// Restarts the clock but keeps live particles, so a replay has only the remaining slots for
    /// its burst.
    /// </summary>
    public void Play()
    {
        IsPlaying = true;
        playTime = 0f;
        emitAccumulator = 0f;
        for (var i = 0; i < Burst; i++)
        {
            Emit();
        }
    }

    /// <summary>Stops emitting; particles already out live their lifetime.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear()
    {
        IsPlaying = false;
        Array.Clear(particles);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    /// <summary>
    /// Emission comes before ageing, so a new particle already ages and moves by this frame's whole
    /// delta.
    /// </summary>
    void IAnimated.Animate(float scaledDelta, float realDelta)
    {
        var dt = scaledDelta;
        if (IsPlaying)
        {
            playTime += dt;
            emitAccumulator += dt * Rate;
            while (emitAccumulator >= 1f)
            {
                emitAccumulator -= 1f;
                Emit();
            }

            if (!Loop && playTime >= Duration)
            {
                IsPlaying = false;
            }
        }

        for (var i = 0; i < Capacity; i++)
        {
            // Particle is a struct: without ref the changes below would go to a copy and be lost.
            ref var p = ref particles[i];
            if (!p.Alive)
            {
                continue;
            }

            p.Age += dt;
            if (p.Age >= Lifetime)
            {
                p.Alive = false;
                continue;
            }

            p.Velocity.Y -= Gravity * dt;
            p.Offset += p.Velocity * dt;
        }
    }

    internal override void Describe(in DrawContext context, List<DrawCommand> commands)
    {
        var origin = Transform.Position;
        for (var i = 0; i < Capacity; i++)
        {
            var p = particles[i];
            if (!p.Alive)
            {
                continue;
            }

            // Runs from 0 at birth towards 1 at death; the guard avoids dividing by zero. With the
            // defaults, age 0.4 of 0.8 gives 0.5, hence size 0.15 and half the tint's alpha.
            var t = Lifetime <= 0f ? 1f : p.Age / Lifetime;
            var size = StartSize + ((EndSize - StartSize) * t);
            var command = context.Base(this, DrawKind.Particle, SpriteId, new Vector2(size, size));
            // Offsets are relative to the emitter, so live particles move along when it moves.
            command.Center = new Vector2(origin.X, origin.Y) + p.Offset;
            command.Tint = Tint.WithAlpha(Tint.Alpha * (1f - t));
            command.AnimationTime = p.Age;
            commands.Add(command);
        }
    }

    private void Emit()
    {
        for (var i = 0; i < Capacity; i++)
        {
            if (particles[i].Alive)
            {
                continue;
            }

            // With Direction 90 and Spread 360, a draw of 0.25 gives 90 - 90 = 0 degrees, along
            // positive X.
            var angle = (Direction + ((NextUnit() - 0.5f) * Spread)) * MathF.PI / 180f;
            // Between 60% and 100% of Speed: 0.9 to 1.5 by default.
            var speed = Speed * (0.6f + (0.4f * NextUnit()));
            particles[i] = new Particle
            {
                Alive = true,
                Offset = Vector2.Zero,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            };
            return;
        }
    }

    private float NextUnit()
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        // The low 24 bits over 2^24 fit a float exactly, so the result is at least 0 and stays
        // below 1.
        return (seed & 0xFFFFFF) / (float)0x1000000;
    }

    private struct Particle
    {
        public bool Alive;
        public float Age;
        public Vector2 Offset;
        public Vector2 Velocity;
    }
}
