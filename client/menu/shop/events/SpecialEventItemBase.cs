using Client.PlayerData.Records;
using Engine;

namespace Client.Menu.Shop.Events;

/// <summary>
/// A card of the events list: its event, its countdown (to the start while waiting, else to the end) and its lock
/// while the event has not started. Once a second the countdown goes down; at its end the card takes its next state.
/// </summary>
public abstract class SpecialEventItemBase : MonoBehaviour
{
    public DTSpecialEventModel? eventData { get; protected set; }

    /// <summary>Seconds left of the countdown shown.</summary>
    public int TimeLeft { get; protected set; }

    /// <summary>Locked while the event waits to start.</summary>
    public bool IsLocked { get; protected set; }

    /// <summary>The countdown to the event's start: the card is locked until then.</summary>
    public int TimeToEvent
    {
        set
        {
            IsLocked = true;
            TimeLeft = value;
            ShowTime();
        }
    }

    /// <summary>The card's state and panel by the clock and the player's record.</summary>
    public abstract void InitDataChange();

    /// <summary>Writes the countdown.</summary>
    protected abstract void ShowTime();

    /// <summary>The event has started: unlocked, the card takes its open state.</summary>
    public virtual void OnEventStart()
    {
        IsLocked = false;
        InitDataChange();
    }

    /// <summary>One second of the countdown; at its end the card turns to its next state.</summary>
    public void Tick()
    {
        if (eventData is null)
            return;
        if (TimeLeft > 1)
        {
            TimeLeft--;
            ShowTime();
            return;
        }
        if (IsLocked)
            OnEventStart();
        else
            InitDataChange();
    }
}
