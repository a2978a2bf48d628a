/*
 * Checks particle emission, presets, stopping, time scaling and repeatability in a scene run
 * without a display. Emitter builds a scene with one particle system, applies the preset and then
 * the test's own tweak, and steps one frame, so a test receives a system that has had its chance
 * to start. The tests then advance the host by simulated seconds and compare counts, settings or
 * copies of the particles.
 */
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Platform.Tests.Render;

public sealed class ParticleSystemTests
{
    private static (HeadlessHost, ParticleSystem) Emitter(ParticlePreset preset, Action<ParticleSystem>? tweak = null)
    {
        ParticleSystem ps = null!;
        var host = new HeadlessHost(new SceneRegistry().Add("s", scene =>
        {
            ps = scene.CreateObject("fx").AddComponent<ParticleSystem>().ApplyPreset(preset);
            // The tweak runs while the scene is being built, before the first frame, so a setting
            // such as PlayOnAwake = false is in place before the system could start by itself.
            tweak?.Invoke(ps);
        })).Load("s");
        host.Step();
        return (host, ps);
    }

    [Theory]
    [InlineData(ParticlePreset.Rain)]
    [InlineData(ParticlePreset.Snow)]
    [InlineData(ParticlePreset.Sparks)]
    [InlineData(ParticlePreset.Smoke)]
    [InlineData(ParticlePreset.Trail)]
    public void Looping_Preset_EmitsWithinItsPool(ParticlePreset preset)
    {
        var (host, ps) = Emitter(preset, p => p.Capacity = 50);

        host.RunSeconds(3f);

        Assert.True(ps.IsPlaying);
        Assert.InRange(ps.ParticleCount, 1, 50);
    }

    /// <summary>A preset applied over another looks as it does on a fresh system: no setting of
    /// the first survives (Duration and ShapeSize aside, which a preset may leave as they are).</summary>
    /// <summary>Every preset, so a new one is checked without being listed.</summary>
    public static TheoryData<ParticlePreset> AllPresets => [.. Enum.GetValues<ParticlePreset>()];

    [Theory]
    [MemberData(nameof(AllPresets))]
    public void Preset_AppliedOverAnother_KeepsNothingOfIt(ParticlePreset preset)
    {
        // The first preset must differ from the one under test, so Explosion itself is applied
        // over Rain.
        var other = preset == ParticlePreset.Explosion ? ParticlePreset.Rain : ParticlePreset.Explosion;
        var (_, fresh) = Emitter(preset);
        var (_, over) = Emitter(other, p => p.ApplyPreset(preset));

        // GetSetMethod returns public setters only, and inherited properties are dropped, so a
        // public setting added to ParticleSystem later is compared without being listed here.
        var settings = typeof(ParticleSystem).GetProperties()
            .Where(p => p.CanWrite && p.GetSetMethod() is not null && p.DeclaringType == typeof(ParticleSystem))
            .Where(p => p.Name is not (nameof(ParticleSystem.Duration) or nameof(ParticleSystem.ShapeSize)));
        foreach (var setting in settings)
            Assert.True(Equals(setting.GetValue(fresh), setting.GetValue(over)), $"{preset} over {other}: {setting.Name}");
        Assert.Equal(preset, over.Preset);
    }

    [Fact]
    public void Stop_EndsEmissionAndLiveParticlesDieOut()
    {
        var (host, ps) = Emitter(ParticlePreset.Sparks);
        host.RunSeconds(0.5f);
        Assert.True(ps.ParticleCount > 0);

        ps.Stop();
        // A particle born just before Stop can live for LifetimeMax, so a shorter wait could still
        // find it alive.
        host.RunSeconds(ps.LifetimeMax + 0.1f);

        Assert.False(ps.IsPlaying);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Explosion_BurstsOnPlayThenFinishes()
    {
        var (host, ps) = Emitter(ParticlePreset.Explosion, p => p.PlayOnAwake = false);
        Assert.Equal(0, ps.ParticleCount);

        ps.Play();
        // No frame runs between Play and this check, so the burst has to be emitted inside Play.
        Assert.Equal(ps.Burst, ps.ParticleCount);
        host.RunSeconds(ps.Duration + ps.LifetimeMax);

        Assert.False(ps.IsActive);
    }

    [Fact]
    public void Simulation_StandsStillAtTimeScaleZero()
    {
        var (host, ps) = Emitter(ParticlePreset.Smoke);
        host.RunSeconds(1f);
        // The copy keeps the state before the freeze, to be compared element by element after
        // another second of frames.
        var before = ps.Particles.ToArray();
        host.Engine.Time.TimeScale = 0f;

        host.RunSeconds(1f);

        Assert.Equal(before, ps.Particles.ToArray());
    }

    [Fact]
    public void SameSeed_SameParticles()
    {
        var (a, pa) = Emitter(ParticlePreset.Sparks);
        var (b, pb) = Emitter(ParticlePreset.Sparks);

        a.RunSeconds(1f);
        b.RunSeconds(1f);

        Assert.Equal(pa.Particles.ToArray(), pb.Particles.ToArray());
    }
}
