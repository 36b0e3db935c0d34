/*
 * Runs the fuzzy brain's short update in a real skill world and checks whether one bullet makes it
 * choose the dodge goal. BulletPassing fires a real shot, removes the other bullets and places the
 * remaining one beside the agent, then resets the goal and the underground flag. Tests that need
 * another goal or flag must therefore set it after that call. The outcome is read from the agent's
 * goal and, in some tests, from the bullet recorded for dodging.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Skills;

namespace Simulation.Tests.Bots.Fuzzy;

/// <summary>A fuzzy bot's short update switching to the dodge goal for an enemy bullet flying past it.</summary>
[Trait("Category", "BotFuzzy")]
public sealed unsafe class BulletScanTests : IDisposable
{
    private readonly SkillWorld _world = new();
    private readonly QBotBrainLogicWithFuzzyLogic _brain = new();

    public void Dispose() => _world.Dispose();

    private Hero* Agent => _world.Hero(0);
    private QHeroBrain* Brain => _world.F.GetQHeroBrain(Agent->Fields.BrainInControl);

    /// <summary>One bullet of the given seat, 3 to the agent's left and this far off its line, flying right.</summary>
    private Bullet* BulletPassing(int shooterSeat, FP offset)
    {
        var shooter = _world.Hero(shooterSeat);
        _world.Cast(shooterSeat, "fixture_skill_shot", FP._1, Agent->Transform2D.Position);
        // The shot may need some ticks before its bullet exists, so this waits up to 120; if none
        // appears, the assertion below fails.
        for (var t = 0; t < 120 && _world.LiveBullets() == 0; t++)
            _world.Match.Ticks(1);
        var bullets = _world.F.GetAllBullets();
        Bullet* kept = null;
        while (bullets.Next())
        {
            // Keeps the shooter's first bullet and destroys the rest, so the scan has only one
            // candidate.
            if (kept == null && bullets.Current->Fields.Source == shooter->Ref)
                kept = bullets.Current;
            else
                BulletSystem.DestroyBullet(_world.F, bullets.Current);
        }
        Assert.True(kept != null);
        kept->Transform2D.Position = Agent->Transform2D.Position + new FPVector2(-FP._3, offset);
        kept->Fields.Direction = new FPVector2(FP._1, FP.Zero);
        // A slow bullet leaves the bot time to step aside; a fast one would be ignored as
        // impossible to dodge.
        kept->Fields.Speed = FP._0_10;
        Agent->HeroStats.IsUnderGroundState = false;
        // Clears the goal, so a dodge goal seen later can only come from the update under test.
        Brain->SDKGOAPAgent.GOAPAgent.Goal.Positive = 0;
        return kept;
    }

    /// <summary>
    /// Compares the whole goal mask, so a goal that combined dodging with another flag would not
    /// count.
    /// </summary>
    private bool IsDodging => Brain->SDKGOAPAgent.GOAPAgent.Goal.Positive == (ulong)GOAPWorldState.DODGE;

    // the line's distance dist × √(1 − u²) rounds at the very edge: a thousandth inside is dodged, a thousandth outside not
    [Theory]
    [InlineData(-66, true)]
    [InlineData(66, false)]
    public void ABulletPassingJustInsideTheCorridorsEdgeIsDodgedAndOneJustOutsideIsNot(long extraRaw, bool dodged)
    {
        // The offset starts from the brain's own corridor width, and 66 raw units are about 0.001.
        var bullet = BulletPassing(_world.SeatBeside(ally: false), _brain.fp0_6 + FP.FromRaw(extraRaw));

        _brain.OnUpdateShortStateLogic(_world.F, Agent, Brain);

        Assert.Equal(dodged, IsDodging);
        Assert.Equal(dodged, Brain->GunSkillDodgeInfo.bulletToDodge == bullet->Ref);
    }

    [Fact]
    public void ABulletOfTheBotsOwnTeamIsNeverDodged()
    {
        // Offset zero aims straight at the bot, so the shooter's team is the only thing that can
        // rule the bullet out.
        BulletPassing(_world.SeatBeside(ally: true), FP.Zero);

        _brain.OnUpdateShortStateLogic(_world.F, Agent, Brain);

        Assert.False(IsDodging);
    }

    [Fact]
    public void AnUndergroundBotDodgesNoBullets()
    {
        BulletPassing(_world.SeatBeside(ally: false), FP.Zero);
        // Set after BulletPassing, which clears this flag.
        Agent->HeroStats.IsUnderGroundState = true;

        _brain.OnUpdateShortStateLogic(_world.F, Agent, Brain);

        Assert.False(IsDodging);
    }

    [Fact]
    public void WhileAlreadyDodgingTheScanKeepsTheBulletOnRecord()
    {
        var bullet = BulletPassing(_world.SeatBeside(ally: false), FP.Zero);
        // Also set after the helper, which resets the goal to 0. The record is still empty of this
        // bullet, so finding it there shows that the scan ran although the goal was already
        // chosen.
        Brain->SDKGOAPAgent.GOAPAgent.Goal.Positive = (ulong)GOAPWorldState.DODGE;

        _brain.OnUpdateShortStateLogic(_world.F, Agent, Brain);

        Assert.True(IsDodging);
        Assert.Equal(bullet->Ref, Brain->GunSkillDodgeInfo.bulletToDodge);
    }
    [Fact]
    public void ABulletWhoseKindEndsByTimeIsNeverDodged()
    {
        var bullet = BulletPassing(_world.SeatBeside(ally: false), FP.Zero);
        // The flag sits on the bullet's data asset, not on the bullet, so it applies to the whole
        // kind. The bullet would otherwise be dodged, being aimed straight at the bot.
        _world.F.FindAsset<BulletData>(bullet->Fields._BulletData.Id)!.isDestroyByTime = true;

        _brain.OnUpdateShortStateLogic(_world.F, Agent, Brain);

        Assert.False(IsDodging);
        Assert.NotEqual(bullet->Ref, Brain->GunSkillDodgeInfo.bulletToDodge);
    }
}
