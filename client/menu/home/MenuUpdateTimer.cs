using Client.Foundation.Core;
using Engine;

namespace Client.Menu.Home;

/// <summary>
/// The menus' once-a-second event for their countdowns. It ticks at most once a frame (the frame that ticks adds
/// none of its own time); a pause is caught up at resume, one tick per whole second away.
/// </summary>
public sealed class MenuUpdateTimer : MonoSingleton<MenuUpdateTimer>
{
    public float timer { get; private set; }

    public float timeRealExit { get; private set; }

    /// <summary>Raised about once a second while the menu runs.</summary>
    public event Action? OnceTimeEvent;

    /// <summary>Fires the listeners at once, so a screen can draw its countdown straight away.</summary>
    public void UpdateOnce() => OnceTimeEvent?.Invoke();

    protected override void Update() => Step(Time.deltaTime);

    /// <summary>One frame of <paramref name="frameSeconds"/>; true when it ticked.</summary>
    public bool Step(float frameSeconds)
    {
        if (timer < 1f)
        {
            timer += frameSeconds;
            return false;
        }
        timer -= 1f;
        OnceTimeEvent?.Invoke();
        return true;
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus)
            Paused(Time.realtimeSinceStartup);
        else
            Resumed(Time.realtimeSinceStartup);
    }

    public void Paused(float realTime) => timeRealExit = realTime;

    /// <summary>The ticks of the time away, then the rest of a second added to the timer.</summary>
    public void Resumed(float realTime)
    {
        var elapsed = realTime - timeRealExit;
        while (elapsed > 1f)
        {
            OnceTimeEvent?.Invoke();
            elapsed -= 1f;
        }
        timer += Math.Max(0f, elapsed);
    }
}
