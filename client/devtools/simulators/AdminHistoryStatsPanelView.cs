using Client.DevTools.Panel;
using Engine;
using Engine.UI;

namespace Client.DevTools.Simulators;

/// <summary>
/// The damage history over the battle-result panel: one row per record, newest first, rebuilt on every show, so
/// closing and opening it again never doubles a row.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdminHistoryStatsPanelView : MonoBehaviour
{
    private const int RowsShown = 10;

    private readonly List<AdminHistoryStatsItem> _rows = [];

    public AdminSimulateBtleActionManager? controller;
    public bool isShowing;
    public RectTransform? rowsParent;

    public IReadOnlyList<AdminHistoryStatsItem> Rows => _rows;

    public static AdminHistoryStatsPanelView Build(Transform page)
    {
        // over the whole page, opaque, so the outcome's fields do not show through the rows
        var card = UiFactory.Panel(page, "AdminHistoryStats", Vector2.zero, AdminLook.Card, 14f);
        UiFactory.Fill(card.rectTransform);
        var view = card.gameObject.AddComponent<AdminHistoryStatsPanelView>();
        AdminLook.Label(card.transform, "HistoryTitle", "Damage history", new Vector2(-560f, 300f), 500f, 30);
        AdminLook.Button(card.transform, "AdminHistoryClose", "Close", new Vector2(700f, 300f), 180f, AdminLook.Quiet).onClick.AddListener(view.OnClickClose);
        view.rowsParent = card.rectTransform;
        card.gameObject.SetActive(false);
        return view;
    }

    public void OnInit(AdminSimulateBtleActionManager owner) => controller = owner;

    /// <summary>The history button: shows the panel when hidden, hides it when shown.</summary>
    public void OnClickPanel()
    {
        isShowing = !isShowing;
        OnShowPanel(isShowing);
    }

    public void OnClickClose()
    {
        isShowing = false;
        OnShowPanel(false);
    }

    public void OnShowPanel(bool show)
    {
        ClearRows();
        gameObject.SetActive(show);
        if (!show || rowsParent is null || controller?.battleLog is not { } history)
            return;
        for (var i = history.Count - 1; i >= 0 && _rows.Count < RowsShown; i--)
            _rows.Add(AdminHistoryStatsItem.Build(rowsParent, _rows.Count, history[i]));
    }

    private void ClearRows()
    {
        foreach (var row in _rows)
            Destroy(row.gameObject);
        _rows.Clear();
    }
}
