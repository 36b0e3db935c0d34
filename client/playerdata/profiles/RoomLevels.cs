using Client.Config.Modes;
using Client.PlayerData.State;
using Simulation.Core;
using Client.Foundation.Util;

namespace Client.PlayerData.Profiles;

/// <summary>The card levels a record carries into a room, by the party's mode.</summary>
public static class RoomLevels
{
    private static readonly int[] NewPlayerHeroFloor = [11, 9, 7, 5, 3, 2];

    public static bool IsCustom(PartyState party) => party.gameMode == GameMode.CUSTOM_MODE;

    public static bool IsESport(PartyState party) => party.gameMode == GameMode.SPECIAL_EVENT && party.eventType == 0;

    /// <summary>The maximum levels of the main player's cards of a hero and two skills; 1, 1, 1 in a try-out room.</summary>
    public static (int Hero, int Skill1, int Skill2) CustomRoom(PartyState party, HeroType hero, SkillType s1, SkillType s2)
    {
        if (party.inGameMode == InGameMode.TRY_HERO_SKILL_MODE)
            return (1, 1, 1);
        return MaxLevels(hero, s1, s2);
    }

    public static (int Hero, int Skill1, int Skill2) MaxLevels(HeroType hero, SkillType s1, SkillType s2)
    {
        var user = ApplicationUser.Instance;
        var tables = user.Context.Tables;
        int Max(CardModel? card) => card is null ? 1 : tables.GetLevelMax(card.Rare);
        return (Max(user.DicHeroDataModel.GetValueOrDefault(hero)), Max(user.GetSkillCardModel(s1)), Max(user.GetSkillCardModel(s2)));
    }

    /// <summary>Each level kept when the main player's card of that kind is unlocked, else 1.</summary>
    public static (int Hero, int Skill1, int Skill2) Unlocked((int Hero, int Skill1, int Skill2) levels, HeroType hero, SkillType s1, SkillType s2)
    {
        var user = ApplicationUser.Instance;
        int Keep(CardModel? card, int level) => card is { IsUnlock: true } ? level : 1;
        return (Keep(user.DicHeroDataModel.GetValueOrDefault(hero), levels.Hero), Keep(user.GetSkillCardModel(s1), levels.Skill1), Keep(user.GetSkillCardModel(s2), levels.Skill2));
    }

    /// <summary>New players' heroes are raised to a floor for their first six battles.</summary>
    public static int HeroFloor(int battles, bool tutorialPlaying) =>
        !tutorialPlaying && battles is >= 0 and <= 5 ? NewPlayerHeroFloor[battles] : 1;
}
