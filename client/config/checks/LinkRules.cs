/*
 * Compares the config tables with each other and with the simulation's assets, and yields one
 * problem for each link or requirement found broken. The public methods are independent iterators
 * that share no state, and nothing is checked until a caller such as ContentChecks.Run enumerates
 * them. Asset links go through Find, which gives null both for an unknown guid and for an asset of
 * another type, so either counts as broken. A problem carries the index of the offending row, or
 * -1 when no single row can be blamed.
 */
using Client.Config.Hub;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Config.Checks;

/// <summary>Every link of the tables resolves: to an asset of the simulation, or to a row of another table.</summary>
public static class LinkRules
{
    private const string RuntimeConfig = "tables/runtime_config.json";

    /// <summary>
    /// Follows the links of the runtime config into the asset database; what a hero asset links in
    /// turn is followed by RosterComplete.
    /// </summary>
    public static IEnumerable<ContentProblem> MatchSetUpLinks(ConfigTables t, AssetDB db)
    {
        var rc = t.runtimeConfig;
        // A missing mode list counts as empty and raises no problem here.
        var modes = rc.gameDataConfigs ?? [];
        for (var i = 0; i < modes.Length; i++)
        {
            // Resolving is not enough: the linked game data must be for the same mode as the row,
            // so a link to another mode's asset is reported too.
            if (Find<BaseGameData>(db, modes[i].gameDataLink.Guid) is not { } mode || mode.gameMode != modes[i].InGameMode)
                yield return new(RuntimeConfig, i, "gameDataConfigs.gameDataLink", $"links no game data of {modes[i].InGameMode}");
        }
        if (Find<BaseGameData>(db, rc.defaultGameData.Guid) is null)
            yield return new(RuntimeConfig, -1, "defaultGameData", "links no game data");
        for (var i = 0; i < rc.listMapByInGameMode.Length; i++)
        {
            // Any stops at the first bad map, so a mode's row gives one problem however many of
            // its maps are missing.
            if (rc.listMapByInGameMode[i].listMaps.Any(m => Find<Lockstep.Maps.Map>(db, m.mapLink.Guid) is null))
                yield return new(RuntimeConfig, i, "listMapByInGameMode.listMaps.mapLink", "links a map the content lacks");
        }
        if (Find<Lockstep.Maps.Map>(db, rc.fallBackMap.mapLink.Guid) is null)
            yield return new(RuntimeConfig, -1, "fallBackMap.mapLink", "links a map the content lacks");
        for (var i = 0; i < rc.listHeroConfigLinks.Length; i++)
        {
            if (Find<HeroConfig>(db, rc.listHeroConfigLinks[i].Guid) is null)
                yield return new(RuntimeConfig, i, "listHeroConfigLinks", "links no hero asset");
        }
    }

    private const string ModeSeats = "tables/mode_seats.json";

    /// <summary>Every mode of the match set-up has its seats, and every map it is played on a spawn point for each seat.</summary>
    public static IEnumerable<ContentProblem> SeatsOfEveryMode(ConfigTables t, AssetDB db)
    {
        var rc = t.runtimeConfig;
        var modes = rc.gameDataConfigs ?? [];
        for (var i = 0; i < modes.Length; i++)
        {
            // The seats table has no row to point at, hence -1; the message gives the runtime
            // config row instead.
            if (!t.modeSeats.Has(modes[i].InGameMode))
                yield return new(ModeSeats, -1, "inGameMode", $"{modes[i].InGameMode} is played (runtime_config.json row {i}) but has no seats");
        }
        foreach (var byMode in rc.listMapByInGameMode)
        {
            // Without seats there is no number to compare with, and FindIndex below would give -1,
            // which cannot index the rows.
            if (!t.modeSeats.Has(byMode.IngameMode))
                continue;
            var row = t.modeSeats.rows.FindIndex(r => r.inGameMode == byMode.IngameMode);
            var seats = t.modeSeats.rows[row].maxPlayer;
            foreach (var entry in byMode.listMaps)
            {
                // A map that does not resolve is passed over, as MatchSetUpLinks reports it. The
                // "is var" pattern always matches and only names the count: with 6 seats, 5 player
                // markers are a problem, while 6 or more pass.
                if (Find<Lockstep.Maps.Map>(db, entry.mapLink.Guid) is { } map
                    && map.Markers.Count(m => m.Type == Lockstep.Maps.MapMarkerType.Player) is var spawns && spawns < seats)
                    yield return new(ModeSeats, row, "maxPlayer", $"{byMode.IngameMode} seats {seats} heroes but its map {map.Name} has {spawns} spawn points");
            }
        }
    }

