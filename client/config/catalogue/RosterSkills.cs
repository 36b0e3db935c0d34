using Client.Config.Hub;
using Engine;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Config.Catalogue;

/// <summary>
/// The roster's skills as simulation assets: the authored assets of <c>content/sim/skills/</c> (one per skill type,
/// named "skill:TYPE"), each wrapped by its catalogue skill, the stat tables converted into it, and its link listed
/// in the match set-up. A skill whose class this build lacks is logged once and has no asset, so a hero's slot for
/// it stays empty.
/// </summary>
public static class RosterSkills
{
    public static string SkillKey(SkillType type) => "skill:" + type;

    /// <exception cref="FormatException">An authored skill asset is malformed.</exception>
    public static void Add(AssetDB db, ConfigTables tables, string folder)
    {
        LoadAuthored(db, folder);
        var links = new List<SkillDataLink>(tables.runtimeConfig.listSkillDataLinks);
        var seen = new HashSet<SkillType>();
        foreach (var skill in tables.skillConfig.listSkillConfigs)
        {
            if (seen.Add(skill.skillType) && Attach(db, skill) is { } asset)
                links.Add(new SkillDataLink(asset.Guid));
        }
        new DataDrivenManager
        {
            skillDataDriven = tables.skillDataDriven,
            skillUpgradeDD = tables.skillUpgradeDD,
            skillConfig = tables.skillConfig,
            heroDataConfig = tables.heroDataConfig,
            Database = db,
        }.ApplyDataSkill();
        tables.runtimeConfig.listSkillDataLinks = [.. links];
    }

    private static void LoadAuthored(AssetDB db, string folder)
    {
        if (!Directory.Exists(folder))
            return;
        // The catalogue logs each skill whose class is missing, so the left-out assets need no line of their own.
        AuthoredFolder.LoadKnown(db, folder, new List<string>());
    }

    /// <summary>The skill's simulation asset, wrapped; null when the skill cannot have one.</summary>
    private static SkillData? Attach(AssetDB db, SkillDataAsset skill)
    {
        if (skill is ClasslessSkillDataAsset)
        {
            Debug.LogWarning($"skill {skill.skillType}: class {skill.skillClass} is not in this build; heroes go without it");
            return null;
        }
        var guid = AssetGuid.FromName(SkillKey(skill.skillType));
        var asset = db.FindAsset<SkillData>(guid);
        if (asset is null)
        {
            skill.settingsGuid = guid;
            skill.Reset();
            asset = skill.AssetObject!;
            asset.Name = SkillKey(skill.skillType);
            asset.skillType = skill.skillType;
            asset.IsFurrySkill = skill.isFury;
            db.Add(asset, guid);
            return asset;
        }
        try
        {
            skill.SetSettings(asset);
        }
        catch (ArgumentException e)
        {
            Debug.LogError($"skill {skill.skillType}: {e.Message}; heroes go without it");
            return null;
        }
        skill.settingsGuid = asset.Guid;
        return asset;
    }
}
