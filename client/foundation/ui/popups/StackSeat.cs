using Client.Foundation.Util;
using Engine;

namespace Client.Foundation.UI.Popups;

/// <summary>
/// The back key's stack entry of a screen built once and shown again (a lobby, a collection tab, a side bar, a
/// bubble, a confirmation): <see cref="Show"/> puts it on top, <see cref="Hide"/> takes it off, and the object it sits
/// on going away takes it off too. A kept screen shows and hides only through its seat, as a panel built for one
/// showing closes only through <see cref="StackedPanel"/>, so a screen taken down while shown never leaves the back
/// key stuck on it.
/// </summary>
public sealed class StackSeat : MonoBehaviour
{
    private object? _panel;
    private bool _offWhileInactive;

    /// <summary>
    /// The seat of <paramref name="panel"/> on <paramref name="holder"/>, the object whose going away ends it. With
    /// <paramref name="offWhileInactive"/> a shown screen also leaves the stack while its object is inactive (the menu
    /// hidden under a battle) and comes back on top when it is active again.
    /// </summary>
    public static StackSeat On(GameObject holder, object panel, bool offWhileInactive = false)
    {
        var seat = holder.AddComponent<StackSeat>();
        (seat._panel, seat._offWhileInactive) = (panel, offWhileInactive);
        return seat;
    }

    /// <summary>Shown, whether or not its object is active now.</summary>
    public bool IsShown { get; private set; }

    public void Show()
    {
        IsShown = true;
        if (_panel is not null && (!_offWhileInactive || isActiveAndEnabled))
            Utils.PushUIPanel(_panel);
    }

    public void Hide()
    {
        IsShown = false;
        if (_panel is not null)
            Utils.PopUIPanel(_panel);
    }

    /// <summary>True once, on the frame the back key went down, while the screen is shown and on top of the stack.</summary>
    public bool BackPressed => IsShown && _panel is not null && Utils.IsPressedBackButton(_panel);

    protected override void OnEnable()
    {
        if (_offWhileInactive && IsShown && _panel is not null)
            Utils.PushUIPanel(_panel);
    }

    protected override void OnDisable()
    {
        if (_offWhileInactive && _panel is not null)
            Utils.PopUIPanel(_panel);
    }

    protected override void OnDestroy()
    {
        if (_panel is not null)
            Utils.PopUIPanel(_panel);
    }
}
