/*
 * Replays a string of steps, one letter at a time, on a fresh experience tally and compares the
 * total.
 */
using Client.Battle.Presentation.Heroes;

namespace Client.Tests.Battle.Heroes;

public sealed class PlayerExpSettingTests
{
    // o = an orb picked up (+50), d = a death (halved, rounding down), x = experience of another kind (ignored)
    [Theory]
    [InlineData("", 100)]
    [InlineData("o", 150)]
    [InlineData("d", 50)]
    [InlineData("od", 75)]
    [InlineData("ood", 100)]
    [InlineData("odd", 37)]
    [InlineData("ddddddddd", 0)]
    [InlineData("xo", 150)]
    public void TheTallyStartsAtAHundredGrowsFiftyAnOrbAndHalvesOnDeath(string steps, int total)
    {
        // For "odd" the tally goes 100, 150, 75, 37, so the half is lost. Nine deaths reach 0 at
        // the seventh and stay there.
        var tally = new PlayerExpSetting(null);
        foreach (var step in steps)
        {
            switch (step)
            {
                case 'o': tally.SetEXP(Client.Foundation.Util.Constant.EXP_RECEIVE_ONE, 0); break;
                case 'd': tally.OnPlayerDie(); break;
                // The second argument is the kind: 500 of kind 1 adds nothing.
                default: tally.SetEXP(500, 1); break;
            }
        }
        Assert.Equal(total, tally.TotalEXPTaked);
    }
}
