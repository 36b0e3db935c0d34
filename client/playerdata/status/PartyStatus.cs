/*
 * Records a party's id with its mode and event, saved as part of DTUserStatusModel;
 * UserStatusDataManager replaces the whole object when a party is saved.
 */
using Client.Config.Content;
using Client.Config.Modes;
using Client.Config;
using Simulation.Core;
using Client.Foundation.Util;

namespace Client.PlayerData.Status;

/// <summary>The last party the player was in.</summary>
public sealed class PartyStatus
{
    public string partyId = "";
    public GameMode playingMode = GameMode.NONE;
    public InGameMode inGameMode = InGameMode.TEAM_COLLECT_STAR;
    public string eventId = "none";
    public SpecialEventType eventType = SpecialEventType.none;

    /// <summary>
    /// Keeps the field defaults above, an empty id and GameMode.NONE, which stand for no party yet.
    /// </summary>
    public PartyStatus()
    {
    }

    public PartyStatus(string partyId, GameMode playingMode, InGameMode inGameMode, string eventId, SpecialEventType eventType)
    {
        this.partyId = partyId;
        this.playingMode = playingMode;
        this.inGameMode = inGameMode;
        this.eventId = eventId;
        this.eventType = eventType;
    }
}
