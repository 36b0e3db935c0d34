/*
 * Tests how a bot picks a skill slot and how two bots agree on a stun followed by a damage skill.
 * The constructor places seat 0, an enemy and a mate, and empties both bots' skill buttons, so a
 * test starts with no skills and adds them through Give. Choose asks for seat 0's own decision,
 * while CallTeamUseCC writes a request into the mate's brain that ShouldUseSkillCCToHelpTeam later
 * reads there. Skill states in the brains are written by hand, so they must be kept in line with
 * the slots given. An answer of -1 means no skill.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Skills;

namespace Simulation.Tests.Bots.Brain;

/// <summary>Seat 0 (a bot) chooses a skill against its nearest enemy seat, with a bot team mate beside it.</summary>
public sealed unsafe class SkillDecisionTests : IDisposable
{
    /// <summary>
    /// Two different assets are needed because Give writes the bot info onto the asset itself; two
    /// slots sharing one asset would both show the kinds given last.
    /// </summary>
    private const string DamageSkill = "fixture_ball_ice";
    private const string StunSkill = "fixture_arena_toxic";

    private readonly SkillWorld _world = new();
    private readonly NotingBrain _logic = new();
    private readonly int _enemy;
    private readonly int _mate;

    public SkillDecisionTests()
    {
        _enemy = _world.SeatBeside(false);
        _mate = _world.SeatBeside(true);
        _world.Place(_enemy, new FPVector2(FP._2, FP._2));
        _world.Place(0, new FPVector2(FP._3, FP._2));
        _world.Place(_mate, new FPVector2(FP._3, FP._3));
        foreach (var seat in new[] { 0, _mate })
        {
            for (var i = 0; i < SkillButtonController.SkillsSize; i++)
                _world.Hero(seat)->SkillButtonController.Skills(i) = default;
        }
        // Matches the places above: the enemy at (2, 2) and the bot at (3, 2) are 1 apart, and 1
        // squared is 1. Info looks the enemy up through _enemy, so the seat must be chosen first.
        Info->commonInfo.squareDistance = FP._1;
        Info->commonInfo.TeamAround = 0;
    }

    public void Dispose() => _world.Dispose();

    private Frame F => _world.F;
    private Hero* Agent => _world.Hero(0);
    private Hero* Enemy => _world.Hero(_enemy);
    private Hero* Mate => _world.Hero(_mate);
    private QHeroBrain* BrainOf(Hero* hero) => F.GetQHeroBrain(hero->Fields.BrainInControl);
    private EnemyInformation* Info => BotSensorOps.GetPlayerInfoEnemy(BrainOf(Agent), Enemy);

    /// <summary>
    /// Replaces the asset's bot info, then links the asset to the button by Id and sets the
    /// button's state. It does not touch the brain's own skill state, which a test has to set as
    /// well.
    /// </summary>
    private void Give(Hero* hero, int slot, string skill, BotSkillCategory kinds, BotBestWithSkill bestWith = 0, SkillState state = SkillState.READY)
    {
        var asset = _world.Asset<SkillData>(skill);
        asset.BotSkillInfo = new BotSkillInfo { SkillCategory = kinds, BestSkillUseWith = bestWith };
        ref var button = ref hero->SkillButtonController.Skills(slot);
        button._SkillDataRef = new AssetRefSkillData(asset.Id);
        button.SkillState = state;
    }

    private short Choose() => _logic.ShouldUseSkillToAttack(F, Agent, BrainOf(Agent), Enemy, Info->commonInfo.squareDistance, Info);

    /// <summary>
    /// The same two skills are held in both cases. With the poke kind the damage skill in slot 1 is
    /// answered directly; without it the stun in slot 2 goes first.
    /// </summary>
    [Theory]
    [InlineData(BotSkillCategory.DAMAGED_SKILL | BotSkillCategory.POKE_SKILL, 1)]
    [InlineData(BotSkillCategory.DAMAGED_SKILL, 2)]
    public void APokeSkillIsUsedAtOnceWhileOtherDamageSkillsWaitForTheirStunCompanion(BotSkillCategory kinds, int slot)
    {
        Give(Agent, 1, DamageSkill, kinds, BotBestWithSkill.CC_SKILL);
        Give(Agent, 2, StunSkill, BotSkillCategory.CC_CASTING_SKILL);
        // Records the stun under its slot, 2, to agree with the Give call above.
        BrainOf(Agent)->BotWorldState.commonInfo.SkillCrowdControlState = BotExtension.SetBotSkillState(2);

        Assert.Equal(slot, Choose());
    }

    [Fact]
    public void ABotAsksItsMateToStunAndTheMateAnswersWithItsStunSlot()
    {
        Give(Agent, 1, DamageSkill, BotSkillCategory.DAMAGED_SKILL, BotBestWithSkill.CC_SKILL);
        Give(Mate, 2, StunSkill, BotSkillCategory.CC_CASTING_SKILL);
        var mateBrain = BrainOf(Mate);
        mateBrain->BotWorldState.commonInfo.SkillCrowdControlState = BotExtension.SetBotSkillState(2);

        Assert.True(_logic.CallTeamUseCC(F, Agent, BrainOf(Agent), Enemy, 1));

        // The request has two halves, both kept in the mate's brain: its record of itself gains
        // the order to stun, and its record of the asking bot says which damage skill will follow,
        // here slot 1.
        var mateOwn = BotSensorOps.GetPlayerInfoAlly(mateBrain, Mate);
        var mateOfAgent = BotSensorOps.GetPlayerInfoAlly(mateBrain, Agent);
        Assert.True((mateOwn->TeamInformation.teamWorkType & TeamWorkInfo.USE_SKILL_CC) != 0);
        Assert.Equal(TeamWorkInfo.USE_DMG_SKILL, mateOfAgent->TeamInformation.teamWorkType);
        Assert.Equal(BotSkillState.HasSkill_Slot1, mateOfAgent->TeamInformation.nextSkillWillUse);
        var mateInfo = BotSensorOps.GetPlayerInfoEnemy(mateBrain, Enemy);
        // Closes the round trip: from those records alone, with no further message from the asking
        // bot, the mate answers its stun slot.
        Assert.Equal(2, _logic.ShouldUseSkillCCToHelpTeam(F, mateBrain, Mate, mateInfo));
    }

    [Fact]
    public void AMatePlayedByAPersonIsNeverAskedToStun()
    {
        // The mate does hold a stun and its brain lists it, so the refusal is not for want of a
        // skill.
        Give(Mate, 2, StunSkill, BotSkillCategory.CC_CASTING_SKILL);
        BrainOf(Mate)->BotWorldState.commonInfo.SkillCrowdControlState = BotExtension.SetBotSkillState(2);
        Mate->Fields.IsBot = false;

        Assert.False(_logic.CallTeamUseCC(F, Agent, BrainOf(Agent), Enemy, 1));
    }

    [Fact]
    public void AnAskedBotWhoseStunIsCoolingDownDropsTheRequestAndAnswersNone()
    {
        var mateBrain = BrainOf(Mate);
        var own = BotSensorOps.GetPlayerInfoAlly(mateBrain, Mate);
        // Two flags are set so the last check can tell clearing the stun request from wiping the
        // whole field: PROTECT_ME has to survive.
        own->TeamInformation.teamWorkType = TeamWorkInfo.USE_SKILL_CC | TeamWorkInfo.PROTECT_ME;
        mateBrain->BotWorldState.commonInfo.SkillCrowdControlState = BotExtension.SetBotSkillState(12);

        Assert.Equal(-1, _logic.ShouldUseSkillCCToHelpTeam(F, mateBrain, Mate, BotSensorOps.GetPlayerInfoEnemy(mateBrain, Enemy)));
        Assert.Equal(TeamWorkInfo.PROTECT_ME, own->TeamInformation.teamWorkType);
    }

    [Theory]
    [InlineData(3, "1000", -1)] // the crowd-control damage would finish the enemy anyway
    [InlineData(3, "1", 2)] // otherwise the super-star carrier is stunned
    [InlineData(2, "1000", 2)] // a lone enemy is not weighed that way
    public void AGangedUpEnemyThatWouldDieAnywayIsNotWorthASkill(int teamAround, string ccDamage, int slot)
    {
        Info->commonInfo.TeamAround = (byte)teamAround;
        Enemy->HeroScore.isHoldingSuper = true;
        // Health of 500 lies between the two damage figures, 1 and 1000, and zero armour keeps
        // them from being reduced. With three around, 1000 covers the 500 and the answer is -1,
        // while 1 does not and slot 2 is chosen.
        Enemy->EntityHealthComponent.CurrentHealth = FP.FromInt(500);
        Enemy->HeroStats.Armor = FP.Zero;
        ref var world = ref BrainOf(Agent)->BotWorldState;
        world.commonInfo.TotalDamageCanDealInCC = FP.FromString(ccDamage);
        world.commonInfo.SkillCrowdControlState = BotExtension.SetBotSkillState(2);
        world.nextTimeUseSkill = FP.Zero;
        BrainOf(Agent)->SDKGOAPAgent.GOAPAgent.CurrentState = 0;

        Assert.Equal(slot, Choose());
    }

    [Fact]
    public void ARequestWhoseDamageSkillIsNoLongerReadyIsDroppedByTheAskedBot()
    {
        var mateBrain = BrainOf(Mate);
        BotSensorOps.GetPlayerInfoAlly(mateBrain, Mate)->TeamInformation.teamWorkType = TeamWorkInfo.USE_SKILL_CC;
        // The mate's own stun is usable here, so the -1 below comes from the asking bot's side of
        // the request.
        mateBrain->BotWorldState.commonInfo.SkillCrowdControlState = BotExtension.SetBotSkillState(2);
        mateBrain->SDKGOAPAgent.GOAPAgent.CurrentState = (ulong)GOAPWorldState.NEED_TEAM_AROUND_STATE;
        var request = BotSensorOps.GetPlayerInfoAlly(mateBrain, Agent);
        request->TeamInformation.teamWorkType = TeamWorkInfo.USE_DMG_SKILL;
        request->TeamInformation.enemyFocus = Enemy->Ref;
        // Differs from the state for slot 1 used in the accepted request, and the asking bot's
        // buttons are empty too, so there is no damage skill left to follow the stun.
        request->TeamInformation.nextSkillWillUse = BotExtension.SetBotSkillState(11);

        Assert.Equal(-1, _logic.ShouldUseSkillCCToHelpTeam(F, mateBrain, Mate, BotSensorOps.GetPlayerInfoEnemy(mateBrain, Enemy)));
        // Dropping the request clears the kind of work and the announced skill together, so no
        // half of it is left to be read on a later decision.
        Assert.Equal(TeamWorkInfo.None, request->TeamInformation.teamWorkType);
        Assert.Equal((BotSkillState)0, request->TeamInformation.nextSkillWillUse);
    }
}
