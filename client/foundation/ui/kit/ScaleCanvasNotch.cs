using Client.Foundation.Core;
using Engine;
using Engine.UI;

namespace Client.Foundation.UI.Kit;

/// <summary>Fits full-screen panels between the screen's side cut-outs; the full height is always used.</summary>
public sealed class ScaleCanvasNotch : MonoSingleton<ScaleCanvasNotch>
{
    private Rect lastSafeArea;

    public List<RectTransform> parentPanel { get; } = [];

    public event Action<Rect>? OnChangedNotchRect;

    /// <summary>The device's safe area with only its left and right edges honoured.</summary>
    public static Rect CurrSafeArea => new(Screen.safeArea.x, 0f, Screen.safeArea.width, Screen.height);

    protected override void Update()
    {
        var safe = CurrSafeArea;
        if (safe == lastSafeArea)
            return;
        ScalePanel(safe);
        lastSafeArea = safe;
    }

    public void ScalePanel(Rect area)
    {
        foreach (var panel in parentPanel)
        {
            panel.anchorMin = new Vector2(area.x / Screen.width, area.y / Screen.height);
            panel.anchorMax = new Vector2((area.x + area.width) / Screen.width, (area.y + area.height) / Screen.height);
        }
        OnChangedNotchRect?.Invoke(area);
    }
}
