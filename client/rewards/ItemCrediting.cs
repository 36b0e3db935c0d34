using Client.Foundation.Util;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Engine;
using Simulation.Core;

namespace Client.Rewards;

/// <summary>
/// The one place a reward's item is credited. Currencies, boosts and keys go to the pending counters, cards to the card
/// models (or the pending card lists before the tutorial is passed), cosmetics are unlocked at once; the account is
/// saved whatever happened, so a credit made before a failure is never lost on restart. A reveal credits its whole
/// content with <see cref="Keep"/> before its first frame, so the game stopping at any moment of it loses nothing.
/// </summary>
public static class ItemCrediting
{
    /// <summary>Credits one shown item (nothing when fake) and answers the quantity to show.</summary>
    public static int SetAndSaveData(ItemCollectedModel data, string source, bool isFake)
    {
        var shown = data.quantity;
        try
        {
            if (!isFake)
                shown = Credit(data, source);
        }
        catch (Exception e)
        {
            Debug.LogError($"the {data.type} {data.itemId} x{data.quantity} from {source} could not be credited: {e.Message}");
        }
        finally
        {
            SaveAll();
        }
        return shown;
    }

    /// <summary>
    /// Credits every item of a reward (a mystery card is not an item: the video's answer is kept on its own) and moves
    /// the pending counters into the balances, with one save at the end. A failing item is logged and the others are
    /// still kept.
    /// </summary>
    public static void Keep(IEnumerable<ItemCollectModel> items, string source)
    {
        foreach (var item in items)
        {
            if (item.type == TypeItemInGame.MYSTERRY_AD_ITEM)
                continue;
            try
            {
                Credit(new ItemCollectedModel(ItemCollectedModel.KeyOf(item.type, item.itemId), item.type, item.itemId, "", item.quantity, item.rareId, false), source);
            }
            catch (Exception e)
            {
                Debug.LogError($"the {item.type} {item.itemId} x{item.quantity} from {source} could not be credited: {e.Message}");
            }
        }
        ApplyPending(source, hasEffect: false);
    }

    /// <summary>The quantity a credited item shows: cosmetics and skins show none, being one thing.</summary>
    public static int ShownQuantity(TypeItemInGame type, int quantity) => type switch
    {
        TypeItemInGame.SKIN or TypeItemInGame.AVATAR or TypeItemInGame.AVATAR_FRAME or TypeItemInGame.SPACE_SHIP or TypeItemInGame.EMOTE => 0,
        _ => quantity,
    };

    /// <summary>Credits one item by its kind and answers the quantity to show; the caller saves.</summary>
    public static int Credit(ItemCollectedModel data, string source)
    {
        var user = ApplicationUser.Instance;
        var q = data.quantity;
        switch (data.type)
        {
            case TypeItemInGame.COIN:
                user.tempCoin += q;
                return q;
            case TypeItemInGame.GEM:
                user.tempGem += q;
                return q;
            case TypeItemInGame.TICKET:
                user.tempTicket += q;
                return q;
            case TypeItemInGame.HERO_CARD:
                if (PassedTutorial())
                    user.AddCardForHero((HeroType)data.itemId, q, source);
                else
                    user.heroCardTemps.Add(new CardTemp(data.itemId, q, source));
                return q;
            case TypeItemInGame.SKILL_CARD:
                if (PassedTutorial())
                    user.AddCardForSkill((SkillType)data.itemId, q, source);
                else
                    user.skillCardTemps.Add(new CardTemp(data.itemId, q, source));
                return q;
            case TypeItemInGame.SKIN:
                if (data.itemId % 100 != 0)
                    user.Context.UnlockedNewSkin(data.itemId, source);
                else
                    user.AddCardForHero((HeroType)(data.itemId / 100), 1, source);
                return 0;
            case TypeItemInGame.AVATAR:
                FirstCosmetic(m => m.isFistOpenAvatar, m => { m.isFistOpenAvatar = true; m.isTutorialProfile = true; m.step = 201; m.stepStart = 200; m.stepAvatar = 202; m.modelID = data.itemId; });
                user.DtPlayerItems.AddAvatar(data.itemId, source, user.Context.Reports);
                return 0;
            case TypeItemInGame.AVATAR_FRAME:
                FirstCosmetic(m => m.isFistOpenAvatarFrame, m => { m.isFistOpenAvatarFrame = true; m.isTutorialProfile = true; m.step = 201; m.stepStart = 200; m.stepAvatar = 205; m.modelID = data.itemId; });
                user.DtPlayerItems.AddAvatarFrame(data.itemId, source, user.Context.Reports);
                return 0;
            case TypeItemInGame.SPACE_SHIP:
                FirstCosmetic(m => m.isFistOpenSpaceShip, m => { m.isFistOpenSpaceShip = true; m.isTutorialProfile = true; m.step = 401; m.stepStart = 200; m.modelID = data.itemId; });
                user.DtPlayerItems.AddShip(data.itemId, source, user.Context.Reports);
                return 0;
            case TypeItemInGame.EMOTE:
                FirstCosmetic(m => m.isFistOpenEmoji, m => { m.isFistOpenEmoji = true; m.isTutorialProfile = true; m.step = 301; m.stepStart = 200; m.modelID = data.itemId; });
                user.DtPlayerItems.AddEmote(data.itemId, source, user.Context.Reports);
                return 0;
            case TypeItemInGame.Battle_Key_Boost:
                user.tempBoostBtleKey += q;
                return q;
            case TypeItemInGame.Season_Point_Boost:
                user.tempBoostSSPoint += q;
                return q;
            case TypeItemInGame.Battle_EXP_Boost:
                user.tempBoostExp += q;
                return q;
            case TypeItemInGame.Battle_Key:
                user.AddBattleKey(q);
                return q;
            case TypeItemInGame.Pig_Key:
                user.AddPigGKey(q);
                return q;
            default:
                return q;
        }
    }

    /// <summary>Moves every pending counter of the player into his balances and saves; with the effect, the top bar flies the currencies in.</summary>
    public static void ApplyPending(string source, bool hasEffect = true)
    {
        if (!ApplicationUser.IsAlive)
            return;
        var user = ApplicationUser.Instance;
        user.CheckAllCurrencyTemp(source, hasEffect);
        if (user.battleKeyTemp != 0)
            user.ApplyBattleKey();
        if (user.pigGKeyTemp != 0)
            user.ApplyPigGKey();
        if (user.seasonPointTemp != 0)
            user.ApplySeasonPoint();
        SaveAll();
    }

    private static bool PassedTutorial() => !DataOfflineManager.IsAlive || DataOfflineManager.Instance.AccountCurrent is not { isPassTutorial: false };

    private static void FirstCosmetic(Func<UserDataFakeModel, bool> seen, Action<UserDataFakeModel> start)
    {
        if (!UserDataFakeManager.IsAlive || UserDataFakeManager.Instance.DataModel is not { } model || seen(model))
            return;
        start(model);
        UserDataFakeManager.Instance.Save();
    }

    /// <summary>The player's items, the account from the player state, the legacy store.</summary>
    public static void SaveAll()
    {
        if (!DataOfflineManager.IsAlive || DataOfflineManager.Instance.AccountCurrent is null || !ApplicationUser.IsAlive)
            return;
        DataOfflineManager.Instance.UpdatePlayerItem();
        DataOfflineManager.Instance.UpdateFromMain();
        if (UserDataFakeManager.IsAlive)
            UserDataFakeManager.Instance.Save();
    }
}
