using Client.PlayerData.State;

namespace Client.PlayerData.Accounts;

/// <summary>Applying the current account to the player state at start-up.</summary>
public sealed partial class DataOffline
{
    /// <summary>Loads the account into the player state: profile, placeholder name, cards, owned items, shop and skins.</summary>
    public void ParseData()
    {
        var user = ApplicationUser.Instance;
        var context = user.Context;
        if (!string.IsNullOrEmpty(accountUser?.userId) && Cloud.DatabaseManager.IsAlive)
            Cloud.DatabaseManager.Instance.UserId = accountUser.userId;
        context.OnPlayWithDataOffline();
        var main = user.MainPlayer;
        main.LoadData(mainDataFake ??= new MainDataFake());
        // through the item record's own road, so the battle-pass tiers it saved are applied too
        user.AddDataPlayerItem(dTPlayerItem ??= new Records.DTPlayerItemModel());
        if (isNeedChangeName)
            GivePlaceholderName(user, context.PlaceholderName());
        main.LoadMoreData();
        if (skills is null)
        {
            skills = [];
            InitPlayerSkill();
        }
        if (heroes is null)
        {
            heroes = [];
            InitPlayerHeroes();
        }
        user.AddSkillsData([.. skills]);
        user.AddHeroesData([.. heroes]);
        if (Shop.DataLocalManager.IsAlive)
        {
            // The event deals come from the events, once a run at the first home, and are not in the local shop file:
            // a start run again (a reload, an account switch) keeps them.
            var eventDeals = user.DtShop?.specialEventPack;
            user.DtShop = Shop.DataLocalManager.Instance.GetDTShopModel();
            if (eventDeals is { IsActive: true })
                user.DtShop.specialEventPack = eventDeals;
        }
        user.DtShop.arraySkinUnlock = dtSkinPlayer ??= [];
        if (initSkin)
        {
            initSkin = false;
            foreach (var skinId in dtSkinPlayer.ToList())
                context.UnlockedNewSkin(skinId, "BuySkin");
        }
    }

    /// <summary>
    /// The placeholder name of a new account. The rename takes its ticket off the item record the account's own then
    /// replaces, so the account keeps its free ticket for the first name the player chooses.
    /// </summary>
    private void GivePlaceholderName(ApplicationUser user, string name)
    {
        user.MainPlayer.playerName = name;
        user.ChangeYourName(name, true, nameModified: true);
        isNeedChangeName = false;
        if (Status.UserStatusDataManager.IsAlive)
            Status.UserStatusDataManager.Instance.Save();
    }
}
