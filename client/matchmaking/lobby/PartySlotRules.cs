using Simulation.Core;

namespace Client.MatchMaking.Lobby;

/// <summary>The rules of a party slot: the sizes of its hero model and the skin a hero may wear into the next match.</summary>
public static class PartySlotRules
{
    /// <summary>The main player's hero model stands larger than the other members'.</summary>
    public const float MainModelSize = 1.2f;

    public const float MemberModelSize = 0.85f;

    public static float ModelSize(bool mainPlayer) => mainPlayer ? MainModelSize : MemberModelSize;

    /// <summary>The hero's own default skin.</summary>
    public static int DefaultSkin(HeroType hero) => (int)hero * 100;

    /// <summary>
    /// A chosen skin the player has not unlocked is replaced by the hero's default one, except in practice, which may
    /// try any skin. A skin the table does not hold counts as locked.
    /// </summary>
    public static int RepairSkin(HeroType hero, int chosen, InGameMode mode, Func<int, bool?> isUnlocked) =>
        mode == InGameMode.TRY_HERO_SKILL_MODE || isUnlocked(chosen) == true ? chosen : DefaultSkin(hero);

    /// <summary>
    /// A hero challenge's pick: the hero keeps its place when one of its options brings a skill other than the first
    /// one, which that skill replaces; otherwise the first option whose hero the player may use (the first option when
    /// none) gives both hero and first skill. A hero whose challenge skill already sits first therefore changes hero.
    /// </summary>
    public static (HeroType Hero, int FirstSkill) ChallengePick(HeroType hero, int firstSkill, IReadOnlyList<Config.Content.HeroChallengeOptionConfig> options, Func<HeroType, bool> canUse)
    {
        foreach (var option in options)
            if (option.heroType == hero && (int)option.skillType != firstSkill)
                return (hero, (int)option.skillType);
        var pick = options.FirstOrDefault(o => canUse(o.heroType)) ?? options[0];
        return (pick.heroType, (int)pick.skillType);
    }
}
