using Client.Battle.Flow.Controls;
using Client.Battle.Flow.Start;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Simulation.Core;

namespace Client.Tests.MatchMaking;

/// <summary>A new account owns hero 0 only: the lobby offers no other hero, and a battle never seats one it does not own.</summary>
public sealed class LockedHeroTests : LobbyTest
{
    public LockedHeroTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    [Fact]
    public void ALockedHerosCardTakesNoPressAndTheLobbyKeepsTheOwnedHero()
    {
        var (driver, _) = OpenLobby();
        var user = ApplicationUser.Instance;
        Assert.True(user.CheckHeroCanUsing(HeroType.REDEMPTION_0a));
        Assert.False(user.CheckHeroCanUsing(HeroType.SERPENT_0b));
        driver.Click("Hero");

        Assert.True(driver.IsInteractable("Hero_REDEMPTION_0a"));
        Assert.False(driver.IsInteractable("Hero_SERPENT_0b"));
        driver.Click("Hero_SERPENT_0b");
        Assert.Equal((int)HeroType.REDEMPTION_0a, user.MainPlayer.heroUsing);
    }

    /// <summary>A save holding a hero the account does not own (a trial run out, an edited file) plays hero 0.</summary>
    [Fact]
    public void AHeroTheAccountCannotUseBecomesHeroZeroInTheBattle()
    {
        var (driver, lobby) = OpenLobby();
        lobby.Close();
        ApplicationUser.Instance.MainPlayer.heroUsing = (int)HeroType.SERPENT_0b;
        driver.Click("Play");
        driver.Click("FindBattle");

        Assert.True(Host.RunUntil(() => BattleControls.Current is { Playing: true }, 60 * 60), "the battle never started");
        var match = NewGameController.OnScreen!.Match;
        Assert.Equal(HeroType.REDEMPTION_0a, match.Players[match.LocalPlayerIndex].heroType);
        Assert.Equal((int)HeroType.REDEMPTION_0a, ApplicationUser.Instance.MainPlayer.heroUsing);
    }
}
