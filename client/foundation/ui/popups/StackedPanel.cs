using Client.Foundation.Core;
using Client.Foundation.Util;
using Engine;

namespace Client.Foundation.UI.Popups;

/// <summary>
/// A menu panel built over the others on the back key's panel stack, one of its kind open at a time
/// (<see cref="Current"/>), and destroyed when it closes: by <see cref="Close"/>, by the back key while it is the top
/// panel, or by its object going away.
/// </summary>
public abstract class StackedPanel<TSelf> : MonoBehaviour where TSelf : StackedPanel<TSelf>
{
    public static TSelf? Current { get => CurrentSlot.Value; private set => CurrentSlot.Value = value; }
    private static readonly HostLocal<TSelf?> CurrentSlot = new();

    // The open panel belongs to its engine: a reset of the run's state forgets it with the rest.
    static StackedPanel() => SingletonRegistry.Register(() => Current = null);

    /// <summary>The panel is the open one of its kind and the top of the panel stack.</summary>
    protected static void Opened(TSelf panel)
    {
        Current = panel;
        Utils.PushUIPanel(panel);
    }

    /// <summary>True from the first close on: a second tap in the same frame, before the object is gone, closes nothing.</summary>
    protected bool IsClosing { get; private set; }

    /// <summary>False while the panel must stay (a spin running): its close button and the back key then do nothing.</summary>
    protected virtual bool CanClose => true;

    public void Close()
    {
        if (IsClosing || !this || !CanClose)
            return;
        IsClosing = true;
        OnClosing();
        Leave();
        Destroy(gameObject);
        OnClosed();
    }

    /// <summary>What the panel gives back as it closes, before it leaves the stack.</summary>
    protected virtual void OnClosing()
    {
    }

    /// <summary>What runs once the panel has left the stack, so the opener's answer finds the stack without it.</summary>
    protected virtual void OnClosed()
    {
    }

    /// <summary>The panel's own frame, on every frame the back key did not close it.</summary>
    protected virtual void Tick()
    {
    }

    protected sealed override void Update()
    {
        if (Utils.IsPressedBackButton(this))
        {
            Close();
            return;
        }
        Tick();
    }

    protected sealed override void OnDestroy() => Leave();

    private void Leave()
    {
        Utils.PopUIPanel(this);
        if (Current == this)
            Current = null;
    }
}
