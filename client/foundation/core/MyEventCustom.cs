namespace Client.Foundation.Core;

/// <summary>An argument-less event list that layouts wire up (custom buttons, key bindings).</summary>
public sealed class MyEventCustom
{
    private readonly List<Action> _listeners = [];

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray())
            listener();
    }
}
