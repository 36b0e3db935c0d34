namespace Services.Analytics;

/// <summary>An event raised before the analytics service was ready: its name and its parameters, kept in order.</summary>
/// <param name="eventKey">The event's name.</param>
/// <param name="value">The event's parameters, name and text.</param>
#pragma warning disable IDE1006 // the record's names are the game's own
public readonly record struct WaitEvent(string eventKey, IReadOnlyList<KeyValuePair<string, string>> value);
#pragma warning restore IDE1006
