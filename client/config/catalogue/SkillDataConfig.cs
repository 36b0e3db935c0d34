using Client.Foundation.Util;
using Engine;
using Simulation.Core;

namespace Client.Config.Catalogue;

/// <summary>The skill catalogue, fury skills included, and the labels of the skill statistics.</summary>
public sealed class SkillDataConfig
{
    public List<SkillDataAsset> listSkillConfigs = [];
    public readonly Dictionary<SkillType, SkillDataAsset> dictionarySkills = [];
    public SkillInfoConfig[] infoDatas = [];
    private Dictionary<SkillInfoType, SkillInfoConfig> dicInfoConfigs = [];

    /// <summary>Indexes the skills (first wins) and the labels; two labels of one kind are an authoring error and throw.</summary>
    public void ParseToListConfig()
    {
        foreach (var skill in listSkillConfigs)
            dictionarySkills.TryAdd(skill.skillType, skill);
        dicInfoConfigs = [];
        foreach (var info in infoDatas)
            dicInfoConfigs.Add(info.type, info);
    }

    public SkillDataAsset? GetConfigByType(SkillType type) => dictionarySkills.GetValueOrDefault(type);

    public SkillDataAsset? GetConfigByType(int skillID) => GetConfigByType((SkillType)skillID);

    public SkillDataAsset? GetSkillDataAsset(SkillType type) => listSkillConfigs.Find(s => s.skillType == type);

    public List<SkillDataAsset> GetListSkillConfig() => listSkillConfigs;

    public SkillInfoConfig? GetSkillInfoConfig(SkillInfoType infoType) => dicInfoConfigs.GetValueOrDefault(infoType);

    public List<SkillDataAsset> GetOnlySkills() => listSkillConfigs.Where(s => !s.isFury).ToList();

    /// <summary>The first two skills of a catalogue of at least three; none for a smaller one.</summary>
    public List<SkillDataAsset>? GetDefaultSkill() => listSkillConfigs.Count >= 3 ? listSkillConfigs.Take(2).ToList() : null;

    public List<SkillDataAsset> GetOnlyNorSkillsByRare(Rare rare) => GetOnlySkills().Where(s => s.skillRare == rare).ToList();

    public List<SkillType> GetSkillBySkillFilter(ESkillFilter skillFilter) =>
        GetOnlySkills().Where(s => s.skillFilter == skillFilter).Select(s => s.skillType).ToList();

    public List<SkillType> GetListNotFurrySkillType() => GetOnlySkills().Select(s => s.skillType).ToList();

    /// <summary>Two different normal skills drawn at random; none when the catalogue has fewer than two different ones.</summary>
    public SkillType[]? GetListRandomeSkill()
    {
        var kinds = GetListNotFurrySkillType().Distinct().ToList();
        if (kinds.Count < 2)
            return null;
        var first = kinds[EngineRandom.Range(0, kinds.Count)];
        var second = first;
        while (second == first)
            second = kinds[EngineRandom.Range(0, kinds.Count)];
        return [first, second];
    }
}
