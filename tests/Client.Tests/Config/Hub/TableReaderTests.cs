/*
 * Ties each listed table file to the field its rows land in and searches the game's compiled
 * methods for uses of that field. GameReaders does the search: it goes through the assembly's
 * methods, walks their IL and resolves the field and method tokens. When the user is a getter of
 * GameDataConfig, a second pass looks for the callers of that getter, so a getter alone does not
 * count. Files whose screens are still to come are left out of this check.
 */
using System.Reflection;
using System.Reflection.Emit;
using Client.Config.Hub;

namespace Client.Tests.Config.Hub;

/// <summary>Every table file reaches code of the game that reads it, beyond the loader and the hub's pass-through getters.</summary>
public sealed class TableReaderTests
{
    // file → the member of the store (or of a store table) its rows land in
    private static readonly Dictionary<string, (Type Owner, string Member)> Landing = new()
    {
        ["profile_levels.json"] = (typeof(ConfigTables), nameof(ConfigTables.profileConfig)),
        ["arenas.json"] = (typeof(ConfigTables), nameof(ConfigTables.leagueSystemConfig)),
        ["hero_stats.json"] = (typeof(ConfigTables), nameof(ConfigTables.heroStatDriven)),
        ["hero_upgrades.json"] = (typeof(ConfigTables), nameof(ConfigTables.heroUpLvDriven)),
        ["skill_stats.json"] = (typeof(Client.Config.Catalogue.SkillDataDriven), nameof(Client.Config.Catalogue.SkillDataDriven.listSkills)),
        ["fury_skill_stats.json"] = (typeof(Client.Config.Catalogue.SkillDataDriven), nameof(Client.Config.Catalogue.SkillDataDriven.listSkillFurys)),
        ["skill_upgrades.json"] = (typeof(Client.Config.Catalogue.SkillUpgradeDataDriven), nameof(Client.Config.Catalogue.SkillUpgradeDataDriven.listSkills)),
        ["fury_skill_upgrades.json"] = (typeof(Client.Config.Catalogue.SkillUpgradeDataDriven), nameof(Client.Config.Catalogue.SkillUpgradeDataDriven.listSkillFurys)),
        ["heroes.json"] = (typeof(ConfigTables), nameof(ConfigTables.heroDataConfig)),
        ["hero_upgrade_costs.json"] = (typeof(ConfigTables), nameof(ConfigTables.heroUpgradeConfig)),
        ["skill_upgrade_costs.json"] = (typeof(ConfigTables), nameof(ConfigTables.skillUpgradeConfig)),
        ["skills.json"] = (typeof(ConfigTables), nameof(ConfigTables.skillConfig)),
        ["skill_infos.json"] = (typeof(Client.Config.Catalogue.SkillDataConfig), nameof(Client.Config.Catalogue.SkillDataConfig.infoDatas)),
        ["play_styles.json"] = (typeof(ConfigTables), nameof(ConfigTables.playStyleRecommendConfigs)),
        ["game_modes.json"] = (typeof(ConfigTables), nameof(ConfigTables.gameModeConfigs)),
        ["mode_rewards.json"] = (typeof(ConfigTables), nameof(ConfigTables.rewardsConfig)),
        ["runtime_config.json"] = (typeof(ConfigTables), nameof(ConfigTables.runtimeConfig)),
        ["popups.json"] = (typeof(ConfigTables), nameof(ConfigTables.popupPrefabConfig)),
        ["loading_tips.json"] = (typeof(ConfigTables), nameof(ConfigTables.loadingTipConfig)),
        ["sprites.json"] = (typeof(ConfigTables), nameof(ConfigTables.spriteConfig)),
        ["sprites_in_game.json"] = (typeof(ConfigTables), nameof(ConfigTables.spriteConfigInGames)),
        ["skins.json"] = (typeof(Client.Config.Catalogue.SkinConfig), nameof(Client.Config.Catalogue.SkinConfig.arraySkinConfig)),
        ["skin_prices.json"] = (typeof(Client.Config.Catalogue.SkinConfig), nameof(Client.Config.Catalogue.SkinConfig.arrayPriceByRare)),
        ["shop.json"] = (typeof(ConfigTables), nameof(ConfigTables.shopConfig)),
        ["daily_deal_slots.json"] = (typeof(Client.Config.Shop.ListItemBuyDailyDeal), nameof(Client.Config.Shop.ListItemBuyDailyDeal.slotUnlocks)),
        ["local_rewards.json"] = (typeof(ConfigTables), nameof(ConfigTables.dataLocalConfig)),
        ["event_shop.json"] = (typeof(ConfigTables), nameof(ConfigTables.shopSpecialEventDataConfig)),
        ["special_offers.json"] = (typeof(ConfigTables), nameof(ConfigTables.specialOfferDriven)),
        ["flash_sales.json"] = (typeof(ConfigTables), nameof(ConfigTables.flashSaleDataDriven)),
        ["season_tiers.json"] = (typeof(ConfigTables), nameof(ConfigTables.seasonTierItems)),
        ["special_events.json"] = (typeof(ConfigTables), nameof(ConfigTables.specialEventConfigs)),
        ["cosmetics.json"] = (typeof(ConfigTables), nameof(ConfigTables.avatarDatabase)),
        ["bots.json"] = (typeof(ConfigTables), nameof(ConfigTables.botDataDriven)),
        ["bot_names.json"] = (typeof(ConfigTables), nameof(ConfigTables.botNamesConfig)),
        ["quest_settings.json"] = (typeof(ConfigTables), nameof(ConfigTables.questConfig)),
        ["daily_gifts.json"] = (typeof(ConfigTables), nameof(ConfigTables.dailyGiftDatabase)),
        ["daily_quests.json"] = (typeof(ConfigTables), nameof(ConfigTables.dailyQuestDatabase)),
        ["video_links.json"] = (typeof(ConfigTables), nameof(ConfigTables.videoLinkConfig)),
        ["backend_events.json"] = (typeof(ConfigTables), nameof(ConfigTables.backendEventDataText)),
    };

