using Engine;

namespace Client.Foundation.Util;

/// <summary>
/// The back-key panel stack: each open panel (popup, dialog, confirmation, tooltip) stands on it while
/// shown, and one back-key press reaches only the topmost panel.
/// </summary>
public static partial class Utils
{
    public const KeyCode BackKey = KeyCode.Escape;

    private static List<object> s_uiPanels => UiPanelsSlot.Value;
    private static readonly HostLocal<List<object>> UiPanelsSlot = new(() => []);
    private static int s_currentFrameId { get => CurrentFrameIdSlot.Value; set => CurrentFrameIdSlot.Value = value; }
    private static readonly HostLocal<int> CurrentFrameIdSlot = new(() => -1);

    public static int UIPanelCount => s_uiPanels.Count;

    /// <summary>Puts a panel on top; a panel already standing on the stack is not added twice.</summary>
    public static void PushUIPanel(object panel)
    {
        if (!s_uiPanels.Contains(panel))
            s_uiPanels.Add(panel);
    }

    /// <summary>Removes the top entry, whatever it is.</summary>
    public static void PopUIPanel()
    {
        if (s_uiPanels.Count > 0)
            s_uiPanels.RemoveAt(s_uiPanels.Count - 1);
    }

    /// <summary>
    /// Removes the panel's own entry, wherever it stands: a popup closed under a dialog must not take
    /// the dialog's entry with it.
    /// </summary>
    public static void PopUIPanel(object panel) => s_uiPanels.Remove(panel);

    /// <summary>With nothing open only "no panel" is on top; otherwise the panel on top.</summary>
    public static bool IsTopPanel(object? panel) =>
        s_uiPanels.Count == 0 ? panel is null : ReferenceEquals(s_uiPanels[^1], panel);

    /// <summary>True while a menu tutorial runs: pop-ups and dialogs then ignore the back key.</summary>
    public static bool BackKeyBlocked { get => BackKeyBlockedSlot.Value; set => BackKeyBlockedSlot.Value = value; }
    private static readonly HostLocal<bool> BackKeyBlockedSlot = new();

    /// <summary>True once per frame, for the top panel (or for none when nothing is open), when the back key went down.</summary>
    public static bool IsPressedBackButton(object? panel)
    {
        if (BackKeyBlocked)
            return false;
        if (s_currentFrameId >= Time.frameCount || !IsTopPanel(panel) || !Input.GetKeyDown(BackKey))
            return false;
        s_currentFrameId = Time.frameCount;
        return true;
    }

    public static void QuitGame() => Application.Quit();

    /// <summary>Empties the panel stack; tests start from nothing open.</summary>
    public static void ResetUIPanels()
    {
        BackKeyBlocked = false;
        s_uiPanels.Clear();
        s_currentFrameId = -1;
    }
}
