using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Practice: the default countdown, so play never ends by itself; a fallen hero respawns after the base delay.</summary>
public sealed unsafe class PracticeGameData : BaseGameData
{
    public PracticeGameData() => gameMode = InGameMode.TRY_HERO_SKILL_MODE;

    public override void SetInitialHeroPosition(Frame f, Hero* hero)
    {
    }

    public override void OnHeroDeathGameModeLogic(Frame f, Hero* hero, Hero* killer) => MarkDead(f, hero, killer, Lockstep.FP.Zero);

    public override void OnUpdateBasezoneLogic(Frame f)
    {
    }

    public override void ClaimPositionWhenCantMoveOutBase(Frame f)
    {
    }
}
