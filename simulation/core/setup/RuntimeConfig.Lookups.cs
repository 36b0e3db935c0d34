using Lockstep;

namespace Simulation.Core;

public sealed partial class RuntimeConfig
{
    /// <summary>The configuration of the hero type in that database (the frame's), or the first configuration when none matches.</summary>
    public HeroConfig GetHeroConfig(AssetDB? db, HeroType heroType) => Resolve(db, GetHeroConfigLink(db, heroType));

    public HeroConfigLink GetHeroConfigLink(AssetDB? db, HeroType heroType)
    {
        var links = heroConfigs ?? [];
        if (links.Length == 0) throw new IndexOutOfRangeException("RuntimeConfig.heroConfigs is empty");
        foreach (var link in links)
        {
            if (Resolve(db, link).heroType == heroType) return link;
        }
        return links[0];
    }

    /// <summary>The skill asset of the type, or nothing when the set-up has none (no fallback).</summary>
    public SkillData? GetSkillConfig(AssetDB? db, SkillType skillType)
    {
        foreach (var link in skillConfigs ?? [])
        {
            var skill = Resolve(db, link);
            if (skill.skillType == skillType) return skill;
        }
        return null;
    }

    /// <summary>The link of the skill type's asset, falling back to the first link.</summary>
    public SkillDataLink GetSkillConfigLink(AssetDB? db, SkillType skillType)
    {
        var links = skillConfigs ?? [];
        foreach (var link in links)
        {
            if (Resolve(db, link).skillType == skillType) return link;
        }
        if (links.Length == 0) throw new IndexOutOfRangeException("RuntimeConfig.skillConfigs is empty");
        return links[0];
    }

    private static HeroConfig Resolve(AssetDB? db, HeroConfigLink link) =>
        link.Resolve(db) ?? throw new InvalidOperationException("RuntimeConfig names hero configuration " + link.Guid + ", which the asset database does not hold");

    private static SkillData Resolve(AssetDB? db, SkillDataLink link) =>
        link.Resolve(db) ?? throw new InvalidOperationException("RuntimeConfig names skill " + link.Guid + ", which the asset database does not hold");
}
