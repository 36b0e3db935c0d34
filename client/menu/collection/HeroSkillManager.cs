using Client.MatchMaking.Lobby;
using Client.PlayerData.Heroes;
using Client.PlayerData.State;
using Engine;

namespace Client.Menu.Collection;

/// <summary>The hero panel's two skill slots: a change is the hero's saved pair and, for the hero in use, the player's next battle's.</summary>
public sealed class HeroSkillManager : BaseHeroSkillManager<SkillItemView, PSkillChange>
{
    public static HeroSkillManager Create(GameObject owner, SkillItemView first, SkillItemView second)
    {
        var manager = owner.AddComponent<HeroSkillManager>();
        manager.Wire(first, second);
        return manager;
    }

    /// <summary>The slots stay shut for a hero the player does not have.</summary>
    public void SetUnlock(bool unlock)
    {
        foreach (var view in arraySkills)
            view.SetUnlock(unlock);
    }

    protected override void StorePair(int[] pair)
    {
        if (UserInGameHeroInfoManager.IsAlive && UserInGameHeroInfoManager.Instance is { DataModel: not null } heroes)
        {
            heroes.SetSkillsByHero(heroType, [.. pair]);
            heroes.Save();
        }
        if (!ApplicationUser.IsAlive)
            return;
        var main = ApplicationUser.Instance.MainPlayer;
        if (main.heroUsing == (int)heroType)
            (main.skillOne, main.skillTwo) = (pair[0], pair[1]);
    }
}
