/*
 * Binds each table file to two delegates: one reads it into an untyped value, the other casts that
 * value and stores it in a ConfigTables. ConfigTables.Load walks All from top to bottom and calls
 * Read on each entry, which reads the value and lands it at once. Rows and Record build the
 * entries for lists and single objects, and the text file builds its own. Three tables are also
 * checked as they land, and a broken rule throws TableLoadException, which ends the load with no
 * store returned.
 */
using System.Text.Json;
using Client.Config.Catalogue;
using Client.Config.Content;
using Client.Config.Modes;
using Client.Config.Quests;
using Client.Config.Rewards;
using Client.Config.Shop;
using Simulation.Core;

namespace Client.Config.Hub;

/// <summary>
/// The one list of the table files of <c>content/tables/</c>, in the order the configuration is built: each file's name,
/// the member of the store (or of a store table) its rows land in, which the content check follows to the game's
/// readers, and how the load puts them there.
/// </summary>
public static class ConfigTableFiles
{
    /// <summary>A table file, where its rows land and how they are read into a store.</summary>
    public sealed class Entry(string file, Type owner, string member, Func<string, JsonSerializerOptions, object> value, Action<ConfigTables, object> land)
    {
        public string File { get; } = file;

        /// <summary>
        /// Not always the store itself: skill_stats.json names SkillDataDriven here, though its
        /// rows land through the store's skillDataDriven. Read uses neither this nor Member, so
        /// when a landing delegate changes its target, this pair has to be changed with it.
        /// </summary>
        public Type Owner { get; } = owner;

        /// <summary>
        /// Given through nameof in the entries of All, so renaming the member in code carries the
        /// text along.
        /// </summary>
        public string Member { get; } = member;

        /// <summary>Reads the file from the tables folder into the store.</summary>
        public void Read(ConfigTables tables, string folder) => land(tables, Value(folder, TableFile.Options));

        /// <summary>What the file holds (its rows, its record or its text) as read with <paramref name="options"/>, before it lands.</summary>
        public object Value(string folder, JsonSerializerOptions options) => value(folder, options);
    }

