using Client.Config.Catalogue.Skills;

namespace Client.Config.Catalogue;

/// <summary>
/// Makes the wrapper of a catalogue row: the class named after the row's simulation class with "Asset" added, or
/// a <see cref="ClasslessSkillDataAsset"/> when this build has no wrapper for that class.
/// </summary>
public static class SkillDataAssetFactory
{
    private static readonly Lazy<Dictionary<string, Type>> Wrappers = new(() => typeof(NoTimeSkillDataAsset).Assembly.GetTypes()
        .Where(t => !t.IsAbstract && t.IsSubclassOf(typeof(SkillDataAsset)) && t.Namespace == typeof(NoTimeSkillDataAsset).Namespace)
        .ToDictionary(t => t.Name, StringComparer.Ordinal));

    public static SkillDataAsset Create(SkillCatalogueRow row)
    {
        var wrapper = Wrappers.Value.TryGetValue(row.skillClass + "Asset", out var type)
            ? (SkillDataAsset)Activator.CreateInstance(type)!
            : new ClasslessSkillDataAsset();
        wrapper.skillType = row.skillType;
        wrapper.skillClass = row.skillClass;
        wrapper.skillRare = row.skillRare;
        wrapper.skillFilter = row.skillFilter;
        wrapper.isFury = row.isFury;
        wrapper.skillImageName = row.skillImageName;
        wrapper.cardNeed = row.cardNeed;
        return wrapper;
    }

    /// <summary>Whether this build wraps simulation class <paramref name="skillClass"/>.</summary>
    public static bool HasWrapper(string skillClass) => Wrappers.Value.ContainsKey(skillClass + "Asset");

}
