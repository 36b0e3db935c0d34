using System.Collections;

namespace Simulation.Core;

/// <summary>The error log a frame writes to; a tick never throws its failures, it logs them.</summary>
public sealed class FrameLog
{
    /// <summary>How many of the latest errors are kept, so a long match cannot grow the log without end.</summary>
    public const int Capacity = 256;

    private readonly ErrorTail _errors = new();

    /// <summary>Called for every error as it is logged (the engine's log, a test's list, ...).</summary>
    public Action<string>? Sink { get; set; }

    /// <summary>The kept errors, oldest first.</summary>
    public IReadOnlyList<string> Errors => _errors;

    public void Error(string message)
    {
        _errors.Add(message);
        Lockstep.Log.Error(message);
        Sink?.Invoke(message);
    }

    // PERF: a ring, so an error logged every tick once the tail is full costs no shift of the whole list.
    private sealed class ErrorTail : IReadOnlyList<string>
    {
        private readonly string[] _ring = new string[Capacity];
        private int _first;

        public int Count { get; private set; }

        public string this[int index] =>
            (uint)index < (uint)Count ? _ring[(_first + index) % Capacity] : throw new ArgumentOutOfRangeException(nameof(index));

        public void Add(string message)
        {
            if (Count < Capacity)
            {
                _ring[(_first + Count++) % Capacity] = message;
                return;
            }
            _ring[_first] = message;
            _first = (_first + 1) % Capacity;
        }

        public IEnumerator<string> GetEnumerator()
        {
            for (var i = 0; i < Count; i++)
                yield return this[i];
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
