/*
 * Runs the real start-up to the menu and watches the tab badges react to player data. Cards are
 * credited through ApplicationUser and the badge singletons are read straight afterwards, so a
 * badge has to follow the change without its screen being opened. Clicks on the hero tab then show
 * what takes a badge away. The battle statics are reset before and after each test, because
 * statics outlive a test object.
 */
using Client.Battle.Flow.Start;
using Client.Menu.Collection;
using Client.Menu.Home;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Engine.UI.Testing;
using Simulation.Core;

namespace Client.Tests.Menu.Home;

/// <summary>The tab badges in the running game: they follow the cards as they change, and the shop's deal mark outlives a battle.</summary>
public sealed class BadgeStartTests : StartupTest
{
    public BadgeStartTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    private static ApplicationUser User => ApplicationUser.Instance;

    private UiDriver AtMenu()
    {
        var driver = AtMenuWithBattle();
        // Both the first tab and the play button must be reachable, since a menu still being built
        // may offer one before the other.
        Assert.True(Host.RunUntil(() => driver.IsReachable("Tab_0") && driver.Exists("Play") && driver.IsReachable("Play"), 600), "the menu never came up whole");
        return driver;
    }

    [Fact]
    public void AHeroUnlockedAtTheMenuBadgesTheHeroesTabUntilItsCardIsLookedAtAndAnUpgradableSkillBadgesTheSkillsTab()
    {
        var driver = AtMenu();
        var heroes = HeroBadgeNotify.Instance!;
        var skills = SkillBadgeNotify.Instance!;
        Assert.Null(heroes.ShownKind);
        var hero = User.DicHeroDataModel.Values.First(m => !m.IsUnlock);
        // The skill must not be upgradable yet, so that the cards added below are what makes it
        // so.
        var skill = User.DicSkillDataModel.Values.First(m => m.IsUnlock && !CardBadgeNotify.CanUpgrade(m));

        User.AddCardForHero((HeroType)hero.Type, hero.CardNeed, "box");
        // Tops the skill up to exactly its need: one holding 3 of 10 cards would get 7.
        User.AddCardForSkill((SkillType)skill.Type, skill.CardNeed - skill.Cards, "box");

        Assert.Equal(("1", BadgeNotifyItemType.NEW_ITEM), (heroes.Shown, heroes.ShownKind));
        Assert.Equal(BadgeNotifyItemType.NEW_MODIFY_ITEM, skills.ShownKind);
        // The number is counted from the data, as the starting profile may already hold upgradable
        // skills.
        Assert.Equal(User.DicSkillDataModel.Values.Count(CardBadgeNotify.CanUpgrade).ToString(System.Globalization.CultureInfo.InvariantCulture), skills.Shown);

        driver.Click("Tab_0");
        driver.Seconds(0.5f);
        var screen = Engine.Object.FindObjectOfType<CollectionScreen>()!;
        // Unlock announcements lie over the cards and several may follow each other, so they are
        // closed until none opens within the wait.
        while (Host.RunUntil(() => screen.Unlock.IsOpen, 30))
            driver.Click("UnlockClose");
        // Opening the tab is not enough: the hero stays new until its own card is clicked.
        Assert.Equal("1", heroes.Shown);
        driver.Click("HeroCard_" + (HeroType)hero.Type);

        Assert.NotEqual(BadgeNotifyItemType.NEW_ITEM, heroes.ShownKind);
    }

    [Fact]
    public void AMarkerATabGivesBackWaitsHiddenInThePoolAndShowsAgainForTheNextNewCard()
    {
        var driver = AtMenu();
        var heroes = HeroBadgeNotify.Instance!;
        var locked = User.DicHeroDataModel.Values.Where(m => !m.IsUnlock).Take(2).ToList();
        User.AddCardForHero((HeroType)locked[0].Type, locked[0].CardNeed, "box");
        var marker = heroes.badgeNotifyItem!;

        driver.Click("Tab_0");
        driver.Seconds(0.5f);
        var screen = Engine.Object.FindObjectOfType<CollectionScreen>()!;
        while (Host.RunUntil(() => screen.Unlock.IsOpen, 30))
            driver.Click("UnlockClose");
        driver.Click("HeroCard_" + (HeroType)locked[0].Type);
        Assert.False(marker.gameObject.activeSelf);
        Assert.True(BadgeNotifySysManager.Instance.Pooled >= 1);

        User.AddCardForHero((HeroType)locked[1].Type, locked[1].CardNeed, "box");

        // The same object comes back, and its parent is checked because a pooled marker has to be
        // hung under its badge again.
        Assert.Same(marker, heroes.badgeNotifyItem);
        Assert.True(marker.gameObject.activeInHierarchy);
        Assert.Same(heroes.transform, marker.transform.parent);
        Assert.Equal(("1", BadgeNotifyItemType.NEW_ITEM), (heroes.Shown, heroes.ShownKind));
    }

    [Fact]
    public void TheDailyDealSeenInTheShopStaysSeenAfterABattle()
    {
        var driver = AtMenu();
        var badge = ShopBadgeNotify.Instance!;
        badge.HasScrolledToNewDailyDeal = true;
        var before = badge.currentBadgeNotiCount;

        PlayBattleBackHome(driver);

        var after = ShopBadgeNotify.Instance!;
        // The menu after the battle has a new badge object, so the seen flag must have been kept
        // outside the old one.
        Assert.NotSame(badge, after);
        Assert.True(after.HasScrolledToNewDailyDeal);
        Assert.True(after.currentBadgeNotiCount <= before, before + " before the battle, " + after.currentBadgeNotiCount + " after");
    }
}
