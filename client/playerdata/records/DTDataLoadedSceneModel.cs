/*
 * Spreads one delivered bundle over the player state in a fixed order: shop settings, season and
 * events, shop, then items, skills, heroes, keys and emotes. Most absent parts are replaced by
 * empty ones, so a partial bundle still overwrites what the state held. Event deals are filtered
 * against the events just stored, and allDataLoaded is set last, once every part is in place.
 */
using Client.Config.Shop;
using Client.PlayerData.Shop;
using Client.PlayerData.State;

namespace Client.PlayerData.Records;

/// <summary>The bundle in which a game server delivered the player's data in one piece.</summary>
public struct DTDataLoadedSceneModel
{
    private const int EmotesInUse = 3;

    public DTShopModel? dataShop;
    public DTPlayerItemModel? dtPlayerItem;
    public DTPlayerHeroModel[]? dtPlayerHero;
    public DTPlayerSkillModel[]? dtPlayerSkill;
    public DTSpecialEvent? dtSpecialEvents;
    public DTSeasonInfoModel? seasonInfo;
    public DTKeyModel? dtDataKey;
    public DTInviteRewardsModel? dtInviteRewards;
    public ShopConfigServer shopConfigServer;

    /// <summary>Applies the bundle to the player state; newer shop values go into <paramref name="shopConfig"/> when given.</summary>
    public readonly void ApplyToApplicationUser(ApplicationUser user, ShopConfig? shopConfig)
    {
        ApplyShopConfig(shopConfig);
        var events = dtSpecialEvents ?? new DTSpecialEvent();
        // Unlike most parts, a missing season is passed on as null, as are the two joined-event
        // arrays below, so readers must expect null there.
        user.SeasonInfo = seasonInfo;
        user.CurrentSpecialEvents = events.currentlyActiveEvents ?? [];
        user.listEventTypesJoined = events.listEventTypesJoined ?? [];
        user.listCurrentlyJoinedEvents = events.listCurrentlyJoinedEvents ?? [];
        user.listCurrentlyJoinedEsportsData = events.listCurrentlyJoinedEsportsData;
        user.listCurrentlyJoinedHeroChallengeData = events.listCurrentlyJoinedHeroChallengeData;
        // Runs after the joined lists and arrays above are assigned, so it finds this bundle's
        // values in them.
        user.InitJoinedEventsDataDict();
        user.Context.OnSpecialEventsLoaded(events.minLevelToJoin);

        var shop = dataShop ?? new DTShopModel();
        // Needs CurrentSpecialEvents from this bundle and runs before the shop is handed over;
        // with no current events, every event deal is dropped.
        KeepCurrentEventDeals(shop, user.CurrentSpecialEvents);
        user.DtShop = shop;

        user.AddDataPlayerItem(dtPlayerItem ?? new DTPlayerItemModel());
        user.AddSkillsData(dtPlayerSkill ?? []);
        user.AddHeroesData(dtPlayerHero ?? []);
        user.AddDataKeyWhenAuthen(dtDataKey ?? new DTKeyModel());
        user.Emoji = StartingEmotes();
        user.allDataLoaded = true;
    }

    /// <summary>
    /// Makes one slot per emote id, with ids running on from First, each with one use. Slot 2 is in
    /// use at wheel place 2; slot 3 is not in use and its useIndex stays 0.
    /// </summary>
    public static EmojiValue[] StartingEmotes()
    {
        var slots = new EmojiValue[Client.Config.Content.EmojiIds.Count];
        for (var i = 0; i < slots.Length; i++)
        {
            var inUse = i < EmotesInUse;
            slots[i] = new EmojiValue { id = (byte)(i + Client.Config.Content.EmojiIds.First), remain = 1, isUse = inUse, useIndex = inUse ? (byte)i : (byte)0 };
        }
        return slots;
    }

    private readonly void ApplyShopConfig(ShopConfig? shopConfig)
    {
        // Only a strictly newer version is applied: local 5 takes server 6, while 6 against 6
        // changes nothing.
        if (shopConfig is null || shopConfig.version >= shopConfigServer.version)
            return;
        try
        {
            shopConfig.ApplyFromServer(shopConfigServer);
        }
        catch (Exception e) when (e is NullReferenceException or IndexOutOfRangeException or ArgumentException or InvalidOperationException)
        {
            // the shop goes on with the values it has
            Engine.Debug.LogWarning($"newer shop values not applied: {e.Message}");
        }
    }

    /// <summary>Keeps only the event deals whose restriction is that of a current event, in their order.</summary>
    private static void KeepCurrentEventDeals(DTShopModel shop, DTSpecialEventModel?[] events)
    {
        // A shop without an event pack or without a deal array is left as it is.
        if (shop.specialEventPack?.arrayItem is not { } deals)
            return;
        shop.specialEventPack.arrayItem = [.. deals.Where(d => d is not null && events.Any(e => e is not null && e.heroAndSkillRestriction == d.restrictionId))];
    }
}
