namespace Engine.UI;

/// <summary>
/// Runs the layout of a subtree: sizes are gathered children first, then set parents first, widths before heights.
/// The UI runs it over every canvas once a frame before drawing; <see cref="ForceRebuildLayoutImmediate"/> runs it now,
/// for code that reads sizes or positions right after changing a screen.
/// </summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
    {
        ArgumentNullException.ThrowIfNull(layoutRoot);
        layoutRoot.SyncTree();
        RebuildTree(layoutRoot);
    }

    /// <summary>Nothing is needed: every canvas is laid out before each frame is drawn.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect) { }

    internal static void RebuildTree(RectTransform root)
    {
        if (!root.gameObject.activeInHierarchy)
            return;
        CalculateInputs(root, horizontal: true);
        SetLayouts(root, horizontal: true);
        CalculateInputs(root, horizontal: false);
        SetLayouts(root, horizontal: false);
    }

    // PERF: the layout walks skip a subtree that holds no layout group or size fitter, which is most of a screen.
    private static bool HasLayoutBelow(Transform t)
    {
        if (t.LayoutBelow is { } known)
            return known;
        var parts = NodeParts.Of(t.gameObject);
        var found = parts.Layout is not null || parts.Fitter is not null;
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            found |= HasLayoutBelow(children[i]);
        t.LayoutBelow = found;
        return found;
    }

    private static void CalculateInputs(Transform t, bool horizontal)
    {
        if (!HasLayoutBelow(t))
            return;
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].gameObject.activeInHierarchy)
                CalculateInputs(children[i], horizontal);
        }
        if (NodeParts.Of(t.gameObject).Layout is not { isActiveAndEnabled: true } group)
            return;
        if (horizontal)
            group.CalculateLayoutInputHorizontal();
        else
            group.CalculateLayoutInputVertical();
    }

    private static void SetLayouts(Transform t, bool horizontal)
    {
        if (!HasLayoutBelow(t))
            return;
        var parts = NodeParts.Of(t.gameObject);
        if (parts.Fitter is { isActiveAndEnabled: true } fitter)
        {
            if (horizontal)
                fitter.SetLayoutHorizontal();
            else
                fitter.SetLayoutVertical();
        }
        if (parts.Layout is { isActiveAndEnabled: true } group)
        {
            if (horizontal)
                group.SetLayoutHorizontal();
            else
                group.SetLayoutVertical();
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].gameObject.activeInHierarchy)
                SetLayouts(children[i], horizontal);
        }
    }
}
