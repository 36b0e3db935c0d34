/*
 * Keeps the chosen mode together with its event, saved as part of DTUserStatusModel;
 * UserStatusDataManager replaces the whole object on each choice.
 */
using Client.Config.Content;
using Client.Config.Modes;
using Client.Config;
using Simulation.Core;
using Client.Foundation.Util;

namespace Client.PlayerData.Status;

/// <summary>The mode last chosen on the home tab.</summary>
public sealed class LastChoseGameMode
{
    public GameMode gameMode = GameMode.RANKED;
    public InGameMode inGameMode = InGameMode.TEAM_COLLECT_STAR;
    public string eventId = "none";
    public SpecialEventType eventType = SpecialEventType.none;

    /// <summary>
    /// Keeps the field defaults above: ranked star collecting with no event, used until a choice is
    /// saved.
    /// </summary>
    public LastChoseGameMode()
    {
    }

    public LastChoseGameMode(GameMode gameMode, InGameMode inGameMode, string eventId, SpecialEventType eventType)
    {
        this.gameMode = gameMode;
        this.inGameMode = inGameMode;
        this.eventId = eventId;
        this.eventType = eventType;
    }
}