    /// <summary>Every hero and skill the simulation knows has what a match and the menus need, and every arena its row and medal.</summary>
    public static IEnumerable<ContentProblem> RosterComplete(ConfigTables t, AssetDB db)
    {
        // Walks the enum rather than a table, so a hero that has been left out of a table is still
        // noticed.
        foreach (var hero in Enum.GetValues<HeroType>())
        {
            // Comparing with exactly one catches a duplicate row as well as a missing one.
            if (t.heroDataConfig.listHeroItemConfigs.Count(h => h.heroType == hero) != 1)
                yield return new("tables/heroes.json", -1, "heroType", $"{hero} needs exactly one catalogue row");
            if (t.heroStatDriven.GetHeroStatEntity(hero) is null)
                yield return new("tables/hero_stats.json", -1, "heroType", $"{hero} has no stats row");
            if (t.heroUpLvDriven.GetHeroUpLvEntity(hero) is null)
                yield return new("tables/hero_upgrades.json", -1, "heroType", $"{hero} has no upgrade row");
            if (t.runtimeConfig.GetHeroConfig(hero) is not { } config)
                yield return new(RuntimeConfig, -1, "listHeroConfigLinks", $"{hero} has no hero asset");
            else
            {
                // The stats are asked for their own problems only once the link resolves; null or
                // empty text means they have none.
                if (Find<HeroStatsData>(db, config.statsData.Guid) is not { } stats)
                    yield return new(RuntimeConfig, -1, "listHeroConfigLinks", $"the hero asset of {hero} links no stats");
                else if (stats.Problems() is { Length: > 0 } problems)
                    yield return new(RuntimeConfig, -1, "listHeroConfigLinks", $"the stats of {hero}: {problems}");
                if (Find<WeaponData>(db, config.weaponData.Guid) is null)
                    yield return new(RuntimeConfig, -1, "listHeroConfigLinks", $"the hero asset of {hero} links no weapon");
            }
            // A hero without a skins row gets index -1 and an empty skin list, so both skin checks
            // below fail and point at the file as a whole.
            var skins = Array.FindIndex(t.skinConfig.arraySkinConfig, s => s.heroType == hero);
            var own = skins < 0 ? [] : t.skinConfig.arraySkinConfig[skins].arraySkinInfo;
            // The default skin's id is the hero's enum number times 100, so hero 3 needs skin 300.
            if (!own.Any(s => s.skinId == (int)hero * 100))
                yield return new("tables/skins.json", skins, "arraySkinInfo", $"{hero} has no default skin {(int)hero * 100}");
            // The price comes from the skin's rarity, and a price of zero does not count.
            if (!own.Any(s => s.skinId != (int)hero * 100 && t.skinConfig.GetPriceByRare(s.skinRare) > 0))
                yield return new("tables/skins.json", skins, "arraySkinInfo", $"{hero} has no priced skin besides its default");
        }
        // The three excluded types need no catalogue entry; any other value must have a non-empty
        // class name and both rows.
        foreach (var type in Enum.GetValues<SkillType>().Where(s => s is not (SkillType.NONE or SkillType.WEAPON_SKILL or SkillType.MINION__GUN_ATTACK)))
        {
            if (t.skillConfig.GetSkillDataAsset(type) is not { skillClass.Length: > 0, statEntity: not null, skillUpgrade: not null })
                yield return new("tables/skills.json", -1, "skillType", $"{type} needs its class, stats row and upgrade row");
        }
        // Only the number of rows is compared with the enum, not which arena each row is for.
        if (t.leagueSystemConfig.leagueItemConfig.Length != Enum.GetValues<Modes.ArenaType>().Length)
            yield return new("tables/arenas.json", -1, "", $"the league has {Enum.GetValues<Modes.ArenaType>().Length} arenas, the table {t.leagueSystemConfig.leagueItemConfig.Length}");
        // An arena passes when at least one medal entry names it and its bundle name starts with
        // "medals/", compared case-sensitively.
        foreach (var arena in Enum.GetValues<Modes.ArenaType>().Where(a => !t.popupPrefabConfig.medalCfgs.Any(c => c.arenaType == a && c.abName.StartsWith("medals/", StringComparison.Ordinal))))
            yield return new("tables/popups.json", -1, "medalCfgs", $"the {arena} arena has no medal template");
    }

