namespace Client.Foundation.Core;

/// <summary>A parameterless event set on an object: invoking it runs its handlers in the order they were added.</summary>
public sealed class MyEventCustom
{
    private readonly List<Action> _handlers = [];

    public int Count => _handlers.Count;

    public void AddListener(Action handler) => _handlers.Add(handler);

    public void RemoveListener(Action handler) => _handlers.Remove(handler);

    public void Invoke()
    {
        // a handler that removes itself does not skip the next one
        foreach (var handler in _handlers.ToArray())
            handler();
    }
}
