using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// The survival modes: the state countdown stops at <see cref="GameState.PLAYING"/>, which lasts until one team or hero
/// is left; a fallen hero does not come back.
/// </summary>
public abstract unsafe class BasicSurvivalGameData : BaseGameData
{
    public byte playerPerTeam = 1;

    public override void SetInitialHeroPosition(Frame f, Hero* hero)
    {
    }

    public override void OnHeroDeathGameModeLogic(Frame f, Hero* hero, Hero* killer)
    {
        hero->HeroStats.IsDie = true;
        hero->HeroStats.IsCanFire = false;
        HeroScoreOps.CreditAssists(f, ref *hero, killer->EntityRef);
        if (CountTeamsLeft(f) <= 1)
            GameControllerOps.ChangeNextState(f);
    }

    /// <summary>Survivors never wait to respawn.</summary>
    public override void OnWaitToRespawnLogic(Frame f, Hero* hero)
    {
    }

    public override void OnUpdateBasezoneLogic(Frame f)
    {
    }

    public override void ClaimPositionWhenCantMoveOutBase(Frame f)
    {
    }

    /// <summary>Teams with at least one hero still standing.</summary>
    public static int CountTeamsLeft(Frame f)
    {
        Span<bool> seen = stackalloc bool[256];
        var count = 0;
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            if (hero->HeroStats.IsDie)
                continue;
            var team = (byte)hero->EntityHealthComponent.TeamId;
            if (seen[team])
                continue;
            seen[team] = true;
            count++;
        }
        return count;
    }
}
