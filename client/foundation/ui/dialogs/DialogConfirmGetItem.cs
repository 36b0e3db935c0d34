using System.Globalization;
using Engine;
using Engine.UI;

namespace Client.Foundation.UI.Dialogs;

/// <summary>Confirms what the player received: one row per item ("X" and the count), surplus rows hidden.</summary>
public sealed class DialogConfirmGetItem : BaseDialog
{
    /// <summary>The item rows: each an icon and a count text under one object.</summary>
    public List<(GameObject Row, Image Icon, Text Value)> dialogItemControlLst { get; } = [];

    public void Initialization(Action? ok, IReadOnlyList<DialogItemModel> items)
    {
        SetAction(ok, "OK");
        for (var i = 0; i < dialogItemControlLst.Count; i++)
        {
            var (row, icon, value) = dialogItemControlLst[i];
            var hasItem = i < items.Count;
            row.SetActive(hasItem);
            if (!hasItem)
                continue;
            icon.sprite = items[i].ItemIconSpr;
            value.text = "X" + items[i].ItemValueNum.ToString("N0", CultureInfo.CurrentCulture);
        }
    }
}
