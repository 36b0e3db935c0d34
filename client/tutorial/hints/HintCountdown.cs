namespace Client.Tutorial.Hints;

/// <summary>
/// The skip countdown of a hint: for <see cref="Length"/> seconds a tap does nothing and the seconds left show; then
/// the hint either hides by itself (automatic hiding) or waits for a tap.
/// </summary>
public sealed class HintCountdown
{
    public const float DefaultLength = 2.2f;

    public float Length { get; init; } = DefaultLength;
    public float TimeLeft { get; private set; }
    public bool Running { get; private set; }
    public bool AutoHide { get; private set; }
    public bool CanClick { get; private set; }
    public bool Shown { get; private set; }

    /// <summary>Whole seconds left as shown, or null once the countdown is over (then "tap to continue" shows).</summary>
    public int? SecondsShown => Running && TimeLeft >= 0f ? (int)TimeLeft : null;

    /// <summary>Shows the hint and restarts the countdown; a false argument leaves an earlier automatic hiding in place.</summary>
    public void TurnOn(bool autoHide)
    {
        if (autoHide)
            AutoHide = true;
        Shown = true;
        Running = true;
        TimeLeft = Length;
    }

    public void Tick(float dt)
    {
        if (!Running)
            return;
        if (TimeLeft > 0f)
        {
            TimeLeft -= dt;
            return;
        }
        Running = false;
        TimeLeft = Length;
        if (AutoHide)
        {
            AutoHide = false;
            Shown = false;
        }
        else
        {
            CanClick = true;
        }
    }

    /// <summary>A tap: hides the hint once the countdown allows it; false when it was ignored.</summary>
    public bool Tap()
    {
        if (!CanClick)
            return false;
        CanClick = false;
        Running = false;
        Shown = false;
        return true;
    }
}
