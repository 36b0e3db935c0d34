using System.Collections;

namespace Engine;

/// <summary>A running routine. Yield it from another coroutine to wait until it finishes.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Stack<IEnumerator> Stack = new(2);

    internal Coroutine(MonoBehaviour owner, IEnumerator root)
    {
        Owner = owner;
        Root = root;
        Stack.Push(root);
    }

    internal MonoBehaviour Owner { get; }
    internal IEnumerator Root { get; }
    internal WaitKind Kind { get; set; }
    internal object? Wait { get; set; }
    internal double WakeAt { get; set; }
    internal int WaitFrame { get; set; }
    internal long WaitStamp { get; set; }
    internal Coroutine? Waiter { get; set; }

    /// <summary>True once the routine ran to its end, failed, or was stopped.</summary>
    public bool IsDone { get; internal set; }
}

internal enum WaitKind
{
    NextFrame,
    Seconds,
    Realtime,
    EndOfFrame,
    FixedUpdate,
    Custom,
    Routine,
    Operation,
}