    /// <summary>The asset, without the lookup's log line for a miss: a miss here is a problem reported as such.</summary>
    private static T? Find<T>(AssetDB db, string? guid) where T : AssetObject => db.TryGetAsset(guid, out var asset) ? asset as T : null;

    /// <summary>
    /// Checks links from one table to another, so it needs no asset database.
    /// </summary>
    public static IEnumerable<ContentProblem> CatalogueLinks(ConfigTables t)
    {
        var heroes = t.heroDataConfig.listHeroItemConfigs;
        for (var i = 0; i < heroes.Count; i++)
        {
            // The pattern also rejects null, so a skill missing from the catalogue and one that is
            // not a fury skill give the same problem.
            if (t.skillConfig.GetSkillDataAsset(heroes[i].furySkill) is not { isFury: true })
                yield return new("tables/heroes.json", i, "furySkill", $"{heroes[i].furySkill} is no fury skill of the skill catalogue");
            foreach (var s in heroes[i].skillBattle.Where(s => t.skillConfig.GetSkillDataAsset(s) is not { isFury: false }))
                yield return new("tables/heroes.json", i, "skillBattle", $"{s} is no battle skill of the skill catalogue");
        }
        var styles = t.playStyleRecommendConfigs.skillsRecommendDataDriven.skillsRecommends;
        for (var i = 0; i < styles.Count; i++)
        {
            // One problem covers both recommended skills and is filed under skill1.
            if (t.skillConfig.GetSkillDataAsset(styles[i].skill1) is null || t.skillConfig.GetSkillDataAsset(styles[i].skill2) is null)
                yield return new("tables/play_styles.json", i, "skill1", "recommends a skill the catalogue lacks");
        }
        var arenas = t.leagueSystemConfig.leagueItemConfig;
        for (var i = 0; i < arenas.Length; i++)
        {
            // A null unlock list unlocks nothing. Casting a number to the enum never fails, so it
            // is the stats lookup that exposes an unknown hero.
            foreach (var h in (arenas[i].arrayHeroUnlock ?? []).Where(h => t.heroStatDriven.GetHeroStatEntity((HeroType)h) is null))
                yield return new("tables/arenas.json", i, "arrayHeroUnlock", $"unlocks hero {h}, which the catalogue lacks");
            foreach (var s in (arenas[i].arraySkillUnlock ?? []).Where(s => t.skillConfig.GetSkillDataAsset((SkillType)s) is null))
                yield return new("tables/arenas.json", i, "arraySkillUnlock", $"unlocks skill {s}, which the catalogue lacks");
        }
        var invites = t.inviteRewards.rows;
        for (var i = 0; i < invites.Count; i++)
        {
            // Only rows of type "skin" are looked up; other types pass unchecked.
            if (invites[i].type == "skin" && t.skinConfig.GetSkinConfig(invites[i].id) is null)
                yield return new("tables/invite_rewards.json", i, "id", $"gives skin {invites[i].id}, which the skin table lacks");
        }
        var starter = t.dataLocalConfig.dtStarterPack.arrayItem;
        if (starter.Length == 0)
            yield return new("tables/local_rewards.json", -1, "dtStarterPack.arrayItem", "a new account is offered no starter pack");
        // Matching the pack id is not enough, since the shop pack must also be flagged as a
        // starter pack. An empty list has been reported above and adds nothing here.
        foreach (var item in starter.Where(p => !t.shopConfig.pigGPacks.Any(s => s.IsStarterPack && s.packId == p.packId)))
            yield return new("tables/local_rewards.json", -1, "dtStarterPack.arrayItem", $"offers pack {item.packId}, which is no starter pack of the shop");
    }
}
