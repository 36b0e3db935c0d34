namespace Client.Foundation.Localisation;

/// <summary>One language's catalogue texts by key: names and descriptions no key sheet carries.</summary>
public sealed class CatalogueTable(string name)
{
    public string name { get; } = name;

    public Dictionary<string, string> Texts { get; } = new(StringComparer.Ordinal);
}
