using Lockstep;
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Skills;
using Simulation.Tests.Fixtures;
using Simulation.Tests.Flow;

namespace Simulation.Tests.Bots.Actions.Attack;

/// <summary>
/// A playing fixture match of six bots where seat 0 (blue) is the bot under test and seat 1 (red) its focused enemy. Every
/// other hero waits far off; the agent stands at the origin and its enemy four units up, both still, both at full health.
/// </summary>
public sealed unsafe class AttackScene : IDisposable
{
    // A bullet that always flies one second, so a lead is the enemy's velocity itself.
    private sealed class OneSecondBullet : BulletData
    {
    }

    private readonly FixtureMatch _match;

    public const string StarRoot = "6b4f000c-0000-4000-8000-000000000200";

    /// <param name="withPlanner">Gives the mode the star planner vocabulary, so an action can have its task checked anew.</param>
    public AttackScene(string mode = FixtureContent.DeathMatchMode, bool withPlanner = false)
    {
        var bullet = new OneSecondBullet { Name = "attack_scene_bullet", isDestroyByTime = true, TimeToTarget = FP._1 };
        Gun = new GunOneShotSkillData { Name = "attack_scene_gun", Range = FP._5 };
        Logic = new QBronzeBotBrainLogic { Name = "attack_scene_brain" };
        var db = FixtureContent.Load(bullet, Gun, Logic);
        Gun.bulletData = new BulletDataLink(bullet.Guid);
        if (withPlanner)
            db.FindAsset<BaseGameData>(mode)!.goapRootLink = new GOAPRootLink(StarRoot);
        _match = new FixtureMatch(FixtureContent.Config(mode, FixtureContent.SixBots()), db);
        MatchStateTests.RunUntil(_match, GameState.PLAYING);
        for (var seat = 2; seat < 6; seat++)
            Park(seat);
        Brain->Fields._botBrainLogic = new AssetRefQBotBrainLogic(Logic.Id);
        Brain->Fields.enemyFocus = Enemy->Ref;
        Brain->Fields.tempFocusEnemy = default;
        Brain->BotWorldState.typeFocus = EntityTypes.Hero;
        Brain->BotWorldState.commonInfo.WPRange = FP._5;
        Brain->SDKGOAPAgent.GOAPAgent.CurrentState = 0;
        Place(Agent, FPVector2.Zero);
        Place(Enemy, new FPVector2(FP.Zero, FP._4));
    }

    public GunOneShotSkillData Gun { get; }
    public QBronzeBotBrainLogic Logic { get; }
    public Frame F => _match.Frame;
    public FixtureMatch Match => _match;
    public Hero* Agent => Hero(0);
    public Hero* Enemy => Hero(1);
    public QHeroBrain* Brain => F.GetQHeroBrain(Agent->Fields.BrainInControl);
    public EnemyInformation* Info => BotSensorOps.GetPlayerInfoEnemy(Brain, Enemy);
    public ref ulong State => ref Brain->SDKGOAPAgent.GOAPAgent.CurrentState;
    public FPVector2 Destination => Brain->Fields.lastDestination;

    public Hero* Hero(int seat) => GameSystem.CheckPlayerExistByIndex(F, seat);

    /// <summary>Puts a hero at a point, standing still, and refreshes the agent's record of it.</summary>
    public void Place(Hero* hero, FPVector2 at)
    {
        hero->Transform2D.Position = at;
        hero->DynamicBody.Velocity = FPVector2.Zero;
        if (hero != Agent)
            BotSensorOps.GetPlayerInfoEnemy(Brain, hero)->commonInfo.squareDistance = FPVector2.DistanceSquared(Agent->Transform2D.Position, at);
    }

    /// <summary>Puts a skill of the fixture set, ready, in one of the agent's slots.</summary>
    public SkillData PutInSlot(int slot, string skillName)
    {
        var skill = F.Assets!.FindAssetByName<SkillData>(skillName)!;
        ref var button = ref Agent->SkillButtonController.Skills(slot);
        button._SkillDataRef = new AssetRefSkillData(skill.Id);
        button.LevelUpgrade = FP._1;
        button.SkillState = SkillState.READY;
        return skill;
    }

    public bool Has(GOAPWorldState flag) => GOAPWorldState_ext.HasFlag(State, flag);

    private void Park(int seat) => Hero(seat)->Transform2D.Position = new FPVector2(FP.FromInt(-40 + seat), FP.FromInt(-40));

    /// <summary>A destination no action would choose, to see whether one was set.</summary>
    public void ClearDestination() => Brain->Fields.lastDestination = new FPVector2(FP.FromInt(77), FP.FromInt(77));

    public void Dispose() => _match.Dispose();

    /// <summary>Equal within a few raw units: normalising and rotating round the last bits.</summary>
    public static void Near(FP expected, FP actual, long rawTolerance = 64)
        => Assert.True(Math.Abs(expected.RawValue - actual.RawValue) <= rawTolerance, $"expected {expected}, got {actual}");

    public static FP Fp(string text) => FP.FromString(text);
}
