/*
 * Checks the escape skill of a bot: whether it lands on an enemy or falls back from it, and how
 * its end point is bent in star mode. The first theory runs the whole waiting step and reads
 * lastDestination; the second calls ClaimEndPos alone. Both write the game mode into the scene's
 * game data first, because the aim depends on it.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Tests.Bots.Actions.Move;

[Trait("Category", "BotActions")]
public unsafe class UseSkillMoveToMoveFallBackActionTests : IDisposable
{
    private readonly MoveScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(true, true, "0")] // a crowd-control dash finishes an enemy it can kill: onto the enemy
    [InlineData(true, false, "-2")] // without crowd control it falls back to the skill's range from the enemy
    [InlineData(false, true, "-2")]
    public void TheEscapeSkillFinishesAnEnemyItCanKillOnlyWhenItStunsElseFallsBack(bool canKill, bool isCrowdControl, string expectedX)
    {
        // The turn checked in the second theory applies only in star mode, so here the expected
        // points stay on the x axis.
        _scene.F.GameData()!.gameMode = InGameMode.DEATH_MATCH;
        _scene.Place(0, MoveScene.At("-1", "0"));
        _scene.Place(1, MoveScene.At("0", "0"));
        _scene.Brain(0)->Fields.enemyFocus = _scene.Hero(1)->Ref;
        _scene.Brain(0)->Fields.tempFocusEnemy = default;
        var charge = _scene.Ready(0, 1, "fixture_move_charge");
        // The enemy is at 0 and the bot at -1, so falling back to range 2 on the bot's side ends
        // at -2.
        charge.Range = FP._2;
        charge.BotSkillInfo.SkillCategory = BotSkillCategory.MOVE_SKILL | (isCrowdControl ? BotSkillCategory.CC_NON_CASTING_SKILL : 0);
        // The state must name slot 1, where Ready has just put the charge.
        _scene.Brain(0)->BotWorldState.commonInfo.SkillMoveState = BotExtension.SetBotSkillState(1);
        _scene.Brain(0)->BotWorldState.commonInfo.TotalDamageCanDeal = canKill ? FP.FromInt(100000) : FP.Zero;

        Assert.True(new UseSkillMoveToMoveFallBackAction().OnWaitingToDoAction(_scene.F, _scene.Hero(0), _scene.Brain(0), 0));

        Assert.Equal(MoveScene.At(expectedX, "0"), _scene.Destination(0));
    }

    [Theory]
    [InlineData(InGameMode.DEATH_MATCH, true, false)]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, false, false)]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, true, true)]
    public void OnlyInStarModeDoesAnEscapeIntoTheEnemyHalfTurnOneRadianAway(InGameMode mode, bool intoEnemyHalf, bool turns)
    {
        _scene.F.GameData()!.gameMode = mode;
        // At the origin an offset from the hero and a position on the map are the same vector.
        _scene.Place(0, MoveScene.At("0", "0"));
        var towardEnemy = Simulation.Combat.GameControllerOps.GetEnemyBasePosition(_scene.Controller, _scene.Hero(0)->EntityHealthComponent.TeamId).Normalized;
        var des = (intoEnemyHalf ? towardEnemy : -towardEnemy) * FP._4;

        var aimed = UseSkillMoveToMoveFallBackAction.ClaimEndPos(_scene.F, _scene.Hero(0), des);

        if (!turns)
        {
            Assert.Equal(des, aimed);
            return;
        }
        // The turn keeps the length of 4 and changes only the direction; Abs accepts a turn to
        // either side.
        MoveScene.Near(FP._4, aimed.Magnitude);
        MoveScene.Near(FP._1, FP.Abs(FPVector2.SignedAngle(des, aimed)), 200);
    }
}
