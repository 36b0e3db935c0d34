/*
 * Encodes a RuntimeConfig with few or many asset links, decodes it and checks that nothing is lost
 * at any of the tried sizes.
 */
using Simulation.Core;

namespace Simulation.Tests.Flow;

public class RuntimeConfigEncodingTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(40)]
    [InlineData(400)]
    public void ASetUpOfAnySizeEncodesAndDecodesBackToTheSameBytes(int configurations)
    {
        var config = new RuntimeConfig
        {
            Seed = 42,
            heroConfigs = [.. Enumerable.Range(0, configurations).Select(i => new HeroConfigLink($"hero/config/number-{i}"))],
            skillConfigs = [.. Enumerable.Range(0, configurations).Select(i => new SkillDataLink($"skill/data/number-{i}"))],
            bots = [new RuntimePlayer { PlayerName = "bot0" }],
            countBot = 1,
            players = [],
        };

        var bytes = RuntimeConfig.ToByteArray(config);
        var back = RuntimeConfig.FromByteArray(bytes);

        Assert.Equal(configurations, back.heroConfigs!.Length);
        // Checking the last link, number-399 for 400 entries, shows that the tail of the array
        // survived. Encoding again then covers the fields not compared one by one.
        Assert.Equal($"skill/data/number-{configurations - 1}", back.skillConfigs![^1].Guid);
        Assert.Equal(bytes, RuntimeConfig.ToByteArray(back));
    }
}
