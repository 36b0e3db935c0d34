/*
 * Drives the hero change popup through the real lobby and checks what it leaves in the account.
 * Each test opens the lobby, clicks the model in slot 0 to raise the popup, then compares the
 * popup's cards with the state held by ApplicationUser.Instance. That user is shared state, so
 * values are read before the clicks and compared afterwards. Battle statics are reset on both
 * sides of each test.
 */
using Client.Battle.Flow.Start;
using Client.Menu.Collection;
using Client.PlayerData.Accounts;
using Client.PlayerData.Heroes;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Engine;
using Simulation.Core;

namespace Client.Tests.Menu.Collection;

/// <summary>The hero change popup the lobby's own slot opens, in the real start, driven by clicks.</summary>
public sealed class HeroChangeTests : LobbyTest
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory case, so this reset runs before
    /// every one of them, after the base constructor.
    /// </summary>
    public HeroChangeTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    /// <summary>
    /// Looks the screen up on every read, so no reference outlives the scene it came from. It
    /// throws if no CollectionScreen is present, so read it only after OpenLobby.
    /// </summary>
    private static PUChangeHero Popup => Engine.Object.FindObjectOfType<CollectionScreen>()!.HeroChange;

    private const string Select = "ChangeHeroArea/HeroPanel/HeroSelect";

    [Fact]
    public void AHeroTakenInTheChangePopupFromTheLobbysSlotIsTheHeroInUseSavedAndOnTheSlot()
    {
        var (driver, lobby) = OpenLobby();
        var user = ApplicationUser.Instance;
        var main = user.MainPlayer;
        var before = (HeroType)main.heroUsing;
        var hero = HeroType.SERPENT_0b;
        // Without this guard the test could pass with no change made, since the hero to take might
        // already be in use.
        Assert.NotEqual(before, hero);
        user.AddCardForHero(hero, 1000, "test");

        driver.Click("Slot0/Model");

        Assert.True(driver.IsShown("ChangeHero"), "the lobby's slot did not open the hero change popup");
        Assert.Equal(user.DicHeroDataModel.Count, Popup.Cards.Count);
        Assert.Equal((int)before, Popup.currPickingHeroItem!.Model!.Type);
        // the usable heroes lead, the locked ones follow
        var firstLocked = Popup.Cards.ToList().FindIndex(c => !c.IsUsable);
        // FindIndex gives -1 when no card is locked and 0 when the first one is, so the check
        // needs at least one usable card in front and one locked card behind. For flags True True
        // False False it finds 2, and everything from 2 on must be locked.
        Assert.True(firstLocked > 0 && Popup.Cards.Skip(firstLocked).All(c => !c.IsUsable), string.Join(" ", Popup.Cards.Select(c => c.IsUsable)));
        Assert.False(driver.IsInteractable(Select), "the hero and skin in use are offered again");

        driver.Click("ChangeHeroCard_" + hero);
        Assert.Equal((int)hero, Popup.HeroInfo.currentCard!.Model!.Type);
        Assert.True(driver.IsInteractable(Select), "an owned hero cannot be taken");
        driver.Click(Select);

        Assert.False(Popup.IsOpen);
        Assert.True(lobby.IsOpen);
        Assert.Equal((int)hero, main.heroUsing);
        Assert.Equal(hero, lobby.MainModel.Shown!.Value.Hero);
        // The live player and the saved account are checked separately, because a pick that
        // changed only the live player would still pass the checks above.
        Assert.Equal((int)hero, DataOfflineManager.Instance.AccountCurrent!.mainDataFake.heroUsing);
        Assert.Equal(main.skinUsing, UserInGameHeroInfoManager.Instance.GetSelectingSkinByHero(hero));
    }

    [Fact]
    public void ALockedHeroIsShownButNotTakenAndClosingOrTheBackKeyLeavesTheHeroInUse()
    {
        var (driver, lobby) = OpenLobby();
        var main = ApplicationUser.Instance.MainPlayer;
        var before = (main.heroUsing, main.skinUsing);
        // Heroes on trial are left out as well, so the hero found is neither unlocked nor on
        // trial.
        var locked = ApplicationUser.Instance.DicHeroDataModel.Values.First(m => !m.IsUnlock && !m.IsTrial);

        driver.Click("Slot0/Model");
        driver.Click("ChangeHeroCard_" + (HeroType)locked.Type);

        Assert.Equal(locked.Type, Popup.HeroInfo.currentCard!.Model!.Type);
        Assert.False(driver.IsInteractable(Select), "a locked hero can be taken");
        driver.Click("ChangeHeroClose");
        Assert.False(Popup.IsOpen);
        Assert.Equal(before, (main.heroUsing, main.skinUsing));

        // Opens the popup a second time so that the back key is tested as its own way out, apart
        // from the close button.
        driver.Click("Slot0/Model");
        Assert.True(Popup.IsOpen);
        driver.Press(KeyCode.Escape);
        Assert.False(Popup.IsOpen);
        Assert.True(lobby.IsOpen, "the back key closed the lobby under the popup");
        Assert.Equal(before, (main.heroUsing, main.skinUsing));
    }

    [Theory]
    [InlineData(Client.Foundation.Util.GameMode.CUSTOM_MODE, InGameMode.TRY_HERO_SKILL_MODE, -1)]
    [InlineData(Client.Foundation.Util.GameMode.SPECIAL_EVENT, InGameMode.TEAM_COLLECT_STAR, 0)]
    public void TheTryOutPracticeAndAnESportEventLendEveryHeroAtLevelOne(Client.Foundation.Util.GameMode mode, InGameMode inGame, int eventType)
    {
        var (driver, _) = OpenLobby();
        var user = ApplicationUser.Instance;
        var locked = user.DicHeroDataModel.Values.First(m => !m.IsUnlock && !m.IsTrial);
        var owned = user.DicHeroDataModel.Values.First(m => m.IsUnlock && m.Level > 0);
        // Party is a delegate, replaced here before the click so that the popup is built under the
        // lending mode.
        user.Context.Party = () => new Client.PlayerData.PartyState(mode, inGame, eventType);

        driver.Click("Slot0/Model");

        Assert.All(Popup.Cards, c => Assert.True(c.IsUsable, c.Root.name));
        Assert.Equal(1, Popup.dictHeroItemView[locked.HeroType].ShownLevel);
        // Lending lifts only what is missing: the locked hero shows level 1, while an owned hero
        // keeps its own level.
        Assert.Equal(owned.Level, Popup.dictHeroItemView[owned.HeroType].ShownLevel);
        Assert.False(driver.IsShown("ChangeHeroCard_" + locked.HeroType + "/Lock"), "a lent hero shows its lock");
    }
}
