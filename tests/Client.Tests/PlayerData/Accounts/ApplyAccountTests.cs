/*
 * Covers what DataOffline.ParseData does when an account becomes the player's current state: it
 * fills gaps in the record, then shares its parts with ApplicationUser. The tests set hooks on
 * Context first, call ParseData, and read the result through User.
 */
using Client.PlayerData.Accounts;
using Client.PlayerData.State;

namespace Client.Tests.PlayerData.Accounts;

public class ApplyAccountTests : PlayerDataTest
{
    private static ApplicationUser User => ApplicationUser.Instance;

    [Fact]
    public void AnAccountNeedingANameGetsThePlaceholderKeepingItsFreeTicketAndTheFlagCleared()
    {
        Context.PlaceholderName = () => "Jugador";
        var account = new DataOffline();
        account.OnInitDataTutorial("device-1", new Random(1));

        account.ParseData();

        Assert.Equal(("Jugador", false), (User.MainPlayer.playerName, account.isNeedChangeName));
        // the placeholder costs no ticket: the first name the player chooses takes it
        Assert.Equal((1, 0, false), (User.DtPlayerItems.changeNameTicket, User.DtPlayerItems.changeNameAmount, User.DtPlayerItems.isChangeName));
        // Same instance, not an equal one: a change made through User must reach the account
        // record.
        Assert.Same(account.dTPlayerItem, User.DtPlayerItems);
        Assert.True(User.CheckHeroCanUsing(0));
        Assert.True(User.GetSkillCardModel((Simulation.Core.SkillType)2)!.IsUnlock);
    }

    [Fact]
    public void ARestoredAccountUnlocksEachOwnedSkinOnceAndAnOlderRecordGetsItsCardLists()
    {
        var unlocked = new List<int>();
        Context.UnlockedNewSkin = (skin, _) => unlocked.Add(skin);
        // The null lists stand for a record saved before they existed; ParseData has to fill them
        // with skills 1 and 2 and one hero.
        var account = new DataOffline { initSkin = true, dtSkinPlayer = [101, 701], skills = null!, heroes = null! };

        account.ParseData();
        // The second pass must not report skins 101 and 701 again.
        account.ParseData();

        Assert.Equal([101, 701], unlocked);
        Assert.Equal([1, 2], account.skills.Select(s => s.typeID));
        Assert.Single(account.heroes);
        Assert.Same(account.dtSkinPlayer, User.DtShop.arraySkinUnlock);
    }
}
