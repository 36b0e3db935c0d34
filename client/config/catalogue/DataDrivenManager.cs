using Engine;
using Lockstep;

namespace Client.Config.Catalogue;

/// <summary>
/// The conversion of the stat tables into the catalogue entries and the simulation assets: every hero's rows into
/// its configuration, stats and weapon assets, every skill's rows into its catalogue entry.
/// </summary>
public sealed class DataDrivenManager
{
    public HeroStatDriven heroStatDriven = new();
    public HeroUpgradeDriven heroUpLvDriven = new();
    public HeroDataConfig heroDataConfig = new();
    public SkillDataDriven skillDataDriven = new();
    public SkillUpgradeDataDriven skillUpgradeDD = new();
    public SkillDataConfig skillConfig = new();

    /// <summary>The database the hero assets' links resolve in.</summary>
    public AssetDB? Database { get; set; }

    /// <summary>A hero whose rows are missing keeps its assets as they are; the others are converted.</summary>
    public void ApplyHeroData()
    {
        foreach (var hero in heroDataConfig.listHeroItemConfigs)
        {
            var stats = heroStatDriven.GetHeroStatEntity(hero.heroType);
            var upgrade = heroUpLvDriven.GetHeroUpLvEntity(hero.heroType);
            if (stats is null || upgrade is null)
            {
                Debug.LogWarning($"no stat or upgrade row for {hero.heroType}: its assets stay as they are");
                continue;
            }
            if (hero.heroConfigAsset is not null)
                hero.heroConfigAsset.Database ??= Database;
            hero.ApplyDataFromSheet(stats, upgrade);
        }
    }

    /// <summary>
    /// Converts every catalogue skill's rows into its wrapper and simulation asset, then builds its level-1 lines. A
    /// skill whose rows are missing or do not convert is logged and left as it is; the others go on.
    /// </summary>
    public void ApplyDataSkill()
    {
        skillConfig.ParseToListConfig();
        foreach (var skill in skillConfig.listSkillConfigs)
        {
            var upgrade = skillUpgradeDD.GetSkillUpgrade(skill.skillType);
            var stat = skillDataDriven.GetSkillData(skill.skillType);
            if (upgrade is null || stat is null)
            {
                Debug.LogError("Parse data skill error" + $": no stat or upgrade row for {skill.skillType}");
                continue;
            }
            try
            {
                skill.description = stat.description;
                skill.strSkillName = stat.name;
                if (skill.isFury)
                    skill.ApplyDataDriven(stat, upgrade, heroDataConfig.listHeroItemConfigs);
                else
                    skill.ApplyDataDriven(stat, upgrade);
                skill.skillRare = stat.rare;
                skill.UpdateDataShower(skillConfig, 1);
                skill.ApplyAsset(skill.AssetObject?.Guid ?? skill.settingsGuid);
            }
            catch (Exception e) when (e is InvalidOperationException or OverflowException)
            {
                Debug.LogError("Parse data skill error" + $": {skill.skillType}: {e.Message}");
                continue;
            }
            Debug.Log("Apply skill data success - " + skill.skillType);
        }
    }
}
