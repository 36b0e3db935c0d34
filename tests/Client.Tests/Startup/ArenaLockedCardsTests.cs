/*
 * Compares the arena table's list of locked heroes with the player's own hero data once the menu
 * is up. It then unlocks the first hero on the list and expects both the table and the ad box's
 * item pool to drop it.
 */
using Client.Config.Hub;
using Client.PlayerData.State;
using Engine;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Startup;

/// <summary>The arena table's locked cards after the real start: the main player's own cards, read by the video box.</summary>
public sealed class ArenaLockedCardsTests : StartupTest
{
    [Fact]
    public void AtTheMenuTheArenaTableListsThePlayersLockedHeroesAndAnUnlockTakesOneOff()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var arenas = GameDataConfig.Instance.ArenaConfig!;
        var user = ApplicationUser.Instance;

        var locked = arenas.GetAllLockedCardsSortedByArena(isHero: true);

        Assert.NotEmpty(locked);
        Assert.All(locked, type => Assert.False(user.DicHeroDataModel[(HeroType)type].IsUnlock));
        var first = (HeroType)locked[0];
        // Adding the hero's CardNeed in cards is enough to unlock it.
        user.AddCardForHero(first, user.DicHeroDataModel[first].CardNeed, "test");
        Assert.DoesNotContain((int)first, arenas.GetAllLockedCardsSortedByArena(isHero: true));
        // The sequences are compared in order, so the pool must keep the arena sorting and lose
        // just the one hero.
        Assert.Equal(locked.Where(t => t != (int)first), new Client.Engagement.AdBox.GameNewItemPools().LockedCardsByArena(true));
    }
}
