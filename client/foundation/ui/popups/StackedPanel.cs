using Client.Foundation.Core;
using Client.Foundation.Util;
using Engine;

namespace Client.Foundation.UI.Popups;

/// <summary>
/// A menu panel built over the others on the back key's panel stack and destroyed when it closes (or hidden, for a
/// kind that is shown again): by <see cref="Close"/>, by the back key while it is the top panel, or by its object
/// going away. Every such panel closes through this one path, so its close work runs once and the stack never keeps
/// a panel that is gone.
/// </summary>
public abstract class StackedPanel : MonoBehaviour
{
    /// <summary>The panel goes on top of the panel stack, where the back key finds it.</summary>
    protected void PushOnStack() => Utils.PushUIPanel(this);

    /// <summary>True for a kind built once and shown again: its close hides it instead of destroying it.</summary>
    protected virtual bool KeptWhenClosed => false;

    /// <summary>A kept panel shown again: it may close once more, and is the top of the stack.</summary>
    protected void Reopen()
    {
        IsClosing = false;
        gameObject.SetActive(true);
        PushOnStack();
    }

    /// <summary>True from the first close on: a second tap in the same frame, before the object is gone, closes nothing.</summary>
    protected bool IsClosing { get; private set; }

    /// <summary>False while the panel must stay (a spin running): its close button and the back key then do nothing.</summary>
    protected virtual bool CanClose => true;

    /// <summary>Closes the panel; a kind that gives something back first does it before calling this.</summary>
    public virtual void Close()
    {
        if (IsClosing || !this || !CanClose)
            return;
        IsClosing = true;
        OnClosing();
        Leave();
        if (KeptWhenClosed)
            gameObject.SetActive(false);
        else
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

    /// <summary>The back key closes the top panel; a kind that must not be closed by it now skips this.</summary>
    protected override void Update()
    {
        if (Utils.IsPressedBackButton(this))
        {
            Close();
            return;
        }
        Tick();
    }

    protected override void OnDestroy() => Leave();

    private void Leave()
    {
        Utils.PopUIPanel(this);
        OnLeft();
    }

    /// <summary>The panel is off the stack.</summary>
    protected virtual void OnLeft()
    {
    }
}

/// <summary>A stacked panel of which one of its kind is open at a time (<see cref="Current"/>).</summary>
public abstract class StackedPanel<TSelf> : StackedPanel where TSelf : StackedPanel<TSelf>
{
    public static TSelf? Current { get => CurrentSlot.Value; private set => CurrentSlot.Value = value; }
    private static readonly HostLocal<TSelf?> CurrentSlot = new();

    // The open panel belongs to its engine: a reset of the run's state forgets it with the rest.
    static StackedPanel() => SingletonRegistry.Register(() => Current = null);

    /// <summary>The panel is the open one of its kind and the top of the panel stack.</summary>
    protected static void Opened(TSelf panel)
    {
        Current = panel;
        panel.PushOnStack();
    }

    protected sealed override void OnLeft()
    {
        if (Current == this)
            Current = null;
    }
}
