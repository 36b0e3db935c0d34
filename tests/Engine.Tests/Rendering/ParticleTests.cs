/*
 * Checks how many particles live at a given time, how they change with age and where they move,
 * and how a trail gains and loses points. Some tests run whole frames through the host, others
 * advance one component directly with Simulate or Advance for exact control of time. Expected
 * counts follow from rate, lifetime and burst times.
 */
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
        // At 30 per second and half a second of life about 15 are alive at once; the range allows
        // for frame rounding.
        Assert.InRange(ps.particleCount, 13, 17);

        ps.Stop();
        Assert.False(ps.isEmitting);
        // Longer than one lifetime, so even the particle emitted last has died.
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

        // If the copy shared its particle list with the source, both counts would be 7.
        Assert.Equal(5, ps.particleCount);
        Assert.Equal(2, copy.particleCount);
    }

    [Fact]
    public void SizeAndColourBlendFromBirthToDeath()
    {
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        // With no steady emission, the single particle from Emit is the one at index 0.
        ps.rateOverTime = 0f;
        ps.startLifetime = 1f;
        ps.startSize = 2f;
        ps.sizeOverLifetime = new Vector2(1f, 0f);
        ps.colorOverLifetimeStart = Color.white;
        ps.colorOverLifetimeEnd = new Color(1f, 0f, 0f, 0f);
        ps.Emit(1);

        ps.Simulate(0.5f);
        var p = ps.Particles[0];

        Assert.Equal(0.5f, p.Age, 1);
        // At half its life the size factor has gone from 1 to 0.5, and 2 times 0.5 is 1.
        Assert.Equal(1f, p.GetCurrentSize(ps), 1);
        var c = p.GetCurrentColor(ps);
        // Red is 1 at both ends and stays there, while green and alpha fall from 1 to 0 and stand
        // at half.
        Assert.Equal(1f, c.r, 2);
        Assert.Equal(0.5f, c.g, 1);
        Assert.Equal(0.5f, c.a, 1);
    }

    [Fact]
    public void BurstsFireAtTheirTimesEachCycleAndAddedVelocityMovesParticles()
    {
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        ps.rateOverTime = 0f;
        ps.startSpeed = 0f;
        ps.startLifetime = 5f;
        ps.duration = 1f;
        ps.bursts.Add(new ParticleBurst(0.2f, 10));
        // Fires 3 particles at 0.5 s and 3 more at 0.6 s.
        ps.bursts.Add(new ParticleBurst(0.5f, 3, Cycles: 2, Interval: 0.1f));
        ps.velocityOverLifetime = new Vector3(0f, 2f, 0f);
        ps.Play();

        ps.Simulate(0.1f);
        Assert.Equal(0, ps.particleCount);
        ps.Simulate(0.55f);
        // At 0.65 s the bursts have given 10 + 3 + 3.
        Assert.Equal(16, ps.particleCount);
        ps.Simulate(0.6f);

        // At 1.25 s the system is in its second one-second cycle, where the 0.2 s burst has fired
        // again; with 5 s of life none has died, so 16 + 10 remain.
        Assert.Equal(26, ps.particleCount);
        // Start speed is zero, so height comes from the added velocity alone: about one second at
        // 2 units per second, with slack.
        Assert.True(ps.Particles[0].position.y > 1.5f);
    }

    [Theory]
    [InlineData(ParticleShapeType.Sphere)]
    [InlineData(ParticleShapeType.Circle)]
    public void OutwardShapesSendParticlesAwayFromTheCentre(ParticleShapeType shape)
    {
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        ps.rateOverTime = 0f;
        ps.shapeType = shape;
        ps.shapeRadius = 1f;
        ps.Emit(20);

        foreach (var p in ps.Particles)
        {
            // The system sits at the origin, so a position is also the direction outward from its
            // centre.
            Assert.True(Vector3.Dot(p.velocity, p.position) >= 0f);
            if (shape == ParticleShapeType.Circle)
                Assert.Equal(0f, p.velocity.y, 4);
        }
    }

    [Fact]
    public void TrailFollowsItsObjectAndDropsPointsOlderThanItsTime()
    {
        var trail = new GameObject("bullet").AddComponent<TrailRenderer>();
        trail.time = 0.3f;
        trail.minVertexDistance = 0.1f;
        // Each move of 0.5 exceeds the minimum distance and adds a point, one every 0.1 s.
        for (var i = 0; i < 10; i++)
        {
            trail.transform.position = new Vector3(i * 0.5f, 0f, 0f);
            trail.Advance(0.1f);
        }

        // Points live 0.3 s, so three or four remain, depending on rounding at the age limit.
        Assert.InRange(trail.positionCount, 3, 4);
        Assert.Equal(new Vector3(4.5f, 0f, 0f), trail.GetPosition(trail.positionCount - 1));
        // The newest point has the highest index and an age of zero.
        Assert.Equal(0f, trail.AgeFraction(trail.positionCount - 1));
        trail.emitting = false;
        // With emission off no point is added, and one second outlasts those that remain.
        trail.Advance(1f);
        Assert.Equal(0, trail.positionCount);
    }
}
