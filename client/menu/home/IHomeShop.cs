using Client.Config.Hub;
using Client.Foundation.Util;
using Engine;
using Simulation.Core;

namespace Client.Menu.Home;

/// <summary>
/// What the home shows of the shop and its events, which build after it: the season screen behind the league widget,
/// the battle pass behind the season chip, the mode choice, the new-event mark, the events' wait for the home and the
/// level-up gift. The shop implements it and hands it in through <see cref="HomeShop.Fill"/>.
/// </summary>
public interface IHomeShop
{
    /// <summary>The season's arenas, divisions and rewards, over the menu.</summary>
    void ShowSeasonInfo();

    /// <summary>The battle pass screen, over the menu.</summary>
    void ShowBattlePass(Action? closed = null);

    /// <summary>The mode choice: a chosen mode or event goes to <paramref name="onChange"/>, a claimed new-mode reward's battle keys to <paramref name="onClaimNewModeRewards"/>; answers the popup.</summary>
    MonoBehaviour ShowModeChoice(Action<InGameMode, GameMode, string, SpecialEventType> onChange, Action<int> onClaimNewModeRewards);

    /// <summary>Closes the mode choice when it is open.</summary>
    void CloseModeChoice();

    /// <summary>Puts the mark of an event not seen yet on the home's mode card.</summary>
    void MarkNewEvents(Transform modeCard);

    /// <summary>The home screen shows: the events waiting for it may end and renew.</summary>
    void HomeShown();

    /// <summary>The gift of a profile level-up, for the levels gained and the new level's row.</summary>
    void ShowLevelUpGift(int levels, ProfileItem? row);
}
