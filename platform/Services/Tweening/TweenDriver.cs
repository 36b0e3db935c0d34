using System.Runtime.CompilerServices;
using Engine;

namespace Services.Tweening;

public static partial class Tweens
{
    private static readonly ConditionalWeakTable<EngineHost, TweenManager> ByHost = [];
    [ThreadStatic] private static TweenManager? _detached;

    // Each engine has its own tweens, stepped by a hidden runner on that engine's clock; without an engine, tests step them by hand.
    private static TweenManager CurrentManager()
    {
        var host = EngineHost.CurrentOrNull;
        if (host is null)
            return _detached ??= new TweenManager();
        var manager = ByHost.GetValue(host, static _ => new TweenManager());
        TweenRunner.EnsureFor(host, manager);
        return manager;
    }

    private static void ResetCurrent()
    {
        var host = EngineHost.CurrentOrNull;
        if (host is null)
        {
            _detached?.KillAll();
            _detached = new TweenManager();
            return;
        }
        if (ByHost.TryGetValue(host, out var manager))
            manager.KillAll();
    }
}

/// <summary>Steps an engine's tweens once a frame, after the scripts' Update, on scaled and unscaled time.</summary>
internal sealed class TweenRunner : MonoBehaviour
{
    private static readonly ConditionalWeakTable<EngineHost, TweenRunner> Runners = [];

    private TweenManager? _manager;

    public static void EnsureFor(EngineHost host, TweenManager manager)
    {
        if (Runners.TryGetValue(host, out var existing) && existing)
            return;
        var go = new GameObject("[Tweens]");
        DontDestroyOnLoad(go);
        var runner = go.AddComponent<TweenRunner>();
        runner._manager = manager;
        Runners.AddOrUpdate(host, runner);
    }

    protected override void LateUpdate() => _manager?.Update(Time.deltaTime, Time.unscaledDeltaTime);
}
