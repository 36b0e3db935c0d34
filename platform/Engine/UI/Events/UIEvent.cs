namespace Engine.UI;

/// <summary>A list of listeners raised by a widget (a button's click …).</summary>
public class UIEvent : ListenerList<Action>
{
    public void Invoke()
    {
        foreach (var listener in BeginRaise())
        {
            if (IsStillListening(listener))
                listener();
        }
    }
}

/// <summary>A list of listeners raised with one argument (a toggle's new state, a field's text …).</summary>
public class UIEvent<T> : ListenerList<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var listener in BeginRaise())
        {
            if (IsStillListening(listener))
                listener(value);
        }
    }
}
