/*
 * Turns a dropdown's options into scene objects in one pass: Build lays a transparent layer across
 * the root canvas, hangs a panel from a corner of the control and has AddItem add one button row
 * per option. Rows call back into the dropdown's Choose, the layer into its Hide. Everything built
 * is parented under the returned layer, so the dropdown closes the list by destroying that one
 * object. Options, sizes and colours are read once, so later changes show only when the list is
 * next opened.
 */
namespace Engine.UI;

/// <summary>Builds the open list of a dropdown: a full-screen blocker that closes it, and a panel of option buttons below the control.</summary>
internal static class DropdownList
{
    public static GameObject Build(Dropdown dropdown, Canvas root)
    {
        var blocker = new GameObject("Dropdown List");
        var blockerRect = blocker.AddComponent<RectTransform>();
        blockerRect.SetParent(root.transform, false);
        blockerRect.anchorMin = Vector2.zero;
        blockerRect.anchorMax = Vector2.one;
        blockerRect.sizeDelta = Vector2.zero;
        blockerRect.anchoredPosition = Vector2.zero;
        blockerRect.SetAsLastSibling();
        // Its own canvas keeps the open list above everything on the screen, whatever is added later.
        var layer = blocker.AddComponent<Canvas>();
        layer.overrideSorting = true;
        layer.sortingOrder = root.sortingOrder + 30000;
        // Invisible, but it gives the layer a graphic for pointer hits, so a click outside the
        // panel reaches the button added next.
        blocker.AddComponent<Image>().color = Color.clear;
        blocker.AddComponent<Button>().onClick.AddListener(dropdown.Hide);

        var panel = new GameObject("Options");
        var panelRect = panel.AddComponent<RectTransform>();
        panelRect.SetParent(blockerRect, false);
        var source = dropdown.rectTransform;
        var corners = new Vector3[4];
        source.GetWorldCorners(corners);
        var width = source.rect.width;
        var height = dropdown.itemHeight * dropdown.options.Count;
        panelRect.anchorMin = panelRect.anchorMax = new Vector2(0.5f, 0.5f);
        // Pivot (0, 1) is the panel's top-left corner, so the panel hangs down and to the right
        // from the position set below.
        panelRect.pivot = new Vector2(0f, 1f);
        panelRect.sizeDelta = new Vector2(width, height);
        var topLeft = blockerRect.InverseTransformPoint(corners[0]);
        panelRect.anchoredPosition = new Vector2(topLeft.x, topLeft.y);
        var background = panel.AddComponent<Image>();
        background.color = dropdown.listColor;
        background.cornerRadius = 8f;

        for (var i = 0; i < dropdown.options.Count; i++)
            AddItem(dropdown, panelRect, i);
        return blocker;
    }

    private static void AddItem(Dropdown dropdown, RectTransform panel, int index)
    {
        var item = new GameObject($"Item {index}");
        var rect = item.AddComponent<RectTransform>();
        rect.SetParent(panel, false);
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = new Vector2(1f, 1f);
        rect.pivot = new Vector2(0.5f, 1f);
        rect.sizeDelta = new Vector2(0f, dropdown.itemHeight);
        // Rows stack down from the panel's top edge: with an item height of 48, row 2 starts at y
        // = -96.
        rect.anchoredPosition = new Vector2(0f, -index * dropdown.itemHeight);
        var background = item.AddComponent<Image>();
        background.color = index == dropdown.value ? new Color(1f, 1f, 1f, 0.12f) : new Color(1f, 1f, 1f, 0f);
        // Captures this call's own index parameter; a lambda over the loop variable in Build would
        // make all rows choose the final count.
        item.AddComponent<Button>().onClick.AddListener(() => dropdown.Choose(index));

        var label = new GameObject("Item Label");
        var labelRect = label.AddComponent<RectTransform>();
        labelRect.SetParent(rect, false);
        labelRect.anchorMin = Vector2.zero;
        labelRect.anchorMax = Vector2.one;
        labelRect.sizeDelta = new Vector2(-24f, 0f);
        labelRect.anchoredPosition = Vector2.zero;
        var text = label.AddComponent<Text>();
        text.text = dropdown.options[index].text ?? "";
        text.fontSize = (int)(dropdown.itemHeight * 0.5f);
        text.alignment = TextAnchor.MiddleLeft;
        text.color = dropdown.itemTextColor;
        text.raycastTarget = false;
    }
}
