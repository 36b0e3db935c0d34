/*
 * Numbers the conditions a DailyQuestEntity can carry in otherCondition, where NONE, being zero,
 * is what an unset field holds.
 */
namespace Client.Config.Quests;

/// <summary>What must hold before a quest is offered.</summary>
public enum QuestOtherCondition
{
    NONE = 0,
    UNLOCK_SPECIAL_EVENT = 1,
    UNLOCK_GAME_MODE = 2,
    UNLOCK_COMMON_HERO = 3,
    UNLOCK_EPIC_HERO = 4,
    UNLOCK_LEGENDARY_HERO = 5,
    UNLOCK_COMMON_SKILL = 6,
    UNLOCK_EPIC_SKILL = 7,
    UNLOCK_LEGENDARY_SKILL = 8,
    UNLOCK_SOCIAL = 9,
    UNLOCK_GUID = 10,
    NOT_LINK_VEXMORA = 11,
    HAS_FRIEND = 12,
}
