namespace Engine.Tests.Rendering;

public sealed class ParticleTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.Reset();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EmitsAtItsRateStopsEmittingAndEndsWhenTheLastParticleDies()
    {
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        ps.rateOverTime = 30f;
        ps.startLifetime = 0.5f;
        _host.RunFor(1.0);
        Assert.InRange(ps.particleCount, 13, 17);

        ps.Stop();
        Assert.False(ps.isEmitting);
        _host.RunFor(0.6);

        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
    }

    [Fact]
    public void InstantiatedSystemHasItsOwnParticles()
    {
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        ps.Emit(5);

        var copy = Object.Instantiate(ps);
        copy.Emit(2);

        Assert.Equal(5, ps.particleCount);
        Assert.Equal(2, copy.particleCount);
    }
}
