using Client.PlayerData.Records;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Profile;

/// <summary>The battle log's list: one row per battle, top first; data given before the list has started waits for its start.</summary>
public sealed class BattleLogListView : MonoBehaviour
{
    private readonly List<BattleLogItemView> _rows = [];

    public ScrollRect scrollRect { get; private set; } = null!;

    public bool isStarted { get; private set; }

    public List<BattleLogModel>? tempData { get; private set; }

    public IReadOnlyList<BattleLogItemView> Rows => _rows;

    /// <summary>The list starts on its scroll view; data given before then is shown now.</summary>
    public void Init(ScrollRect scroll)
    {
        scrollRect = scroll;
        isStarted = true;
        if (tempData is { } data)
        {
            tempData = null;
            Fill(data);
        }
    }

    public void SetData(IReadOnlyList<BattleLogModel> data)
    {
        if (!isStarted)
        {
            tempData = [.. data];
            return;
        }
        Fill([.. data]);
    }

    private void Fill(List<BattleLogModel> data)
    {
        foreach (var row in _rows)
            Destroy(row.gameObject);
        _rows.Clear();
        for (var i = 0; i < data.Count; i++)
        {
            var row = BattleLogItemView.Build(scrollRect.content!, i);
            row.UpdateView(data[i]);
            _rows.Add(row);
        }
    }
}
