/*
 * Keeps events and hero challenges in two lists and looks each up by its kind with a linear scan.
 * The first match wins when a kind is listed twice. A kind that is not listed gives null, which
 * callers must handle.
 */
using Client.Foundation.Util;

namespace Client.Config.Content;

/// <summary>The special events and the hero challenges.</summary>
public sealed class SpecialEventConfigs
{
    public const int MAX_HERO_CHALLENGE_WIN_COUNT = 12;
    public const int MAX_HERO_CHALLENGE_LOSE_COUNT = 3;
    public const int GEM_COST_PER_WIN_TO_CONTINUE_CHALLENGE = 10;
    public const float EVENT_DEALS_DISCOUNT = 0.3f;

    public List<SpecialEventConfig> specialEventConfigs = [];
    public List<HeroChallengeConfig> heroChallengesConfigs = [];

    public SpecialEventConfig? GetEventConfig(SpecialEventType eventType) => specialEventConfigs.Find(e => e.eventType == eventType);

    public HeroChallengeConfig? GetHeroChallengeConfig(EventHeroAndSkillRestrictionType challengeId) =>
        heroChallengesConfigs.Find(c => c.challengeId == challengeId);
}
