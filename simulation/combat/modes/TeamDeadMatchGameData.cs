using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Team death match: kills score for the team, worth more the longer play has run; middle items and orbs give experience.</summary>
public sealed unsafe class TeamDeadMatchGameData : BaseGameData
{
    public static readonly FPVector2 BlueBase = new(-12, 0);
    public static readonly FPVector2 RedBase = new(12, 0);

    /// <summary>Most middle items on the map at once.</summary>
    public const int maxMiddleItem = 15;

    public ItemType StarInMapType = ItemType.NORMAL_STAR;
    public FP TimeSpawnMiddleItems;
    public FP TimeIncreaseTimeRespawn;
    public FP TimeIncreaseScore;
    public int[] ScoreAtTime = [1];
    public int[] StarSpawnAtTime = [1];
    public FPVector2[] StandBaseStartGame = [];
    public FP radiusBase;

    public override void OnInit(Frame f)
    {
        ref var c = ref f.Global->gameController;
        c.middleItemSpawnTimes = 0;
        c.currentTimeSpawnMidleItem = TimeSpawnMiddleItems;
        c.baseBluePosition = BlueBase;
        c.baseRedPosition = RedBase;
    }

    /// <summary>The countdown runs in every state, so play ends on time; middle items come in waves during play.</summary>
    public override void GameLogicUpdate(Frame f)
    {
        ref var c = ref f.Global->gameController;
        if (c.State == GameState.GameOver)
            return;
        CountDownState(f);
        if (c.State == GameState.PLAYING)
        {
            c.currentTimeSpawnMidleItem -= f.DeltaTime;
            if (c.currentTimeSpawnMidleItem > FP.Zero)
                return;
            c.middleItemSpawnTimes++;
            SpawMidItemAfterInvterval(f);
            c.currentTimeSpawnMidleItem = TimeSpawnMiddleItems;
        }
        else if (c.State == GameState.WAIT_TO_PLAYING)
        {
            ClaimPositionWhenCantMoveOutBase(f);
        }
    }

    public void SpawMidItemAfterInvterval(Frame f)
    {
        ref var c = ref f.Global->gameController;
        if (c.middleItemSpawned > maxMiddleItem - 1 || StarSpawnAtTime.Length == 0)
            return;
        var want = StarSpawnAtTime[Math.Min(Math.Max((int)c.middleItemSpawnTimes, 1), StarSpawnAtTime.Length) - 1];
        BaseStarGameData.SpawnMiddleWave(f, this, StarInMapType, _globals_.NormalStarSpawnerSize, want);
    }

    /// <summary>A middle item worth the map's experience; its asset's creation step is not run.</summary>
    public override bool SpawnMiddleItem(Frame f, Spawner* s, ItemSpec itemSpec)
    {
        if (s == null)
            return false;
        var item = f.CreateBaseItemDynamic();
        if (item == null)
            return false;
        ref var info = ref item->ItemInfo;
        info._itemSpec = new AssetRefItemSpec(itemSpec.Id);
        s->SpawnedEntity = item->EntityRef;
        item->Transform2D.Position = s->position;
        item->Prefab = Prefab.FromName(itemSpec.prefabName);
        info.canTakeItem = false;
        info.isTaken = false;
        info.isDestroy = false;
        info.isInMiddle = true;
        info.currentTime = itemSpec.delayStartTime;
        info.Value = ExpValuePerMap;
        item->Fields.sqrRadius = itemSpec.Radius * itemSpec.Radius;
        return true;
    }

    /// <summary>The common population, every player point free, the middle points and the sides' orbs.</summary>
    public override void OnSpawnAllEnvirInMap(Frame f, SpawnersData spawnersData)
    {
        base.OnSpawnAllEnvirInMap(f, spawnersData);
        PlayerSpawnPoints.MarkAllFree(ref f.Global->playerSpawner, spawnersData);
        BaseStarGameData.CopyStarSpawners(f, spawnersData);
        SpawnListExpBySide(f, spawnersData.EXPSpawnersBlue);
        SpawnListExpBySide(f, spawnersData.EXPSpawnersRed);
    }

    public void SpawnListExpBySide(Frame f, Spawner[] spawners)
        => BaseStarGameData.SpawnExpOrbs(f, spawners, GetItemConfig(f, ItemType.EXP), ExpValuePerMap);

    /// <summary>The first free point of the hero's side, facing the map centre; without one the hero stays as it is.</summary>
    public override void SetInitialHeroPosition(Frame f, Hero* hero)
    {
        if (SpawnersData.Of(f) is { } data && PlayerSpawnPoints.TakeFirstFreeOfSide(hero, data, ref f.Global->playerSpawner))
            PlayerSpawnPoints.FaceCentre(hero);
    }

    public override void OnHeroDeathGameModeLogic(Frame f, Hero* hero, Hero* killer)
    {
        var points = KillPoints(f);
        killer->HeroScore.Score += (short)points;
        killer->HeroScore.totalStar += (short)points;
        hero->HeroScore.totalStar -= (short)points;
        GameControllerOps.OnAddScore(f, killer->EntityHealthComponent.TeamId, points);
        var bounty = hero->HeroUpgrade.takenFromMap;
        hero->HeroUpgrade.takenFromMap = bounty < 200 ? HeroUpgradeOps.DefaultTakenExp : bounty / 2;
        killer->HeroUpgrade.takenFromMap += bounty / 2;
        ShareKillExp(f, killer, bounty / 3);
        MarkDead(f, hero, killer, TimeIncreaseTimeRespawn);
    }

    /// <summary>The points a kill is worth now: the entry of <see cref="ScoreAtTime"/> for the time played, the last one after that.</summary>
    public int KillPoints(Frame f)
    {
        if (ScoreAtTime.Length == 0)
            return 0;
        var played = PlayingTime - f.Global->gameController.currentTimeStartGame;
        var step = TimeIncreaseScore == FP.Zero ? 0 : (played / TimeIncreaseScore).AsInt;
        var index = step >= 0 && step < ScoreAtTime.Length ? step : ScoreAtTime.Length - 1;
        return ScoreAtTime[index];
    }

    public override void OnUpdateBasezoneLogic(Frame f)
    {
    }

    /// <summary>Before play a hero stays within <see cref="radiusBase"/> of its nearest stand point.</summary>
    public override void ClaimPositionWhenCantMoveOutBase(Frame f)
    {
        if (StandBaseStartGame.Length == 0)
            return;
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            var position = hero->Transform2D.Position;
            var nearest = StandBaseStartGame[0];
            for (var i = 1; i < StandBaseStartGame.Length; i++)
            {
                if ((StandBaseStartGame[i] - position).SqrMagnitude < (nearest - position).SqrMagnitude)
                    nearest = StandBaseStartGame[i];
            }
            var offset = position - nearest;
            if (offset.SqrMagnitude > radiusBase * radiusBase)
                hero->Transform2D.Position = nearest + offset.Normalized * radiusBase;
        }
    }

    public override void OnCreateBasezone(Frame f, BaseZone* zone, in Spawner spawner)
    {
    }
}
