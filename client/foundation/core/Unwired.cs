using System.Reflection;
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

    /// <summary>An action that fails by name.</summary>
    public static System.Action Action(string hook) => new UnwiredHook<bool>(hook, default).Act;

    /// <summary>An action of one argument that fails by name.</summary>
    public static Action<T> Action<T>(string hook) => new UnwiredHook<bool>(hook, default).Act;

    /// <summary>An action of one argument that fails by name; a player's run goes on with <paramref name="fallback"/>.</summary>
    public static Action<T> Action<T>(string hook, Action<T> fallback) => new UnwiredHook<bool>(hook, default).Then(fallback);

    /// <summary>An action of two arguments that fails by name.</summary>
    public static Action<T1, T2> Action<T1, T2>(string hook) => new UnwiredHook<bool>(hook, default).Act;

    /// <summary>An action of three arguments that fails by name.</summary>
    public static Action<T1, T2, T3> Action<T1, T2, T3>(string hook) => new UnwiredHook<bool>(hook, default).Act;

    /// <summary>A function that fails by name; a player's run goes on with <paramref name="answer"/>.</summary>
    public static Func<T> Func<T>(string hook, T answer) => new UnwiredHook<T>(hook, answer).Ask;

    /// <summary>A function of one argument that fails by name; a player's run goes on with <paramref name="answer"/>.</summary>
    public static Func<TIn, T> Func<TIn, T>(string hook, T answer) => new UnwiredHook<T>(hook, answer).Ask;

    /// <summary>A function of two arguments that fails by name; a player's run goes on with <paramref name="answer"/>.</summary>
    public static Func<T1, T2, T> Func<T1, T2, T>(string hook, T answer) => new UnwiredHook<T>(hook, answer).Ask;

    /// <summary>A function of three arguments that fails by name; a player's run goes on with <paramref name="answer"/>.</summary>
    public static Func<T1, T2, T3, T> Func<T1, T2, T3, T>(string hook, T answer) => new UnwiredHook<T>(hook, answer).Ask;

    /// <summary>
    /// A service slot that fails by name on its first use; a player's run goes on with <paramref name="answer"/>, the
    /// smallest sound service, which answers every call.
    /// </summary>
    public static T Service<T>(string hook, T answer) where T : class
    {
        var proxy = DispatchProxy.Create<T, UnwiredService>();
        var service = (UnwiredService)(object)proxy;
        service.Name = hook;
        service.Answer = answer;
        return proxy;
    }

    /// <summary>
    /// The slot's hook for a caller that asks whether one is there: a stand-in fails by name and reads as none, so a
    /// player's run goes on without the part, as it would where the part is truly absent.
    /// </summary>
    public static T? Assigned<T>(T? hook) where T : Delegate
    {
        if (hook?.Target is not IUnwiredHook unwired)
            return hook;
        Fail(unwired.Name);
        return null;
    }

    /// <summary>True when <paramref name="hook"/> is still one of these stand-ins.</summary>
    public static bool IsUnwired(Delegate? hook) => hook?.Target is IUnwiredHook;

    /// <summary>True when the service <paramref name="slot"/> is still one of these stand-ins.</summary>
    public static bool IsUnwiredService(object? slot) => slot is IUnwiredHook;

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

internal interface IUnwiredHook
{
    string Name { get; }
}

internal sealed class UnwiredHook<T>(string name, T answer) : IUnwiredHook
{
    public string Name => name;

    public void Act() => Unwired.Fail(name);

    public void Act<TIn>(TIn _) => Unwired.Fail(name);

    public void Act<T1, T2>(T1 _, T2 __) => Unwired.Fail(name);

    public void Act<T1, T2, T3>(T1 _, T2 __, T3 ___) => Unwired.Fail(name);

    public Action<TIn> Then<TIn>(Action<TIn> fallback) => new UnwiredThen<TIn>(name, fallback).Act;

    public T Ask()
    {
        Unwired.Fail(name);
        return answer;
    }

    public T Ask<TIn>(TIn _) => Ask();

    public T Ask<T1, T2>(T1 _, T2 __) => Ask();

    public T Ask<T1, T2, T3>(T1 _, T2 __, T3 ___) => Ask();
}

internal sealed class UnwiredThen<TIn>(string name, Action<TIn> fallback) : IUnwiredHook
{
    public string Name => name;

    public void Act(TIn value)
    {
        Unwired.Fail(name);
        fallback(value);
    }
}

/// <summary>The stand-in behind <see cref="Unwired.Service{T}"/>: every call fails by name, then goes to the answer.</summary>
public class UnwiredService : DispatchProxy, IUnwiredHook
{
    public string Name { get; internal set; } = "";

    internal object Answer { get; set; } = null!;

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        Unwired.Fail(Name);
        try
        {
            return targetMethod!.Invoke(Answer, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }
}