    // Tables whose screens (event shop and events, special offers, flash sales, daily gifts and quests, video
    // links, battle colours) are not built yet: loaded and checked, read by no game code so far.
    private static readonly string[] AwaitingTheirScreens =
    [
        "sprites_in_game.json", "event_shop.json", "special_offers.json", "flash_sales.json", "special_events.json",
        "daily_gifts.json", "daily_quests.json", "video_links.json",
    ];

    /// <summary>
    /// A file leaves this set through AwaitingTheirScreens; once its screen reads the table, taking
    /// it off that list puts it under the check.
    /// </summary>
    public static TheoryData<string> Files() => [.. Landing.Keys.Where(f => !AwaitingTheirScreens.Contains(f))];

    [Fact]
    public void EveryShippedTableFileSaysWhereItsRowsLand()
    {
        // The listing order of a folder is not fixed, and the load order does not matter here, so
        // both sides are sorted by ordinal comparison.
        var shipped = Directory.GetFiles(ShippedContent.Tables, "*.json").Select(Path.GetFileName).Order(StringComparer.Ordinal);

        Assert.Equal(shipped, Landing.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(ConfigTables.Load(ShippedContent.Tables).LoadedFiles.Order(StringComparer.Ordinal), Landing.Keys.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void ATableFileIsReadByTheGame(string file)
    {
        var (owner, member) = Landing[file];

        // One use is enough. The message names the owner and member, so the field to look for is
        // known when a table has lost its last reader.
        Assert.True(GameReaders.Of(owner, member).Count > 0, $"nothing in the game reads {file} ({owner.Name}.{member})");
    }

    /// <summary>
    /// These fields are reached through getters of the hub, so the expected classes are found only
    /// by the second pass in GameReaders.Of. The class name is compared by its beginning.
    /// </summary>
    [Theory]
    [InlineData(typeof(ConfigTables), nameof(ConfigTables.botNamesConfig), "ConfigPlayerTables")]
    [InlineData(typeof(ConfigTables), nameof(ConfigTables.questConfig), "ConfigPlayerTables")]
    [InlineData(typeof(ConfigTables), nameof(ConfigTables.popupPrefabConfig), "AssetBundleManager")]
    public void AReadThroughTheHubsGetterCountsForTheCallerOfTheGetter(Type owner, string member, string reader) =>
        Assert.Contains(GameReaders.Of(owner, member), m => m.DeclaringType!.Name.StartsWith(reader, StringComparison.Ordinal));

    /// <summary>The methods of the game's assembly that read a field, outside the loader, the content checks and the hub's getters (whose callers count instead).</summary>
    private static class GameReaders
    {
        /// <summary>
        /// The opcode table is built from the public fields of OpCodes and keyed by the numeric
        /// value, which is a signed short. Two-byte opcodes therefore have negative keys: 0xFE01 is
        /// stored as -511.
        /// </summary>
        private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => o.Value);

        /// <summary>
        /// Only the assembly that holds ConfigTables is searched, so uses in the tests themselves
        /// do not count.
        /// </summary>
        private static readonly Assembly Game = typeof(ConfigTables).Assembly;

        public static List<MethodBase> Of(Type owner, string member)
        {
            // Finds public instance fields only. If a member became a property, this would be
            // null, nothing would match it, and the test would report the file as unread.
            var field = owner.GetField(member, BindingFlags.Public | BindingFlags.Instance)!;
            var found = new List<MethodBase>();
            foreach (var method in Methods())
            {
                // The exclusion is tested first because it is cheap, while References walks the
                // whole method body.
                if (Excluded(method) || !References(method, m => m == field))
                    continue;
                if (IsHubGetter(method))
                    found.AddRange(Methods().Where(m => !Excluded(m) && !IsHubGetter(m) && References(m, r => r == method)));
                else
                    found.Add(method);
            }
            return found;
        }

        /// <summary>
        /// A property's getter is compiled to a method named get_ plus the property's name, which
        /// is what the prefix looks for.
        /// </summary>
        private static bool IsHubGetter(MethodBase method) => method.DeclaringType == typeof(GameDataConfig) && method.Name.StartsWith("get_", StringComparison.Ordinal);

        /// <summary>
        /// Leaves out methods without a declaring type, the loader with its nested types, and types
        /// whose names end in Checks, since handling a table there does not mean that the game uses
        /// it.
        /// </summary>
        private static bool Excluded(MethodBase method) =>
            method.DeclaringType is not { } type || Within(type, typeof(ConfigTables)) || type.Name.EndsWith("Checks", StringComparison.Ordinal);

        private static bool Within(Type type, Type outer)
        {
            // Climbs from the type through the types that enclose it. The classes the compiler
            // makes for lambdas are nested in the class that uses them, so lambdas of the loader
            // count as the loader too.
            for (var t = type; t is not null; t = t.DeclaringType)
            {
                if (t == outer)
                    return true;
            }
            return false;
        }

        private static IEnumerable<MethodBase> Methods()
        {
            // DeclaredOnly keeps an inherited method from being returned again for each derived
            // type. Non-public and static members are included because a table may be read from
            // any of them.
            const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
            foreach (var type in Game.GetTypes())
            {
                foreach (var method in type.GetMethods(all))
                    yield return method;
                // GetMethods does not return constructors, so field initialisers and constructor
                // bodies would be missed without this loop.
                foreach (var constructor in type.GetConstructors(all))
                    yield return constructor;
            }
        }

        // Walks the method's IL for field loads and calls whose operand the predicate accepts.
        private static bool References(MethodBase method, Func<MemberInfo, bool> accept)
        {
            var il = method.GetMethodBody()?.GetILAsByteArray();
            // Abstract and external methods have no body, so there is nothing to walk.
            if (il is null)
                return false;
            var module = method.Module;
            // Tokens inside generic code may refer to type parameters, and resolving them needs
            // the arguments of both the method and its type.
            var generic = method.IsGenericMethod ? method.GetGenericArguments() : null;
            var typeGeneric = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
            // The loop moves by one whole instruction at a time, opcode and then operand. A wrong
            // step would make operand bytes look like opcodes, and the rest of the method would be
            // misread.
            for (var at = 0; at < il.Length;)
            {
                // 0xFE announces a two-byte opcode: 0xFE 0x01 becomes 0xFE01 and takes two bytes.
                // Other opcodes are their single byte.
                var value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
                at += il[at] == 0xFE ? 2 : 1;
                var code = Codes[value];
                var size = OperandSize(code, il, at);
                // Only these operands can name a field or a method. The kind of instruction is not
                // looked at further, so loading a field, storing to it and taking its address all
                // match, as do calling a method and making a delegate from it.
                if (code.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok)
                {
                    var token = BitConverter.ToInt32(il, at);
                    try
                    {
                        // A token that cannot be resolved here throws an ArgumentException. It is
                        // passed over as no match, and the walk goes on with the next instruction.
                        if (module.ResolveMember(token, typeGeneric, generic) is { } resolved && accept(resolved))
                            return true;
                    }
                    catch (ArgumentException)
                    {
                    }
                }
                at += size;
            }
            return false;
        }

        /// <summary>
        /// Gives the number of operand bytes after the opcode. A switch has a four-byte count
        /// followed by four bytes for each target, so three targets take 4 + 4 * 3 = 16. The
        /// remaining kinds, among them tokens, strings, long branches and 32-bit numbers, take
        /// four.
        /// </summary>
        private static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
            _ => 4,
        };
    }
}
