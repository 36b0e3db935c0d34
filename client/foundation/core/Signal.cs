namespace Client.Foundation.Core;

/// <summary>
/// A one-shot listener list: after a dispatch every listener is dropped, so a listener
/// that wants the next dispatch adds itself again.
/// </summary>
public sealed class Signal
{
    public delegate void SignalListener(ISignalParameters? parameters);

    private readonly List<SignalListener> listenerList = [];
    private ConcreteSignalParameters? parameters;

    // Position of the listener being called, or -1 outside a dispatch; a removal before it
    // moves it back so the listener after the removed one is not skipped.
    private int _dispatchCursor = -1;

    public Signal(string name) => Name = name;

    public string Name { get; }

    public int ListenerCount => listenerList.Count;

    public void AddListener(SignalListener listener) => listenerList.Add(listener);

    public void RemoveListener(SignalListener listener)
    {
        var index = listenerList.IndexOf(listener);
        if (index < 0)
            return;
        listenerList.RemoveAt(index);
        if (index <= _dispatchCursor)
            _dispatchCursor--;
    }

    public void Clear()
    {
        listenerList.Clear();
        if (_dispatchCursor >= 0)
            _dispatchCursor = -1;
    }

    public void ClearParameters()
    {
        parameters ??= new ConcreteSignalParameters();
        parameters.PushParameters();
    }

    /// <summary>Sets a parameter in the top map; call <see cref="ClearParameters"/> first.</summary>
    public void AddParameter(string key, object value)
    {
        if (parameters is null || !parameters.HasParameters())
            throw new InvalidOperationException($"Signal '{Name}': call ClearParameters before AddParameter");
        parameters.AddParameter(key, value);
    }

    /// <summary>
    /// Calls every listener once, in order, including those added during the dispatch;
    /// a failing listener stops the loop and its failure reaches the caller after the clean-up.
    /// </summary>
    public void Dispatch()
    {
        try
        {
            for (_dispatchCursor = 0; _dispatchCursor >= 0 && _dispatchCursor < listenerList.Count; _dispatchCursor++)
                listenerList[_dispatchCursor](parameters);
        }
        finally
        {
            _dispatchCursor = -1;
            if (parameters is not null && parameters.HasParameters())
                parameters.PopParameters();
            listenerList.Clear();
        }
    }
}
