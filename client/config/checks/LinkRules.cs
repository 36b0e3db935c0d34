using Client.Config.Hub;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Config.Checks;

/// <summary>Every link of the tables resolves: to an asset of the simulation, or to a row of another table.</summary>
public static class LinkRules
{
    private const string RuntimeConfig = "tables/runtime_config.json";

    public static IEnumerable<ContentProblem> MatchSetUpLinks(ConfigTables t, AssetDB db)
    {
        var rc = t.runtimeConfig;
        var modes = rc.gameDataConfigs ?? [];
        for (var i = 0; i < modes.Length; i++)
        {
            if (Find<BaseGameData>(db, modes[i].gameDataLink.Guid) is not { } mode || mode.gameMode != modes[i].InGameMode)
                yield return new(RuntimeConfig, i, "gameDataConfigs.gameDataLink", $"links no game data of {modes[i].InGameMode}");
        }
        if (Find<BaseGameData>(db, rc.defaultGameData.Guid) is null)
            yield return new(RuntimeConfig, -1, "defaultGameData", "links no game data");
        for (var i = 0; i < rc.listMapByInGameMode.Length; i++)
        {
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

    /// <summary>The asset, without the lookup's log line for a miss: a miss here is a problem reported as such.</summary>
    private static T? Find<T>(AssetDB db, string? guid) where T : AssetObject => db.TryGetAsset(guid, out var asset) ? asset as T : null;

    public static IEnumerable<ContentProblem> CatalogueLinks(ConfigTables t)
    {
        var heroes = t.heroDataConfig.listHeroItemConfigs;
        for (var i = 0; i < heroes.Count; i++)
        {
            if (t.skillConfig.GetSkillDataAsset(heroes[i].furySkill) is not { isFury: true })
                yield return new("tables/heroes.json", i, "furySkill", $"{heroes[i].furySkill} is no fury skill of the skill catalogue");
            foreach (var s in heroes[i].skillBattle.Where(s => t.skillConfig.GetSkillDataAsset(s) is not { isFury: false }))
                yield return new("tables/heroes.json", i, "skillBattle", $"{s} is no battle skill of the skill catalogue");
        }
        var styles = t.playStyleRecommendConfigs.skillsRecommendDataDriven.skillsRecommends;
        for (var i = 0; i < styles.Count; i++)
        {
            if (t.skillConfig.GetSkillDataAsset(styles[i].skill1) is null || t.skillConfig.GetSkillDataAsset(styles[i].skill2) is null)
                yield return new("tables/play_styles.json", i, "skill1", "recommends a skill the catalogue lacks");
        }
        var arenas = t.leagueSystemConfig.leagueItemConfig;
        for (var i = 0; i < arenas.Length; i++)
        {
            foreach (var h in (arenas[i].arrayHeroUnlock ?? []).Where(h => t.heroStatDriven.GetHeroStatEntity((HeroType)h) is null))
                yield return new("tables/arenas.json", i, "arrayHeroUnlock", $"unlocks hero {h}, which the catalogue lacks");
            foreach (var s in (arenas[i].arraySkillUnlock ?? []).Where(s => t.skillConfig.GetSkillDataAsset((SkillType)s) is null))
                yield return new("tables/arenas.json", i, "arraySkillUnlock", $"unlocks skill {s}, which the catalogue lacks");
        }
    }
}
