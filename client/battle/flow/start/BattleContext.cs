using Client.Battle.Presentation.Environment;
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Views;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Flow.Start;

/// <summary>
/// One battle's state, made by the battle scene and handed to its views, HUD and listeners: the match, its simulation
/// runner, what the hero and environment views ask of the battle, and the game over's record. It goes with the scene,
/// so nothing of a battle is reachable from the next one.
/// </summary>
public sealed class BattleContext
{
    public BattleContext(BattleMatch match)
    {
        Match = match;
        Environment.CurrentFrame = () => CurrentFrame;
    }

    public BattleMatch Match { get; }

    /// <summary>What the hero views ask of the battle; the battle scene fills it.</summary>
    public HeroViewContext Heroes { get; } = new();

    /// <summary>What the environment views ask of the battle; the battle scene and the environment listener fill it.</summary>
    public EnvironmentContext Environment { get; } = new();

    /// <summary>The running simulation; none before the battle start and after the battle is left.</summary>
    public LocalMatch? Running { get; private set; }

    public SimRunner? Runner => Running?.Runner;

    public RunnerViewFrames? Frames { get; private set; }

    /// <summary>The current frame of the running game; none without a runner.</summary>
    public Frame? CurrentFrame => Runner?.Predicted as Frame;

    public Frame? VerifiedFrame => Runner?.Verified as Frame;

    /// <summary>The battle's scores, made by its HUD; none before the HUD.</summary>
    public Hud.Scores.ScoreManager? Scores { get; internal set; }

    /// <summary>The HUD's record of the game over, for the battle-end screens; none before it.</summary>
    public Hud.View.HudGameOverData? GameOver { get; internal set; }

    /// <summary>The battle scene has gone: the runner is shut down and nothing may start another.</summary>
    public bool IsGone { get; private set; }

    /// <summary>A runner has started: the battle's listeners take their event slots and the views their callback.</summary>
    public event Action<SimRunner>? Started;

    /// <summary>Hands <paramref name="listener"/> the runner now if it runs, and every runner started later.</summary>
    public void WhenStarted(Action<SimRunner> listener)
    {
        Started += listener;
        if (Runner is { } running)
            listener(running);
    }

    public void StopListening(Action<SimRunner> listener) => Started -= listener;

    public void Start(LocalMatch match)
    {
        if (IsGone)
            throw new InvalidOperationException("this battle's scene has gone: start a runner on the new battle's context");
        Shutdown();
        Running = match;
        Frames = new RunnerViewFrames(match.Runner);
        Started?.Invoke(match.Runner);
    }

    /// <summary>Ends the running game; false when none was running.</summary>
    public bool Shutdown()
    {
        if (Running is null)
            return false;
        Running.Dispose();
        Running = null;
        Frames = null;
        return true;
    }

    /// <summary>The scene has gone: the runner stops and the listeners are let go.</summary>
    internal void Close()
    {
        Shutdown();
        IsGone = true;
        Started = null;
    }
}
