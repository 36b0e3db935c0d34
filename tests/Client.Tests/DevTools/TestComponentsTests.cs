using Client.DevTools.Scripts;
using Engine;

namespace Client.Tests.DevTools;

/// <summary>The developer's test components: the ray directions of the bot aid, and the rest leave a frame as it was.</summary>
public sealed class TestComponentsTests
{
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 0.7071f, 0.7071f)]
    [InlineData(0f, 1f, 1f, 0f, 0.7071f, 0.7071f)]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f)]
    public void TheWhiteRayTurnsHalfwayFromTheHeroTowardsTheTarget(float hx, float hz, float tx, float tz, float x, float z)
    {
        var ray = TestingBot.Halfway(new Vector3(hx, 0f, hz), new Vector3(tx, 0f, tz));

        Assert.Equal(x, ray.x, 3);
        Assert.Equal(z, ray.z, 3);
    }

    [Fact]
    public void AHeroAtTheOriginHasNoDirection() => Assert.Equal(Vector3.zero, TestingBot.FromOrigin(new Vector3(0f, 0f, 1e-6f)));
}
