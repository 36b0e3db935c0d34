using Lockstep;
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;
using Simulation.Tests.Flow;

namespace Simulation.Tests.Bots.Fuzzy;

/// <summary>A playing match of six fixture bots in one mode; seat 0 (blue) is the agent and seat 1 (red) its focused enemy.</summary>
public sealed unsafe class BrainWorld : IDisposable
{
    private readonly FixtureMatch _match;

    public BrainWorld(string modeGuid, params AssetObject[] extra)
    {
        _match = new FixtureMatch(FixtureContent.Config(modeGuid, FixtureContent.SixBots()), FixtureContent.Load(extra));
        MatchStateTests.RunUntil(_match, GameState.PLAYING);
        Brain->Fields.enemyFocus = Enemy->Ref;
        Brain->Fields.tempFocusEnemy = default;
    }

    public Frame F => _match.Frame;

    public Hero* Hero(int seat) => GameSystem.CheckPlayerExistByIndex(F, seat);

    public Hero* Agent => Hero(0);

    public Hero* Enemy => Hero(1);

    public QHeroBrain* Brain => F.GetQHeroBrain(Agent->Fields.BrainInControl);

    public EnemyInformation* EnemyRecord => BotSensorOps.GetPlayerInfoEnemy(Brain, Enemy);

    public T Asset<T>(string name) where T : AssetObject => F.Assets!.FindAssetByName<T>(name)!;

    public void Dispose() => _match.Dispose();

    public void Score(int blue, int red)
    {
        ref var score = ref F.Global->gameController.gameScore;
        score.teamBlueScore = blue;
        score.teamRedScore = red;
        score.teamHasSuperStar = TeamId.NONE;
    }

    public void SetHealth(Hero* hero, FP fraction)
    {
        ref var health = ref hero->EntityHealthComponent;
        health.CurrentHealth = health.MaxHealth * fraction;
    }

    /// <summary>Puts a skill in a slot of the hero and makes it ready.</summary>
    public void ReadySkill(Hero* hero, int slot, SkillData skill)
    {
        ref var button = ref hero->SkillButtonController.Skills(slot);
        button._SkillDataRef = new AssetRefSkillData(skill.Id);
        button.LevelUpgrade = FP._1;
        button.SkillState = SkillState.READY;
    }

    /// <summary>A frame generator whose next draw from 0 to 99 is <paramref name="draw"/>.</summary>
    public void NextDrawIs(int draw)
    {
        for (ulong state = 1; ; state++)
        {
            var probe = RNGSession.FromState(state);
            if (probe.Next(0, 100) != draw)
                continue;
            F.RNG = RNGSession.FromState(state);
            return;
        }
    }
}
