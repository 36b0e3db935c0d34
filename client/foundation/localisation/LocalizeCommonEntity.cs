namespace Client.Foundation.Localisation;

/// <summary>The text table of one language: text id to text.</summary>
public sealed class LocalizeCommonEntity
{
    public const string NotLocalized = "Not Localize";

    public List<Param> listParam { get; } = [];

    public Dictionary<int, string> dic { get; } = [];

    public string name { get; init; } = "";

    /// <summary>Indexes the rows; the first row of an id wins and a second run adds nothing.</summary>
    public void InitDic()
    {
        foreach (var row in listParam)
            dic.TryAdd(row.id, row.context.Replace('@', ','));
    }

    public string GetWord(int id) => dic.TryGetValue(id, out var text) ? text : NotLocalized;

    public sealed class Param
    {
        public int id { get; init; }

        /// <summary>The text; "@" stands for ",".</summary>
        public string context { get; init; } = "";

        /// <summary>The key name the writer meant; carried for authoring.</summary>
        public string keyOfAsset { get; init; } = "";

        /// <summary>The sheet of that key; carried for authoring.</summary>
        public string entitesName { get; init; } = "";

        public int isLocalize { get; init; }

        public Param Clone() => (Param)MemberwiseClone();
    }
}
