/*
 * Checks the level lookup of ProfileConfig on small tables built in memory.
 */
using Client.Config.Hub;

namespace Client.Tests.Config.Hub;

public class ProfileConfigTests
{
    private static ProfileConfig Levels(params (int Level, int Exp)[] rows)
    {
        var config = new ProfileConfig();
        config.dataDriven.configs = [.. rows.Select(r => new ProfileItem { level = r.Level, expRequire = r.Exp })];
        // The lookup is filled from configs, so the rows must be in place before this call.
        config.ParseToDictionary();
        return config;
    }

    [Fact]
    public void ADuplicateLevelKeepsTheFirstRowAndStillCountsTwice()
    {
        var config = Levels((1, 100), (2, 150), (2, 999));

        Assert.Equal(150, config.GetProfileConfig(2)!.expRequire);
        // Rows are counted, not distinct levels: levels 1, 2 and 2 give 3.
        Assert.Equal(3, config.CountLevel());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void ALevelOutsideTheTableHasNoRow(int level) => Assert.Null(Levels((1, 100), (2, 150)).GetProfileConfig(level));
}
