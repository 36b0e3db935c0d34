using Client.PlayerData.State;
using Client.Foundation.Util;

namespace Client.PlayerData.Profiles;

/// <summary>Star steps of the main player and its room values.</summary>
public sealed partial class MainPlayer
{
    /// <summary>One star up: 2 when it moved up an arena, 1 when it began a division, else 0.</summary>
    public int AddStar()
    {
        star++;
        if (arena >= 9)
        {
            starHighest = Math.Max(starHighest, star);
            return 0;
        }
        var config = Tables.GetArena(arena);
        if (config is not null && star > config.GetMaxStarOnArena())
        {
            star = 1;
            arena++;
            ParseLeague();
            if (arena > maxArena)
            {
                maxArena = arena;
                starHighest = star;
            }
            return 2;
        }
        if (arena == maxArena)
            starHighest = Math.Max(starHighest, star);
        LoadDevision();
        if (curStarDevision == 1)
            return 1;
        totalStar = star + (arenaConfig?.totalStarPrevArena ?? 0);
        return 0;
    }

    /// <summary>One star down: 2 when it moved down an arena, 1 when it left a division, else 0.</summary>
    public int SubStar()
    {
        star--;
        if (star >= 1)
        {
            LoadDevision();
            return curStarDevision == (arenaConfig?.starPerDevision ?? -1) ? 1 : 0;
        }
        if (arena <= 1)
        {
            star = 1;
            LoadDevision();
            return 0;
        }
        arena--;
        LoadCurrentArena();
        star = arenaConfig?.GetMaxStarOnArena() ?? 0;
        LoadDevision();
        return 2;
    }

    /// <summary>The matching score of a mode: the streak of the mode (a joined event's own for special events) and the chosen cards' trophies.</summary>
    public int GetMyTrophie(Foundation.Util.GameMode mode)
    {
        var user = ApplicationUser.Instance;
        int streak;
        if (mode == Foundation.Util.GameMode.SPECIAL_EVENT)
            streak = !string.IsNullOrEmpty(currentPlayingEventId) && user.JoinedEventsDataDict.TryGetValue(currentPlayingEventId, out var joined) ? joined.currentWSMatching : 0;
        else
            streak = playerMatch.curWSMRank;
        var cards = (user.DicHeroDataModel.GetValueOrDefault(ingameInfo.heroType)?.Trophie ?? 0)
            + (user.GetSkillCardModel(ingameInfo.skill1)?.Trophie ?? 0)
            + (user.GetSkillCardModel(ingameInfo.skill2)?.Trophie ?? 0);
        return GetMyTrophie(streak, cards);
    }

    public override PlayerNetProps ParsePlayerNetProps()
    {
        var user = ApplicationUser.Instance;
        var party = user.Context.Party();
        var choice = ingameInfo;
        (int Hero, int Skill1, int Skill2) levels = (
            user.DicHeroDataModel.GetValueOrDefault(choice.heroType)?.Level ?? 1,
            user.GetSkillCardModel(choice.skill1)?.Level ?? 1,
            user.GetSkillCardModel(choice.skill2)?.Level ?? 1);
        if (RoomLevels.IsCustom(party))
            levels = RoomLevels.CustomRoom(party, choice.heroType, choice.skill1, choice.skill2);
        else if (RoomLevels.IsESport(party))
            levels = RoomLevels.Unlocked(levels, choice.heroType, choice.skill1, choice.skill2);
        levels.Hero = Math.Max(levels.Hero, RoomLevels.HeroFloor(playerMatch.battle, user.Context.IsPlayingFirstRunTutorial()));
        return PlayerNetProps.Of(this, levels.Hero, levels.Skill1, levels.Skill2, 0);
    }
}