    /// <summary>
    /// Load follows this order, and the steps that join tables (stat rows onto skills, the shop
    /// onto the local rewards) run only after the last entry, so a landing delegate must not count
    /// on them. A new table needs an entry here to be loaded by Load.
    /// </summary>
    public static readonly IReadOnlyList<Entry> All =
    [
        Rows<ProfileItem>("profile_levels.json", typeof(ConfigTables), nameof(ConfigTables.profileConfig), (t, rows) => t.profileConfig.dataDriven.configs = rows),
        Rows<ArenaItemConfig>("arenas.json", typeof(ConfigTables), nameof(ConfigTables.leagueSystemConfig), (t, rows) => t.leagueSystemConfig.leagueItemConfig = [.. rows]),
        Rows<HeroStatEntity>("hero_stats.json", typeof(ConfigTables), nameof(ConfigTables.heroStatDriven), (t, rows) => t.heroStatDriven.heroStats = rows),
        Rows<HeroUpLvEntity>("hero_upgrades.json", typeof(ConfigTables), nameof(ConfigTables.heroUpLvDriven), (t, rows) => t.heroUpLvDriven.listHero = rows),
        Rows<SkillStatEntity>("skill_stats.json", typeof(SkillDataDriven), nameof(SkillDataDriven.listSkills), (t, rows) => t.skillDataDriven.listSkills = rows),
        Rows<SkillStatEntity>("fury_skill_stats.json", typeof(SkillDataDriven), nameof(SkillDataDriven.listSkillFurys), (t, rows) => t.skillDataDriven.listSkillFurys = rows),
        Rows<SkillUpgradeEntity>("skill_upgrades.json", typeof(SkillUpgradeDataDriven), nameof(SkillUpgradeDataDriven.listSkills), (t, rows) => t.skillUpgradeDD.listSkills = rows),
        Rows<SkillUpgradeEntity>("fury_skill_upgrades.json", typeof(SkillUpgradeDataDriven), nameof(SkillUpgradeDataDriven.listSkillFurys), (t, rows) => t.skillUpgradeDD.listSkillFurys = rows),
        Rows<HeroItemConfig>("heroes.json", typeof(ConfigTables), nameof(ConfigTables.heroDataConfig), (t, rows) =>
        {
            // Keeps the rows in file order, repeats included; Load builds the dictionary from this
            // table once all files are in.
            t.heroDataConfig.listHeroItemConfigs = rows;
            // Distinct keeps the first appearance of each hero type, so rows of types A, B, A
            // publish A, B in that order.
            t.heroDataConfig.listPublishHero = rows.Select(h => h.heroType).Distinct().ToList();
        }),
        Rows<UpgradeByRare>("hero_upgrade_costs.json", typeof(ConfigTables), nameof(ConfigTables.heroUpgradeConfig), (t, rows) => t.heroUpgradeConfig.heroesUpgrade = [.. rows]),
        Rows<UpgradeByRare>("skill_upgrade_costs.json", typeof(ConfigTables), nameof(ConfigTables.skillUpgradeConfig), (t, rows) => t.skillUpgradeConfig.heroesUpgrade = [.. rows]),
        Rows<SkillCatalogueRow>("skills.json", typeof(ConfigTables), nameof(ConfigTables.skillConfig), (t, rows) => t.skillConfig.listSkillConfigs = rows.Select(SkillDataAssetFactory.Create).ToList()),
        Rows<SkillInfoConfig>("skill_infos.json", typeof(SkillDataConfig), nameof(SkillDataConfig.infoDatas), (t, rows) => t.skillConfig.infoDatas = [.. rows]),
        Rows<SkillsRecommendConfigRawData>("play_styles.json", typeof(ConfigTables), nameof(ConfigTables.playStyleRecommendConfigs), (t, rows) => t.playStyleRecommendConfigs.skillsRecommendDataDriven.skillsRecommends = rows),
        Rows<GameModeConfig>("game_modes.json", typeof(ConfigTables), nameof(ConfigTables.gameModeConfigs), (t, rows) => t.gameModeConfigs.gameModeConfigs = rows),
        Record<GameModeRewardConfigs>("mode_rewards.json", typeof(ConfigTables), nameof(ConfigTables.rewardsConfig), (t, record) => t.rewardsConfig.rewardConfigs = record),
        Record<SimRuntimeConfig>("runtime_config.json", typeof(ConfigTables), nameof(ConfigTables.runtimeConfig), (t, record) => t.runtimeConfig = record),
        Rows<ModeSeatsRow>("mode_seats.json", typeof(ModeSeatsConfig), nameof(ModeSeatsConfig.rows), (t, rows) =>
        {
            // Stored before the check because OneRowAMode reads the rows from the config object
            // rather than from an argument.
            t.modeSeats.rows = rows;
            OneRowAMode(t.modeSeats);
        }),
        Record<PopupPrefabConfig>("popups.json", typeof(ConfigTables), nameof(ConfigTables.popupPrefabConfig), (t, record) => t.popupPrefabConfig = record),
        Record<LoadingTipConfig>(LoadingTipsFile, typeof(ConfigTables), nameof(ConfigTables.loadingTipConfig), (t, record) => t.loadingTipConfig = record),
        Record<SpriteConfigs>("sprites.json", typeof(ConfigTables), nameof(ConfigTables.spriteConfig), (t, record) => t.spriteConfig = record),
        Record<SpriteConfigInGames>("sprites_in_game.json", typeof(ConfigTables), nameof(ConfigTables.spriteConfigInGames), (t, record) => t.spriteConfigInGames = record),
        Rows<SkinItemConfig>("skins.json", typeof(SkinConfig), nameof(SkinConfig.arraySkinConfig), (t, rows) => t.skinConfig.arraySkinConfig = [.. rows]),
        Rows<SkinPriceConfig>("skin_prices.json", typeof(SkinConfig), nameof(SkinConfig.arrayPriceByRare), (t, rows) => t.skinConfig.arrayPriceByRare = [.. rows]),
        Record<ShopConfig>("shop.json", typeof(ConfigTables), nameof(ConfigTables.shopConfig), (t, record) => t.shopConfig = record),
        Rows<SlotUnlock>("daily_deal_slots.json", typeof(ListItemBuyDailyDeal), nameof(ListItemBuyDailyDeal.slotUnlocks), (t, rows) => t.ItemBuyDailyDeal.slotUnlocks = rows),
        Record<DataLocalConfig>("local_rewards.json", typeof(ConfigTables), nameof(ConfigTables.dataLocalConfig), (t, record) => t.dataLocalConfig = record),
        Record<ShopSpecialEventDataConfig>("event_shop.json", typeof(ConfigTables), nameof(ConfigTables.shopSpecialEventDataConfig), (t, record) => t.shopSpecialEventDataConfig = record),
        Rows<DTSpceialOfferEntity>("special_offers.json", typeof(ConfigTables), nameof(ConfigTables.specialOfferDriven), (t, rows) => t.specialOfferDriven.specialOfferEntity = rows),
        Record<SpecialOfferValues>("special_offer_values.json", typeof(ConfigTables), nameof(ConfigTables.specialOfferValues), (t, record) => t.specialOfferValues = record),
        Rows<FlashSaleItemDriven>("flash_sales.json", typeof(ConfigTables), nameof(ConfigTables.flashSaleDataDriven), (t, rows) => t.flashSaleDataDriven.sales = rows),
        Rows<DTTierItemModel>("season_tiers.json", typeof(ConfigTables), nameof(ConfigTables.seasonTierItems), (t, rows) => t.seasonTierItems = rows),
        Record<SpecialEventConfigs>("special_events.json", typeof(ConfigTables), nameof(ConfigTables.specialEventConfigs), (t, record) => t.specialEventConfigs = record),
        Record<ProfileAvatarDataDriven>("cosmetics.json", typeof(ConfigTables), nameof(ConfigTables.avatarDatabase), (t, record) => t.avatarDatabase = record),
        Rows<BotConfigInfo>("bots.json", typeof(ConfigTables), nameof(ConfigTables.botDataDriven), (t, rows) =>
        {
            // Has to come before IndexBots, which searches this list and then has the same object
            // load its configuration.
            t.botDataDriven.listBots = rows;
            IndexBots(t.botDataDriven);
        }),
        Record<BotNameConfig>("bot_names.json", typeof(ConfigTables), nameof(ConfigTables.botNamesConfig), (t, record) => t.botNamesConfig = record),
        Record<QuestGiftOfflineConfig>("quest_settings.json", typeof(ConfigTables), nameof(ConfigTables.questConfig), (t, record) => t.questConfig = record),
        Rows<DailyGiftEntity>("daily_gifts.json", typeof(ConfigTables), nameof(ConfigTables.dailyGiftDatabase), (t, rows) => t.dailyGiftDatabase.listGift = rows),
        Record<DailyQuestDataDriven>("daily_quests.json", typeof(ConfigTables), nameof(ConfigTables.dailyQuestDatabase), (t, record) => t.dailyQuestDatabase = record),
        Record<VideoLinkConfig>("video_links.json", typeof(ConfigTables), nameof(ConfigTables.videoLinkConfig), (t, record) => t.videoLinkConfig = record),
        Rows<InviteRewardRow>("invite_rewards.json", typeof(InviteRewardsConfig), nameof(InviteRewardsConfig.rows), (t, rows) =>
        {
            t.inviteRewards.rows = rows;
            // Checks the very list just stored, so the row numbers in an error are positions in
            // the file's rows.
            FriendsRise(rows);
        }),
        new("backend_events.json", typeof(ConfigTables), nameof(ConfigTables.backendEventDataText), (folder, _) => TableFile.ReadText(folder, "backend_events.json"),
            (t, text) => t.backendEventDataText = (string)text),
    ];

