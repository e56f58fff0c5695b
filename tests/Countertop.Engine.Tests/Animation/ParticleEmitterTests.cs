/*
 * Checks how long particles live and when an emitter counts as playing or merely as alive. The
 * constructor spawns one emitter with a half-second lifetime, and each test sets rate, burst or
 * duration before Play and then steps the host. IsPlaying covers emission only, while
 * IsAliveEffect stays true until the last particle is gone.
 */
using Countertop.Engine.Animation;
using Countertop.Engine.Rendering;
using Countertop.Engine.Tests.Support;

namespace Countertop.Engine.Tests.Animation;

public sealed class ParticleEmitterTests : EngineTest
{
    private readonly ParticleEmitter emitter;

    public ParticleEmitterTests()
    {
        emitter = Spawn<ParticleEmitter>("Steam");
        emitter.Lifetime = 0.5f;
    }

    private int DrawnParticles() => Host.Draw().Count(c => c.Kind == DrawKind.Particle);

    [Fact]
    public void Each_particle_lives_its_lifetime()
    {
        // With no rate the burst is the sole source, so all six share one age and vanish in the
        // same frame.
        emitter.Rate = 0f;
        emitter.Burst = 6;
        emitter.Play();

        Host.Step(Frames(0.5f) - 1);
        Assert.Equal(6, emitter.AliveCount);
        Assert.Equal(6, DrawnParticles());

        Host.Step();
        Assert.Equal(0, emitter.AliveCount);
        Assert.Equal(0, DrawnParticles());
    }

    [Fact]
    public void Stopping_ends_the_emission_and_lets_what_is_out_live_on()
    {
        emitter.Loop = true;
        emitter.Rate = 32f;
        emitter.Play();
        Host.RunFor(1f);
        Assert.True(emitter.IsPlaying);

        emitter.Stop();
        var previous = emitter.AliveCount;
        Assert.True(previous > 0);
        // Once emission has ended the count may only fall, and one lifetime is enough for the
        // youngest particle to expire.
        for (var i = 0; i < Frames(0.5f); i++)
        {
            Host.Step();
            Assert.True(emitter.AliveCount <= previous);
            previous = emitter.AliveCount;
        }

        Assert.Equal(0, emitter.AliveCount);
        Assert.False(emitter.IsAliveEffect);
    }

    [Fact]
    public void A_one_shot_emitter_stops_after_its_duration()
    {
        emitter.Duration = 0.25f;
        emitter.Rate = 64f;
        emitter.Play();

        Host.RunFor(0.25f);
        Assert.False(emitter.IsPlaying);
        Assert.True(emitter.IsAliveEffect);

        // The last particle leaves by 0.25 s and lives 0.5 s, so nothing remains at 0.75 s.
        Host.RunFor(0.5f);
        Assert.False(emitter.IsAliveEffect);
    }

    [Fact]
    public void Particles_freeze_at_time_scale_zero()
    {
        emitter.Burst = 3;
        emitter.Rate = 0f;
        emitter.Play();
        Runtime.Time.TimeScale = 0f;

        Host.RunFor(2f);

        Assert.Equal(3, emitter.AliveCount);
    }
}
