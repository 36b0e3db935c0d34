using Engine;
using Engine.UI;

namespace Client.Pictures;

/// <summary>
/// Keeps a portrait at the left end of its row button as the row is laid out (a picker's rows change height with
/// their count): the portrait takes the row's height less a margin, and the caption starts right of it.
/// </summary>
public sealed class RowPortrait : MonoBehaviour
{
    public float Side = 72f;
    private Vector2 _laidFor = new(-1f, -1f);

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (transform.parent is not RectTransform row || row.sizeDelta == _laidFor)
            return;
        _laidFor = row.sizeDelta;
        var height = Math.Min(Side, row.sizeDelta.y - 8f);
        var margin = (row.sizeDelta.y - height) / 2f;
        var self = (RectTransform)transform;
        self.localScale = Vector3.one * (height / Side);
        self.anchoredPosition = new Vector2(-row.sizeDelta.x / 2f + margin + height / 2f, 0f);
        if (row.GetComponentInChildren<Text>(true) is { } caption)
            caption.rectTransform.offsetMin = new Vector2(height + margin * 2f, caption.rectTransform.offsetMin.y);
    }
}