    /// <summary>The loading-tip table, which the loading screen reads alone before the hub has loaded.</summary>
    public const string LoadingTipsFile = "loading_tips.json";

    /// <summary>
    /// Wraps a typed landing delegate so that tables of different row types fit one list of
    /// entries. The cast back to List&lt;T&gt; holds because the reading delegate beside it returns
    /// that same type; keep the two in step. Landing passes on the list that was read, without
    /// copying it; entries that need another collection spread it themselves.
    /// </summary>
    private static Entry Rows<T>(string file, Type owner, string member, Action<ConfigTables, List<T>> land) =>
        new(file, owner, member, (folder, options) => TableFile.ReadRows<T>(folder, file, options), (t, rows) => land(t, (List<T>)rows));

    /// <summary>
    /// As Rows, for a file that holds one object. Most such entries swap out the object the store
    /// was created with, so a reference taken before the load would still point at the old one;
    /// that is why Load links the shop into dataLocalConfig after the loop.
    /// </summary>
    private static Entry Record<T>(string file, Type owner, string member, Action<ConfigTables, T> land) =>
        new(file, owner, member, (folder, options) => TableFile.ReadRecord<T>(folder, file, options)!, (t, record) => land(t, (T)record));

    /// <summary>
    /// Lets each mode own at most one row and reports the later of two duplicates, pointing back to
    /// the earlier. An empty table passes.
    /// </summary>
    private static void OneRowAMode(ModeSeatsConfig seats)
    {
        for (var i = 0; i < seats.rows.Count; i++)
        {
            // The search starts at row 0 and at the latest meets row i itself, so the result is
            // never -1, and it equals i when no earlier row has the mode. For modes A, B, A, row 2
            // finds 0 and is refused.
            var first = seats.rows.FindIndex(r => r.inGameMode == seats.rows[i].inGameMode);
            if (first < i)
                throw new TableLoadException("mode_seats.json", i, nameof(ModeSeatsRow.inGameMode), $"{seats.rows[i].inGameMode} already has its seats in row {first}");
        }
    }

