using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Practice: the default countdown, so play never ends by itself; a fallen hero respawns after the base delay.</summary>
public sealed unsafe class PracticeGameData : BaseGameData
{
    public PracticeGameData() => gameMode = InGameMode.TRY_HERO_SKILL_MODE;

    /// <summary>Every hero starts on the map's first player point.</summary>
    public override void SetInitialHeroPosition(Frame f, Hero* hero)
    {
        if (SpawnersData.Of(f) is { PlayerSpawners.Length: > 0 } data)
        {
            hero->Transform2D.Position = data.PlayerSpawners[0].position;
            hero->Fields.posSpawm = data.PlayerSpawners[0].position;
        }
    }

    public override void OnHeroDeathGameModeLogic(Frame f, Hero* hero, Hero* killer) => MarkDead(f, hero, killer, Lockstep.FP.Zero);

    public override void OnUpdateBasezoneLogic(Frame f)
    {
    }

    public override void ClaimPositionWhenCantMoveOutBase(Frame f)
    {
    }

    /// <summary>A mirrored point makes the red base, any other the blue one; the controller learns where it stands.</summary>
    public override void OnCreateBasezone(Frame f, BaseZone* zone, in Spawner spawner)
    {
        ref var c = ref f.Global->gameController;
        zone->Fields.teamID = spawner.isInverted != 0 ? TeamId.RED : TeamId.BLUE;
        if (spawner.isInverted != 0)
            c.baseRedPosition = spawner.position;
        else
            c.baseBluePosition = spawner.position;
    }
}
