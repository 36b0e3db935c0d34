namespace Client.Config.Hub;

/// <summary>The player levels, as authored and by level.</summary>
public sealed class ProfileConfig
{
    public ProfileLevelDataDriven dataDriven = new();
    public readonly Dictionary<int, ProfileItem> dictionary = [];

    /// <summary>The first row of a level wins.</summary>
    public void ParseToDictionary()
    {
        foreach (var row in dataDriven.configs)
            dictionary.TryAdd(row.level, row);
    }

    /// <summary>The authored rows, duplicates included: the highest player level.</summary>
    public int CountLevel() => dataDriven.configs.Count;

    public ProfileItem? GetProfileConfig(int level) => dictionary.GetValueOrDefault(level);
}