    // The bar places each milestone after the one before it: the friends they need rise row by row.
    private static void FriendsRise(List<InviteRewardRow> rows)
    {
        // Starts at 1 because row 0 has nothing before it; a table of no rows or one row passes.
        for (var i = 1; i < rows.Count; i++)
        {
            // Equal counts fail too: 1, 3, 3 stops at row 2. Comparing neighbours is enough, since
            // a strict rise at each step makes the whole list rise.
            if (rows[i].friends <= rows[i - 1].friends)
                throw new TableLoadException("invite_rewards.json", i, nameof(InviteRewardRow.friends), $"needs {rows[i].friends} friends, no more than row {i - 1}'s {rows[i - 1].friends}");
        }
    }

    /// <summary>
    /// Refuses a repeated bot id before LoadConfig runs, so the error can name both rows.
    /// </summary>
    private static void IndexBots(BotDataDriven bots)
    {
        // The count includes the bot itself, so more than one means a repeat. The result is the
        // earliest row whose id recurs, or -1 when the ids all differ or the list is empty.
        var first = bots.listBots.FindIndex(b => bots.listBots.Count(o => o.id == b.id) > 1);
        // Looks only past the first holder of the id, which would otherwise match itself: ids 7,
        // 3, 5, 3 give first 1 and second 3. With no repeat the search is skipped, as its test
        // would index the list at -1.
        var second = first < 0 ? -1 : bots.listBots.FindIndex(first + 1, b => b.id == bots.listBots[first].id);
        if (second >= 0)
            throw new TableLoadException("bots.json", second, "id", $"{bots.listBots[first].id} is already the id of row {first}");
        // Reached only with unique ids, and after the list has landed; keep it behind the check.
        bots.LoadConfig();
    }
}
