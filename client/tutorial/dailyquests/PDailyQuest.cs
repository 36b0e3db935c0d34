/*
 * Lists daily quest records as row views under a tab bar. Awake subscribes to the bar, and
 * OnShowPopup fills listDataModel before choosing a tab, because OnTabChoice builds the rows from
 * that list. OnHidePopup empties the list and destroys the rows, and OnDestroy drops the
 * subscription. The records and the row views are separate lists, so changing the records shows
 * only after the next tab choice.
 */
using System.Collections;
using Client.Foundation.UI.Popups;
using Client.Foundation.UI.Tabs;
using Client.Menu.Home;
using Engine;

namespace Client.Tutorial.DailyQuests;

/// <summary>
/// The older daily quest list: on show it appends twenty empty rows and selects its first tab, whose choice lays out
/// one row view per record; on hide the list and its rows go. Of its list members only Add and Clear work.
/// </summary>
public sealed class PDailyQuest : PopupBase, IList<DailyQuestItemModel>
{
    public const int RowsOnShow = 20;

    public BaseTabManager? tabManager;
    public Transform? pools;
    public GameObject? dailyItemPrefabs;
    public List<DailyQuestItemModel> listDataModel = [];

    private readonly List<DailyQuestItemView> rows = [];

    public IReadOnlyList<DailyQuestItemView> Rows => rows;

    protected override void Awake()
    {
        base.Awake();
        // Keeps a bar that was already assigned; otherwise it searches the children, inactive ones
        // included.
        tabManager ??= GetComponentInChildren<BaseTabManager>(true);
        if (tabManager is not null)
            tabManager.OnTabChoiseEvent += OnTabChoice;
    }

    public override void OnShowPopup()
    {
        // Appends to whatever Add has put in before: with 3 records already there, the list holds
        // 23 and the empty ones come last.
        for (var i = 0; i < RowsOnShow; i++)
            listDataModel.Add(new DailyQuestItemModel());
        base.OnShowPopup();
        if (tabManager is { allTabButton.Count: > 0 } bar)
            bar.SetTabClicked(0);
        else
            OnTabChoice(0);
    }

    /// <summary>
    /// The tab index is not used, so every tab lays out the same records. The old rows go first, or
    /// each choice would add another full set.
    /// </summary>
    public void OnTabChoice(int tab)
    {
        DespawnRows();
        foreach (var model in listDataModel)
        {
            var row = dailyItemPrefabs is not null ? Instantiate(dailyItemPrefabs, pools ?? transform) : new GameObject("DailyQuestItem");
            if (dailyItemPrefabs is null)
                row.transform.SetParent(pools ?? transform, false);
            // A prefab may already carry the view; a bare object gets one added here.
            var view = row.GetComponent<DailyQuestItemView>() ?? row.AddComponent<DailyQuestItemView>();
            view.SetData(model);
            rows.Add(view);
        }
    }

    public override void OnHidePopup()
    {
        listDataModel.Clear();
        DespawnRows();
        base.OnHidePopup();
    }

    private void DespawnRows()
    {
        foreach (var row in rows)
        {
            // Tests whether the engine object still exists, since a row may have been destroyed
            // along with its parent.
            if (row)
                Destroy(row.gameObject);
        }
        rows.Clear();
    }

    protected override void OnDestroy()
    {
        if (tabManager is not null)
            tabManager.OnTabChoiseEvent -= OnTabChoice;
    }

    /// <summary>Appends a record; an absent one is left out.</summary>
    public void Add(DailyQuestItemModel item)
    {
        if (item is not null)
            listDataModel.Add(item);
    }

    /// <summary>
    /// Empties the records only; rows already laid out stay until the next tab choice or hide.
    /// </summary>
    public void Clear() => listDataModel.Clear();

    public DailyQuestItemModel this[int index] { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    public int Count => throw new NotImplementedException();

    public bool IsReadOnly => throw new NotImplementedException();

    public int IndexOf(DailyQuestItemModel item) => throw new NotImplementedException();

    public void Insert(int index, DailyQuestItemModel item) => throw new NotImplementedException();

    public void RemoveAt(int index) => throw new NotImplementedException();

    public bool Contains(DailyQuestItemModel item) => throw new NotImplementedException();

    public void CopyTo(DailyQuestItemModel[] array, int arrayIndex) => throw new NotImplementedException();

    public bool Remove(DailyQuestItemModel item) => throw new NotImplementedException();

    /// <summary>
    /// Looping over the pop-up itself throws, as does any LINQ call that enumerates it; read
    /// listDataModel instead.
    /// </summary>
    public IEnumerator<DailyQuestItemModel> GetEnumerator() => throw new NotImplementedException();

    IEnumerator IEnumerable.GetEnumerator() => throw new NotImplementedException();
}
