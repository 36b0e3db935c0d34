/*
 * Follows one level-up gift from the battle that earns it, through a restart with the gift
 * unclaimed, to the claim and a second restart. Each stage compares the live user with the account
 * save on disk, because the owed count has to survive between runs. BattleStatics is reset before
 * and after, so static battle state does not pass from one test to another.
 */
using Client.Battle.Flow.Start;
using Client.Menu.Home;
using Client.Menu.Shop;
using Client.PlayerData.State;
using Client.Tests.BattleEnd;
using Client.Tests.Startup;
using Engine.UI.Testing;

namespace Client.Tests.Menu.Home;

/// <summary>A level reached by a battle's experience: the reward screen credits it with no top bar, so the gift waits for home.</summary>
public sealed class LevelUpAfterBattleTests : StartupTest
{
    public LevelUpAfterBattleTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    /// <summary>
    /// Waits until Play can be clicked as well as exists, because something lying over the menu
    /// would still block the battle's start.
    /// </summary>
    private UiDriver AtMenu()
    {
        var driver = AtMenuWithBattle();
        Assert.True(Host.RunUntil(() => driver.Exists("Play") && driver.IsReachable("Play"), 600), "the menu never came up whole");
        return driver;
    }

    /// <summary>
    /// Joins the names from the root down to the object, such as Canvas/Panel/Button, so a failed
    /// wait can say what covers the claim button. A null object gives an empty string.
    /// </summary>
    private static string Path(Engine.GameObject? o)
    {
        var parts = new List<string>();
        for (var t = o?.transform; t is not null; t = t.parent)
            parts.Insert(0, t.name);
        return string.Join("/", parts);
    }

    [Fact]
    public void ALevelGainedInABattleOpensItsGiftBackHomeOnceAndTheSaveKeepsItOwedUntilClaimed()
    {
        var driver = AtMenu();
        var user = ApplicationUser.Instance;
        // One point short of the next level, so the experience of a single battle is enough to
        // cross it.
        user.MainPlayer.exp = user.MainPlayer.expNeed - 1;
        var level = user.MainPlayer.level;

        PlayBattleBackHome(driver);

        Assert.Equal(level + 1, user.MainPlayer.level);
        Assert.True(Host.RunUntil(() => PGiftOfLevelUp.Current is { CanClaim: true }, 600), "no level-up gift at home after the battle");
        var gift = PGiftOfLevelUp.Current!;
        var row = Client.Config.Hub.GameDataConfig.Instance.profileConfig!.GetProfileConfig(level + 1)!;
        Assert.Equal((1, row.battleKey, level + 1), (gift.Levels, gift.BattleKeys, gift.Level));
        // The save already holds the new level while one gift is still owed, so the level and its
        // gift are stored separately.
        Assert.Equal((level + 1, 1), (SaveFiles.CurrentAccount(DataFolder).mainDataFake.level, SaveFiles.CurrentAccount(DataFolder).mainDataFake.levelUpGiftsOwed));

        // a stop with the gift still shut loses nothing: the next start opens it again
        Restart();
        driver = AtMenuWithBattle();
        Assert.True(Host.RunUntil(() => PGiftOfLevelUp.Current is { CanClaim: true }, 600), "the owed gift did not come back after a restart");
        // Read after the restart and before the claim, so the later comparisons measure exactly
        // what this claim adds.
        var keysBefore = ApplicationUser.Instance.MainPlayer.battleKey;
        Assert.True(Host.RunUntil(() => driver.IsReachable("ClaimGift"), 600), "over the gift: " + Path(driver.ObjectAt(driver.CenterOf("ClaimGift"))));
        driver.Click("ClaimGift");
        driver.Seconds(4f);

        // Lists every gift object still in the scene with its levels and claim state, so a
        // leftover one shows its details in the failure.
        Assert.Equal("", string.Join(",", Engine.Object.FindObjectsOfType<PGiftOfLevelUp>().Select(p => p.Levels + ":" + p.CanClaim)));
        Assert.Equal(0, ApplicationUser.Instance.LevelUpGiftsOwed);
        var saved = SaveFiles.CurrentAccount(DataFolder).mainDataFake;
        Assert.Equal(0, saved.levelUpGiftsOwed);
        Assert.Equal(keysBefore + row.battleKey, saved.battleKey);

        // claimed once: going round the tabs and starting again opens no second gift
        driver.Click(HomeLayout.ToggleName(0));
        driver.Click(HomeLayout.ToggleName(2));
        driver.Seconds(2f);
        Assert.Null(PGiftOfLevelUp.Current);
        Restart();
        AtMenu().Seconds(3f);
        Assert.Null(PGiftOfLevelUp.Current);
        // The balance is compared once more after the second restart, which would expose keys
        // credited twice even if no gift window opened.
        Assert.Equal(keysBefore + row.battleKey, SaveFiles.CurrentAccount(DataFolder).mainDataFake.battleKey);
    }
}
