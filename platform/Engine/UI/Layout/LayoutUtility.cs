namespace Engine.UI;

/// <summary>Reads an object's layout sizes from all its layout elements: the highest priority that gives a value (0 or more) wins.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => Get(rect, static e => e.minWidth, 0f);

    public static float GetMinHeight(RectTransform rect) => Get(rect, static e => e.minHeight, 0f);

    /// <summary>The preferred width, never below the minimum width.</summary>
    public static float GetPreferredWidth(RectTransform rect) => MathF.Max(GetMinWidth(rect), Get(rect, static e => e.preferredWidth, 0f));

    public static float GetPreferredHeight(RectTransform rect) => MathF.Max(GetMinHeight(rect), Get(rect, static e => e.preferredHeight, 0f));

    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, static e => e.flexibleWidth, 0f);

    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, static e => e.flexibleHeight, 0f);

    /// <summary>True when a <see cref="LayoutElement"/> takes the object out of its parent's layout.</summary>
    public static bool IsIgnored(RectTransform rect) => NodeParts.Of(rect.gameObject).Element is { isActiveAndEnabled: true, ignoreLayout: true };

    private static float Get(RectTransform rect, Func<ILayoutElement, float> read, float fallback)
    {
        // PERF: the object's kept parts hold its layout elements, so a layout group's pass over its children casts nothing.
        var elements = NodeParts.Of(rect.gameObject).LayoutElements;
        var best = fallback;
        var bestPriority = int.MinValue;
        for (var i = 0; i < elements.Length; i++)
        {
            var element = elements[i];
            if (element is Behaviour { isActiveAndEnabled: false })
                continue;
            var value = read(element);
            if (value < 0f)
                continue;
            if (element.layoutPriority > bestPriority)
            {
                best = value;
                bestPriority = element.layoutPriority;
            }
            else if (element.layoutPriority == bestPriority)
            {
                best = MathF.Max(best, value);
            }
        }
        return best;
    }
}
