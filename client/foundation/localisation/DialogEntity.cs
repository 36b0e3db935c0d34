using Engine;

namespace Client.Foundation.Localisation;

/// <summary>The dialog table of one language, indexed by dialog id.</summary>
public sealed class DialogEntity
{
    public string name { get; init; } = "";

    public List<DialogDataModel> Params { get; } = [];

    public Dictionary<string, DialogDataModel> dicParams { get; } = [];

    /// <summary>Indexes the rows; the first row of an id wins, and only indexed rows get "@" turned into ",".</summary>
    public void InitDic()
    {
        foreach (var row in Params)
        {
            if (dicParams.ContainsKey(row.dialogId))
                continue;
            row.content = row.content.Replace('@', ',');
            dicParams.Add(row.dialogId, row);
        }
    }

    public DialogDataModel GetData(string dialogId)
    {
        if (dicParams.TryGetValue(dialogId, out var row))
            return row;
        Debug.LogError("No This dialog data with id " + dialogId);
        return new DialogDataModel();
    }
}
