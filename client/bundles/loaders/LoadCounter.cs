namespace Client.Bundles.Loaders;

/// <summary>
/// Counts the bundles of one header load and raises its callback exactly once: every load is counted before any
/// answer can end the count (a refused load answers inside its start call), and a load of nothing ends at once.
/// </summary>
public sealed class LoadCounter
{
    private readonly Action? _done;
    private int _pending = 1;
    private bool _raised;

    public LoadCounter(Action? done) => _done = done;

    public void Add() => _pending++;

    public void Done()
    {
        if (--_pending <= 0 && !_raised)
        {
            _raised = true;
            _done?.Invoke();
        }
    }

    /// <summary>Every load has been started: the count may now end.</summary>
    public void Seal() => Done();
}
