using Client.Foundation.Util;
using Client.PlayerData.State;
using Engine.UI;

namespace Client.Menu.Home;

/// <summary>The home tab's season countdown on the battle-pass chip.</summary>
public sealed partial class TabHome
{
    /// <summary>The season's time left, shown on the battle-pass chip.</summary>
    public Text? txtTimeOfSeason { get; private set; }

    private int totalSecondSeason = -1;

    /// <summary>Seconds of season left; -1 while the player state has no season.</summary>
    public int TotalSecondSeason
    {
        get => totalSecondSeason;
        set
        {
            totalSecondSeason = value;
            if (txtTimeOfSeason)
                txtTimeOfSeason!.text = value < 0 ? "" : Utils.ToStringTime(value, false);
        }
    }

    // The countdown starts from the season's own end rather than from 0, so the screens that read it show the real time left.
    private void StartSeasonCountdown()
    {
        TotalSecondSeason = ApplicationUser.IsAlive ? ApplicationUser.Instance.GetDurationSeason() : -1;
        if (!MenuUpdateTimer.IsAlive)
            return;
        MenuUpdateTimer.Instance.OnceTimeEvent -= TickSeason;
        MenuUpdateTimer.Instance.OnceTimeEvent += TickSeason;
    }

    private void StopSeasonCountdown()
    {
        if (MenuUpdateTimer.IsAlive)
            MenuUpdateTimer.Instance.OnceTimeEvent -= TickSeason;
    }

    private void TickSeason()
    {
        if (TotalSecondSeason > 0)
            TotalSecondSeason--;
        else if (TotalSecondSeason < 0 && ApplicationUser.IsAlive)
            TotalSecondSeason = ApplicationUser.Instance.GetDurationSeason();
    }
}
