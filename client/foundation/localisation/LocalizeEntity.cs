namespace Client.Foundation.Localisation;

/// <summary>One key sheet. All sheets share one key map, so a key name resolves through any bound sheet.</summary>
public sealed class LocalizeEntity
{
    private static Dictionary<string, EnlishModel> dicParams => DicParamsSlot.Value;
    private static readonly Engine.HostLocal<Dictionary<string, EnlishModel>> DicParamsSlot = new(() => []);

    public string name { get; init; } = "";

    public List<EnlishModel> Params { get; } = [];

    public void InitDic()
    {
        foreach (var row in Params)
            dicParams.TryAdd(row.localizeId, row);
    }

    public int GetIndex(string key) => dicParams.TryGetValue(key, out var row) ? row.indexGet : -1;

    internal static bool TryGetRow(string key, out EnlishModel row) => dicParams.TryGetValue(key, out row!);

    /// <summary>The key map lives for the run; tests start from an empty one.</summary>
    public static void ResetSharedKeyMap() => dicParams.Clear();
}
