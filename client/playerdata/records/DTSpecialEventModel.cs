/*
 * Describes one running event; when a bundle is applied, heroAndSkillRestriction is matched with
 * each shop deal's restrictionId, and a deal without a matching event is removed.
 */
using Client.Config.Content;
using Simulation.Core;
using Client.Foundation.Util;

namespace Client.PlayerData.Records;

/// <summary>An active special event.</summary>
public sealed class DTSpecialEventModel
{
    public string id = "";
    public string generatorId = "";
    public EventScheduleType scheduleType;
    public string eventType = "";
    public EventHeroAndSkillRestrictionType heroAndSkillRestriction;
    public InGameMode inGameMode;
    public int eventArena;
    public int startTime;
    public int requiredTickets;
    public int expireTime;
    public bool hasFree;
}
