/*
 * Checks what the sensor operations write into seat 0's brain, reading the result from the brain's
 * own memory through pointers. A test sets hero or brain state by hand, calls an operation of
 * BotSensorOps or EnemyInformationOps, or the medium update, and compares the slots afterwards.
 * xUnit builds a new instance for each case, so the world made in the constructor is shared by
 * nothing and is disposed after it. Where news must reach some bots and not others, BrainOf and
 * TeamMateOf find further brains to compare with seat 0's.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Skills;

namespace Simulation.Tests.Bots.Brain;

/// <summary>What seat 0's brain remembers: announced danger zones and the last places of the enemies it sees.</summary>
public sealed unsafe class SensorMemoryTests : IDisposable
{
    /// <summary>
    /// The margin of 1 is what the weapon reach test expects to be taken off, so changing it
    /// changes that test's numbers.
    /// </summary>
    private readonly NotingBrain _logic = new() { substractWPRange = FP._1 };
    private readonly SkillWorld _world;

    public SensorMemoryTests() => _world = new SkillWorld(_logic);

    public void Dispose() => _world.Dispose();

    private QHeroBrain* Brain => _world.F.GetQHeroBrain(_world.Hero(0)->Fields.BrainInControl);

    /// <summary>
    /// Puts n into both the reference and the position, so a slot can be recognised by its number.
    /// The version is fixed at 1, so a second Zone(2) carries the same reference as the first and
    /// can be used to remove it.
    /// </summary>
    private static Dangerous_Zone Zone(int n) => new() { skillRef = new EntityRef(n, 1, EntityTypes.Skill), skillPos = new FPVector2(FP.FromInt(n), FP.Zero) };

    /// <summary>
    /// Lists the zone indexes in slot order, with 0 standing for a freed or unused slot, so gaps
    /// stay visible and a moved entry would fail the comparison.
    /// </summary>
    private List<int> ZoneSlots()
    {
        var held = new List<int>();
        for (var i = 0; i < BotSensor.dangerousZoneSize; i++)
            held.Add(Brain->BotSensor.dangerousZone(i).skillRef._index);
        return held;
    }

    [Fact]
    public void ASixthDangerZoneIsIgnoredUntilRemovingOneFreesItsSlot()
    {
        // Zones 1 to 5 fill the five slots and the add of 6 finds none free, so it leaves the list
        // as it was.
        for (var n = 1; n <= 6; n++)
            BotSensorOps.AddDangerousSkill(Brain, Zone(n));
        Assert.Equal([1, 2, 3, 4, 5], ZoneSlots());

        // Removal empties the second slot without shifting the later ones, and the next add takes
        // that gap: 1, 2, 3, 4, 5 becomes 1, 6, 3, 4, 5.
        BotSensorOps.RemoveDangerousSkill(Brain, Zone(2).skillRef);
        BotSensorOps.AddDangerousSkill(Brain, Zone(6));

        Assert.Equal([1, 6, 3, 4, 5], ZoneSlots());
    }

    [Fact]
    public void TheLastThreePlacesOfASeenEnemyAreKeptTheFourthOverwritingTheFirst()
    {
        var enemySeat = _world.SeatBeside(false);
        var enemy = _world.Hero(enemySeat);
        Brain->BotSensor.enemiesInSight(0) = enemy->Ref;
        // Clears places noted earlier and sets the write index back to 0, on which the slot order
        // expected below depends.
        BotSensorOps.GetPlayerInfoEnemy(Brain, enemy)->memory = default;
        var logic = new QBotBrainLogicWithFuzzyLogic();
        for (var step = 1; step <= 4; step++)
        {
            // X equals the step number, so the places found later tell which step wrote them.
            _world.Place(enemySeat, new FPVector2(FP.FromInt(step), FP._1));
            logic.OnUpdateMediumStateLogic(_world.F, _world.Hero(0), Brain, enemy);
        }

        var memory = BotSensorOps.GetPlayerInfoEnemy(Brain, enemy)->memory;
        var places = Enumerable.Range(0, EnemyMemory.arrayLastPosSize).Select(i => memory.arrayLastPos(i).Position.X.AsInt).ToList();
        // The index moves on before the write: step 1 goes to slot 1, step 2 to slot 2, step 3
        // wraps to slot 0 and step 4 overwrites slot 1. That leaves 3, 4, 2, with the index still
        // on the newest place.
        Assert.Equal([3, 4, 2], places);
        Assert.Equal(4, memory.arrayLastPos(memory.CurIndexLastPos).Position.X.AsInt);
    }

    [Fact]
    public void AHeroOutsideTheTwelveSlotsHasNoRecord()
    {
        var enemy = _world.Hero(_world.SeatBeside(false));
        // The slots run from 0 to 11, so 12 is the first index past the end. Both lookups answer
        // null for it, which a caller has to test before using the pointer.
        enemy->Fields.index = 12;

        Assert.True(BotSensorOps.GetPlayerInfoEnemy(Brain, enemy) == null);
        Assert.True(BotSensorOps.GetPlayerInfoAlly(Brain, enemy) == null);
    }

    /// <summary>
    /// The margin of 1 never takes the plan below 2, yet a shorter weapon is not credited with more
    /// than it has: 4 plans 3, 2.5 would give 1.5 and is held at 2, and 1.5 stays 1.5.
    /// </summary>
    [Theory]
    [InlineData("2.5", "2")]
    [InlineData("1.5", "1.5")]
    [InlineData("4", "3")]
    public void TheBotPlansWithItsWeaponReachLessTheBrainsMarginButNotBelowTwo(string reach, string planned)
    {
        var agent = _world.Hero(0);
        var weapon = BotCombat.WeaponSkill(_world.F, agent)!;
        weapon.Range = FP.FromString(reach);
        weapon.BotSkillInfo = new BotSkillInfo();
        // The brain refers to its logic by Id, and this link has to be set before InitListInfo for
        // the margin of _logic to count.
        Brain->Fields._botBrainLogic = new AssetRefQBotBrainLogic(_logic.Id);

        BotSensorOps.InitListInfo(_world.F, agent, Brain);

        Assert.Equal(FP.FromString(planned), Brain->BotWorldState.commonInfo.WPRange);
    }

    [Fact]
    public void RemovingAZoneFreesOnlyItsSkillAndAnUnlistedSkillChangesNothing()
    {
        BotSensorOps.AddDangerousSkill(Brain, Zone(1));
        BotSensorOps.AddDangerousSkill(Brain, Zone(2));

        BotSensorOps.RemoveDangerousSkill(Brain, Zone(9).skillRef);
        Assert.Equal([1, 2, 0, 0, 0], ZoneSlots());

        BotSensorOps.RemoveDangerousSkill(Brain, Zone(1).skillRef);
        Assert.Equal([0, 2, 0, 0, 0], ZoneSlots());
        // Removal clears the reference but leaves the position behind, so a reader must look at
        // skillRef before using skillPos.
        Assert.Equal(FP._1, Brain->BotSensor.dangerousZone(0).skillPos.X);
    }

    [Fact]
    public void AShieldOnAHeroIsLearntOnlyByLivingBotsOfOtherTeams()
    {
        var shielded = _world.Hero(_world.SeatBeside(false));
        // The dead bot is on seat 0's team, which does get the news, so its death is what keeps it
        // from learning.
        var dead = _world.Hero(_world.SeatBeside(true));
        dead->HeroStats.IsDie = true;
        var mate = TeamMateOf(shielded);
        var slot = shielded->Fields.index;
        // Pointers cannot be type arguments, so the brains travel through the array as nint and
        // are cast back.
        foreach (var brain in new[] { (nint)Brain, (nint)BrainOf(dead), (nint)BrainOf(mate) })
            ((QHeroBrain*)brain)->BotSensor.listInfoEnemies(slot).IsUsingShield = false;

        EnemyInformationOps.NotifyEnemyIsUsingProtectSkillState(_world.F, shielded, true);

        Assert.True(Brain->BotSensor.listInfoEnemies(slot).IsUsingShield);
        Assert.False(BrainOf(dead)->BotSensor.listInfoEnemies(slot).IsUsingShield);
        Assert.False(BrainOf(mate)->BotSensor.listInfoEnemies(slot).IsUsingShield);
    }

    [Fact]
    public void TheListsHoldTheWholeTeamWithTheBotAndOnlyEnemiesWithinTheMatchsHeroCount()
    {
        var agent = _world.Hero(0);
        ref var sensor = ref Brain->BotSensor;
        // Emptied first, so that whatever is found afterwards was written by the InitListInfo call
        // under test.
        for (var i = 0; i < BotSensorOps.MaxHeroes; i++)
            sensor.listInfoEnemies(i).player = default;
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
            sensor.teamInMaps(i) = default;
        var enemies = new List<(EntityRef Hero, int Index)>();
        var team = new List<EntityRef>();
        var heroes = _world.F.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            if (hero->EntityHealthComponent.TeamId == agent->EntityHealthComponent.TeamId)
                team.Add(hero->Ref);
            else
                enemies.Add((hero->Ref, hero->Fields.index));
        }
        // Setting the hero count to the highest enemy index puts just that enemy outside: with
        // index 5 the count is 5 and covers 0 to 4. The real count is put back straight after the
        // call.
        var last = enemies.MaxBy(e => e.Index);
        ref var bots = ref _world.F.Global->botGlobalState;
        var total = bots.totalHerosInGame;
        bots.totalHerosInGame = (byte)last.Index;

        BotSensorOps.InitListInfo(_world.F, agent, Brain);
        bots.totalHerosInGame = total;

        var listed = new List<EntityRef>();
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            if (Brain->BotSensor.teamInMaps(i) != default)
                listed.Add(Brain->BotSensor.teamInMaps(i));
        }
        // The comparison includes order: the team must be listed in the order GetAllHeroes gives
        // it.
        Assert.Equal(team, listed);
        Assert.Contains((EntityRef)agent->Ref, listed);
        foreach (var (hero, index) in enemies)
        {
            var player = Brain->BotSensor.listInfoEnemies(index).player;
            Assert.Equal(index < last.Index, player != default);
            Assert.True(player == default || (EntityRef)player == hero);
        }
    }

    [Fact]
    public void AMoverTellsTheBotsOfOtherTeamsWhereItLandsAndWhetherItHurts()
    {
        var mover = _world.Hero(_world.SeatBeside(false));
        var mate = TeamMateOf(mover);
        var slot = mover->Fields.index;
        var landing = new FPVector2(FP._3, FP._4);
        // Zeroed beforehand, so that a mate wrongly told of the landing at (3, 4) would show a
        // changed position.
        BrainOf(mate)->BotSensor.listInfoEnemies(slot).predictPos = FPVector2.Zero;

        EnemyInformationOps.NotifyEnemyInMovingState(_world.F, mover, true, false, landing);

        ref var seen = ref Brain->BotSensor.listInfoEnemies(slot);
        Assert.True(seen.IsUseSkillMoving);
        Assert.False(seen.CanHurt);
        Assert.Equal(landing, seen.predictPos);
        Assert.Equal(FPVector2.Zero, BrainOf(mate)->BotSensor.listInfoEnemies(slot).predictPos);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)] // a hero played by a person has no brain to tell
    public void ABleedingBotKnowsItBleeds(bool isBot, bool told)
    {
        var hero = _world.Hero(0);
        Brain->BotWorldState.IsBleeding = false;
        // The hero keeps its brain while the flag is off, so the brain can still be read to show
        // that nothing was written.
        hero->Fields.IsBot = isBot;

        BotSensorOps.NotifyTakeBleedEffect(_world.F, hero, true);
        hero->Fields.IsBot = true;

        Assert.Equal(told, Brain->BotWorldState.IsBleeding);
    }

    private QHeroBrain* BrainOf(Hero* hero) => _world.F.GetQHeroBrain(hero->Fields.BrainInControl);

    /// <summary>
    /// Takes the first other bot of the same team and throws when there is none, so a changed
    /// fixture fails with a clear message rather than through a null pointer.
    /// </summary>
    private Hero* TeamMateOf(Hero* of)
    {
        var heroes = _world.F.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            if (hero != of && hero->Fields.IsBot && hero->EntityHealthComponent.TeamId == of->EntityHealthComponent.TeamId)
                return hero;
        }
        throw new InvalidOperationException("the fixture has no bot beside that hero");
    }
}
