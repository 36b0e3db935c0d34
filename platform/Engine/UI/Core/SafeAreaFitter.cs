namespace Engine.UI;

/// <summary>Anchors its rectangle to the screen's safe area (the part free of cut-outs), following it when it changes.</summary>
public sealed class SafeAreaFitter : UIBehaviour
{
    private Rect _applied;

    /// <summary>Anchors for a safe area of a screen: the lower and upper anchors as fractions of the screen size.</summary>
    public static (Vector2 Min, Vector2 Max) AnchorsFor(Rect safeArea, float screenWidth, float screenHeight)
    {
        if (screenWidth <= 0f || screenHeight <= 0f)
            return (Vector2.zero, Vector2.one);
        return (new Vector2(safeArea.x / screenWidth, safeArea.y / screenHeight),
            new Vector2((safeArea.x + safeArea.width) / screenWidth, (safeArea.y + safeArea.height) / screenHeight));
    }

    protected override void Update()
    {
        var ui = UiSystem.Current;
        var area = ui.SafeArea;
        if (area == _applied)
            return;
        _applied = area;
        var (min, max) = AnchorsFor(area, ui.ScreenWidth, ui.ScreenHeight);
        var rt = rectTransform;
        rt.anchorMin = min;
        rt.anchorMax = max;
        rt.sizeDelta = Vector2.zero;
        rt.anchoredPosition = Vector2.zero;
    }
}
