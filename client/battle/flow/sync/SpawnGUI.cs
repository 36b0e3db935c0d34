using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Core;

namespace Client.Battle.Flow.Sync;

/// <summary>The local hero's respawn countdown: its whole seconds, and a callback once when two seconds are left.</summary>
public sealed class SpawnGUI : MonoBehaviour
{
    /// <summary>The battle whose respawn clock this shows; the battle scene hands it over.</summary>
    public Start.BattleContext? Battle;

    public const float CompleteAt = 2f;

    public EntityRef refHero;
    public string txtTimer = "";
    public float alpha;
    public bool isAvailable = true;
    public bool completeAction;
    private float timeRespawn;
    private Action? onCompleteRunTime;

    /// <summary>Setting it shows the seconds rounded to the nearest whole number, halves to even.</summary>
    public float TimeRespawn
    {
        get => timeRespawn;
        set
        {
            timeRespawn = value;
            txtTimer = TimerText(value);
        }
    }

    public static string TimerText(float seconds) => ((int)MathF.Round(seconds, MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void ShowSpawnScreen(float timeCoolDown, Action? onComplete, EntityRef localHero)
    {
        completeAction = false;
        TimeRespawn = timeCoolDown;
        isAvailable = true;
        alpha = 1f;
        if (onComplete is not null)
            onCompleteRunTime = onComplete;
        if (refHero == default)
            refHero = localHero;
    }

    protected override void Update() => DoUpdate(Battle?.CurrentFrame);

    public void DoUpdate(Frame? frame)
    {
        if (!isAvailable || !HeroState.TryGet(frame, refHero, out var hero))
            return;
        Tick(hero.TimeRespawn.AsFloat);
    }

    /// <summary>One frame of the countdown with the seconds the hero has left.</summary>
    public void Tick(float secondsLeft)
    {
        TimeRespawn = secondsLeft;
        if (secondsLeft <= CompleteAt && !completeAction && onCompleteRunTime is { } callback)
        {
            completeAction = true;
            onCompleteRunTime = null;
            callback();
        }
        if (secondsLeft <= 0f)
        {
            isAvailable = false;
            alpha = 0f;
        }
    }
}
