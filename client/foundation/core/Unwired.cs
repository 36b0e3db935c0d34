using Engine;

namespace Client.Foundation.Core;

/// <summary>
/// What a hook answers when nothing was assigned to it: a failure that names the hook. Tests and development runs get
/// an exception at once; a player's run gets one error line on the engine's log per hook, and the hook does nothing.
/// </summary>
public static class Unwired
{
    // A process-wide switch rather than a field: the run's resets of the client's state (a headless match set-up
    // makes one before the start) must not turn a player's run strict again.
    private const string LenientSwitch = "Kestrivane.Client.LenientHooks";

    private static HashSet<string> Reported => ReportedSlot.Value;
    private static readonly HostLocal<HashSet<string>> ReportedSlot = new(() => []);

    /// <summary>True in tests and development runs; the app's start turns it off for a player's run.</summary>
    public static bool Strict
    {
        get => !(AppContext.TryGetSwitch(LenientSwitch, out var lenient) && lenient);
        set => AppContext.SetSwitch(LenientSwitch, !value);
    }

    /// <summary>Reports the unassigned hook <paramref name="hook"/> (its type and member, "ClientServices.MoveToShop").</summary>
    public static void Fail(string hook)
    {
        var message = $"{hook} was never assigned: the game's composition (ClientComposition.Build) must wire it";
        if (Strict)
            throw new UnwiredHookException(hook, message);
        lock (Reported)
        {
            if (!Reported.Add(hook))
                return;
        }
        Debug.LogError(message);
    }

    /// <summary>An action without arguments that fails by name.</summary>
    public static Action Action(string hook) => new UnwiredHook<bool, bool>(hook, default).Run;

    /// <summary>An action that fails by name.</summary>
    public static Action<T> Action<T>(string hook) => new UnwiredHook<T, bool>(hook, default).Act;

    /// <summary>A function that fails by name; a player's run goes on with <paramref name="answer"/>.</summary>
    public static Func<T> Func<T>(string hook, T answer) => new UnwiredHook<bool, T>(hook, answer).Ask;

    /// <summary>A function of one argument that fails by name; a player's run goes on with <paramref name="answer"/>.</summary>
    public static Func<TIn, T> Func<TIn, T>(string hook, T answer) => new UnwiredHook<TIn, T>(hook, answer).AskOf;

    /// <summary>True when <paramref name="hook"/> is still one of these stand-ins.</summary>
    public static bool IsUnwired(Delegate? hook) => hook?.Target is IUnwiredHook;

    public static void ResetStatics()
    {
        lock (Reported)
            Reported.Clear();
    }
}

/// <summary>A hook nobody assigned, named in the failure.</summary>
public sealed class UnwiredHookException(string hook, string message) : InvalidOperationException(message)
{
    public string Hook { get; } = hook;
}

internal interface IUnwiredHook;

internal sealed class UnwiredHook<TIn, T>(string name, T answer) : IUnwiredHook
{
    public void Act(TIn _) => Unwired.Fail(name);

    public void Run() => Unwired.Fail(name);

    public T Ask()
    {
        Unwired.Fail(name);
        return answer;
    }

    public T AskOf(TIn _)
    {
        Unwired.Fail(name);
        return answer;
    }
}
