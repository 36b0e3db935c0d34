/*
 * Exercises CoverTeamAction, which either attacks the enemy named in a mate's call or takes up
 * cover near the mate. The constructor places the three heroes and writes the call into the brain,
 * Setup then picks the role, the move skill and the enemy's weapon, and the test runs the action.
 * An attack shows in tempFocusEnemy, cover in the destination. The last test compares the
 * preconditions of this action and AttackTogetherTeam for each kind of call.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Bots.Actions.Survival;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Actions.Team;

/// <summary>Seat 0 answers its team mate's call for cover against an enemy 6 to the east of the mate.</summary>
[Trait("Category", "BotActions")]
public sealed unsafe class CoverTeamActionTests : IDisposable
{
    private readonly ActionScene _s = new(FixtureContent.DeathMatchMode);
    private readonly int _ally;
    private readonly int _enemy;

    public CoverTeamActionTests()
    {
        _ally = _s.Seat(true);
        _enemy = _s.Seat(false);
        _s.Place(0, ActionScene.At("-1", "2"));
        _s.Place(_ally, FPVector2.Zero);
        _s.Place(_enemy, ActionScene.At("6", "0"));
        _s.Record(_enemy);
        ref var talk = ref _s.Brain->TeamBotCommuncation;
        talk.actionType = TeamActionType.COVER_ME;
        talk.team_Source = _s.Hero(_ally)->Ref;
        talk.enemyFocus = _s.Hero(_enemy)->Ref;
        // Cleared so that finding the enemy here afterwards proves the action chose to attack.
        _s.Brain->Fields.tempFocusEnemy = default;
    }

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Sets the inputs that decide between attack and cover, apart from the mate's super star,
    /// which the test sets itself.
    /// </summary>
    private void Setup(HeroRole role, bool moveReady, bool movingWeapon, int loaded)
    {
        _s.Agent->Fields.HeroRole = (byte)role;
        _s.Brain->BotWorldState.commonInfo.SkillMoveState = moveReady ? BotSkillState.HasSkill_Slot0 : BotSkillState.DONT_HAVE;
        BotSensorOps.GetPlayerInfoEnemy(_s.Brain, _s.Hero(_enemy))->commonInfo.IsMoveWeapon = movingWeapon;
        ref var weapon = ref _s.Hero(_enemy)->Weapon;
        // With a reload time of 1 per bullet, CurrentTimeReload counts loaded bullets directly:
        // loaded = 2 means two bullets.
        weapon.WpTimeReloadForOneBullet = FP._1;
        weapon.CurrentTimeReload = FP.FromInt(loaded);
    }

    /// <summary>
    /// For a tanker with its move skill ready, the bullet count matters only against a moving
    /// weapon: one bullet still means attack, two mean cover, while two bullets in an ordinary
    /// weapon mean attack.
    /// </summary>
    [Theory]
    [InlineData(HeroRole.TANKER, true, false, false, 2, null, null)] // attacks instead of covering
    [InlineData(HeroRole.TANKER, true, false, true, 1, null, null)]
    [InlineData(HeroRole.TANKER, true, false, true, 2, "1", "1")] // a moving weapon loaded twice: one step in front of the mate
    [InlineData(HeroRole.TANKER, false, false, false, 2, "2", "3")]
    [InlineData(HeroRole.MARKSMAN, true, false, false, 2, "2", "3")]
    [InlineData(HeroRole.MARKSMAN, true, true, false, 2, null, null)] // the mate carries the super star: attack
    public void TheBotAttacksOrTakesUpCoverByRoleAndTheEnemysWeapon(HeroRole role, bool moveReady, bool mateHoldsStar, bool movingWeapon, int loaded, string? near, string? far)
    {
        Setup(role, moveReady, movingWeapon, loaded);
        _s.Hero(_ally)->HeroScore.isHoldingSuper = mateHoldsStar;

        new CoverTeamAction().OnUpdateInterval(_s.F, _s.Agent, _s.Brain, 0);

        // A null near marks the attack cases, which must set the focus and give no destination;
        // the cover cases below must do the reverse.
        if (near == null)
        {
            Assert.Equal(_s.Hero(_enemy)->Ref, _s.Brain->Fields.tempFocusEnemy);
            Assert.Equal(Constant.OutsideMapPosition, _s.Destination);
            return;
        }
        Assert.Equal(default, _s.Brain->Fields.tempFocusEnemy);
        var d = FPVector2.Distance(_s.Destination, _s.Hero(_ally)->Transform2D.Position);
        // The bounds are compared as raw fixed-point integers with 100 raw units of slack for
        // rounding, so "1" to "1" asks for a distance of 1, while "2" to "3" accepts anything
        // between.
        Assert.InRange(d.RawValue, FP.FromString(near).RawValue - 100, FP.FromString(far!).RawValue + 100);
        Assert.True(_s.Destination.X > FP.Zero, $"cover at {_s.Destination} is not on the enemy's side of the mate");
    }

    [Fact]
    public void CoverWithoutARecordOfTheEnemyLogsItAndLeavesTheBotAlone()
    {
        Setup(HeroRole.TANKER, true, false, 0);
        // The pointers are taken before the index changes below, because the scene finds heroes by
        // index and could not find this enemy afterwards.
        var agent = _s.Agent;
        var brain = _s.Brain;
        var enemy = _s.Hero(_enemy);
        var ally = _s.Hero(_ally);
        enemy->Fields.index = 12; // outside the twelve records a bot keeps
        // Counted beforehand so that the test depends only on the one error added by the call, not
        // on what the log already holds.
        var errors = _s.F.Log.Errors.Count;

        Assert.False(CoverTeamAction.UpdateMoveCoverTeam(_s.F, agent, brain, enemy, ally));

        Assert.Equal(errors + 1, _s.F.Log.Errors.Count);
        Assert.Contains("Enemy info is null", _s.F.Log.Errors[^1]);
        Assert.Equal(Constant.OutsideMapPosition, brain->Fields.lastDestination);
    }

    [Theory]
    [InlineData(TeamActionType.COVER_ME, true, false)]
    [InlineData(TeamActionType.ATTACK_TOGETHER, false, true)]
    [InlineData(TeamActionType.FOLLOW_ME, false, false)]
    [InlineData(TeamActionType.NONE, false, false)]
    public void EachTeamActionRunsOnlyForItsOwnCall(TeamActionType call, bool covers, bool attacksTogether)
    {
        // Replaces the COVER_ME written by the constructor; FOLLOW_ME and NONE must be refused by
        // both actions.
        _s.Brain->TeamBotCommuncation.actionType = call;

        Assert.Equal(covers, new CoverTeamAction().CheckProcedurePrecondition(_s.F, _s.Brain, _s.Agent, 0));
        Assert.Equal(attacksTogether, new AttackTogetherTeam().CheckProcedurePrecondition(_s.F, _s.Brain, _s.Agent, 0));
    }
}
