using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Each tick: a dead hero waits for its respawn; a living one counts its assist windows down, runs its casting gate, regenerates and reloads.</summary>
public sealed unsafe class HeroComponentSystem : SystemBase<Frame>
{
    public override void Update(Frame f)
    {
        var gameData = f.GameData();
        if (gameData is null)
            return;
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            if (hero->HeroStats.IsDie)
            {
                gameData.OnWaitToRespawnLogic(f, hero);
                continue;
            }
            hero->UpdateTimeForAssist(f);
            CastingEffectControllerOps.Update(f, hero);
            hero->UpdateRegen(f, hero->EntityRef);
            WeaponOps.Update(f, &hero->Weapon);
        }
    }
}
