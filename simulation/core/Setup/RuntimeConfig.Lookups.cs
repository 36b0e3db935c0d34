namespace Simulation.Core;

public sealed partial class RuntimeConfig
{
    /// <summary>The configuration of the hero type, or the first configuration when none matches.</summary>
    public HeroConfig GetHeroConfig(HeroType heroType) => Resolve(GetHeroConfigLink(heroType));

    public HeroConfigLink GetHeroConfigLink(HeroType heroType)
    {
        var links = heroConfigs ?? [];
        if (links.Length == 0) throw new IndexOutOfRangeException("RuntimeConfig.heroConfigs is empty");
        foreach (var link in links)
        {
            if (Resolve(link).heroType == heroType) return link;
        }
        return links[0];
    }

    /// <summary>The skill asset of the type, or nothing when the set-up has none (no fallback).</summary>
    public SkillData? GetSkillConfig(SkillType skillType)
    {
        foreach (var link in skillConfigs ?? [])
        {
            var skill = Resolve(link);
            if (skill.skillType == skillType) return skill;
        }
        return null;
    }

    /// <summary>The link of the skill type's asset, falling back to the first link.</summary>
    public SkillDataLink GetSkillConfigLink(SkillType skillType)
    {
        var links = skillConfigs ?? [];
        foreach (var link in links)
        {
            if (Resolve(link).skillType == skillType) return link;
        }
        if (links.Length == 0) throw new IndexOutOfRangeException("RuntimeConfig.skillConfigs is empty");
        return links[0];
    }

    private static HeroConfig Resolve(HeroConfigLink link) =>
        link.Instance ?? throw new InvalidOperationException("RuntimeConfig names hero configuration " + link.Guid + ", which the asset database does not hold");

    private static SkillData Resolve(SkillDataLink link) =>
        link.Instance ?? throw new InvalidOperationException("RuntimeConfig names skill " + link.Guid + ", which the asset database does not hold");
}
