using Engine.UI;

namespace Client.Menu.Home;

/// <summary>The home tab's season countdown, which the battle-pass chip counts and shows.</summary>
public sealed partial class TabHome
{
    /// <summary>The season's time left, shown on the battle-pass chip.</summary>
    public Text? txtTimeOfSeason => btnSeasonReward ? btnSeasonReward.txtTimeOfSeason : null;

    /// <summary>Seconds of season left; -1 while the player state has no season.</summary>
    public int TotalSecondSeason
    {
        get => btnSeasonReward ? btnSeasonReward.TotalSecondSeason : -1;
        set
        {
            if (btnSeasonReward)
                btnSeasonReward.TotalSecondSeason = value;
        }
    }

    // The countdown starts from the season's own end rather than from 0, so the screens that read it show the real time left.
    private void StartSeasonCountdown() => btnSeasonReward.StartCountdown();

    private void StopSeasonCountdown()
    {
        if (btnSeasonReward)
            btnSeasonReward.StopCountdown();
    }
}
