namespace Simulation.Core;

/// <summary>
/// The client's listeners, by event class. Raising calls the base listeners, then those of
/// the abstract hero or environment class, then the class's own; each with and without the game.
/// </summary>
public sealed class EventListeners
{
    private readonly Dictionary<Type, List<Action<EventBase>>> _onRaised = [];
    private readonly Dictionary<Type, List<Action<EventBase, object?>>> _onRaisedFromGame = [];

    public void OnRaised<T>(Action<T> listener) where T : EventBase =>
        ListOf(_onRaised, typeof(T)).Add(e => listener((T)e));

    public void OnRaisedFromGame<T>(Action<T, object?> listener) where T : EventBase =>
        ListOf(_onRaisedFromGame, typeof(T)).Add((e, game) => listener((T)e, game));

    public void Raise(EventBase record, object? game)
    {
        RaiseAs(typeof(EventBase), record, game);
        var type = record.GetType();
        if (type.BaseType is { } middle && middle != typeof(EventBase)) RaiseAs(middle, record, game);
        RaiseAs(type, record, game);
    }

    private void RaiseAs(Type type, EventBase record, object? game)
    {
        if (_onRaised.TryGetValue(type, out var plain))
        {
            foreach (var listener in plain) listener(record);
        }
        if (_onRaisedFromGame.TryGetValue(type, out var withGame))
        {
            foreach (var listener in withGame) listener(record, game);
        }
    }

    private static List<TAction> ListOf<TAction>(Dictionary<Type, List<TAction>> lists, Type type)
    {
        if (!lists.TryGetValue(type, out var list)) lists[type] = list = [];
        return list;
    }
}
