/*
 * Checks how a bot picks the enemies and mates it attends to, and when it uses a skill. The sight
 * tests arrange a scene, run OnUpdateSight once and read the result from the bot's brain, while
 * the health bands, the score table and the radii are tested by direct calls. The skill tests
 * build their scene with WithSkill and ask for a slot through NextSkill. Positions and the squared
 * distances stored in the records are set separately, because different results follow from each.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;

namespace Simulation.Tests.Bots.Perception;

public unsafe class HeroSightTests
{
    // The star scene: heroes 0, 2, 4 blue, 1, 3, 5 red; bot 0's enemy records are 1, 3 and 5.
    private static readonly int[,] CloseSightTable =
    {
        { 30, 20, 10, 0, 0 }, { 40, 30, 20, 10, 0 }, { 50, 40, 30, 20, 10 },
        { 60, 50, 40, 30, 20 }, { 60, 50, 40, 30, 20 }, { 70, 60, 50, 40, 30 },
    };

    /// <summary>
    /// The raw values are fixed point with 65536 for one: 6553, 21845, 32768 and 49152 are a tenth,
    /// a third, a half and three quarters, cut to whole numbers. The lowest cut opens its band, as
    /// 6553 is already band 1, while the other three still belong to the band below, as 32768 is
    /// band 2 and 32769 band 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(6552, 0)]
    [InlineData(6553, 1)]
    [InlineData(21845, 1)]
    [InlineData(21846, 2)]
    [InlineData(32768, 2)]
    [InlineData(32769, 3)]
    [InlineData(49152, 3)]
    [InlineData(49153, 4)]
    [InlineData(65536, 4)]
    public void HealthFallsInBandsCutAtATenthAThirdAHalfAndThreeQuarters(long raw, int band)
        => Assert.Equal(band, QBotSightHero.HpPercentToColIndex(FP.FromRaw(raw)));

    /// <summary>
    /// Gives all 25 pairs of the five bands. The own band stops at 4, so the table's sixth row is
    /// not reached from here and is covered by the test of the whole table.
    /// </summary>
    public static TheoryData<int, int> BandPairs()
    {
        var data = new TheoryData<int, int>();
        for (var own = 0; own < 5; own++)
        {
            for (var other = 0; other < 5; other++)
                data.Add(own, other);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(BandPairs))]
    public void APairingScoresTheTableEntryOfTheBotsBandAndTheOthersBand(int ownBand, int otherBand)
    {
        // Health out of 100 that lands in each band: 5, 20, 40, 60, 90.
        int[] healthOfBand = [5, 20, 40, 60, 90];
        // Bare local heroes are enough, since the scoring is handed nothing but the two pointers.
        // With a maximum of 100 the health is also the percentage, for instance 20 gives 0.2,
        // which lies between a tenth and a third and so in band 1.
        var mine = default(Hero);
        var other = default(Hero);
        mine.EntityHealthComponent.MaxHealth = other.EntityHealthComponent.MaxHealth = FP._100;
        mine.EntityHealthComponent.CurrentHealth = FP.FromInt(healthOfBand[ownBand]);
        other.EntityHealthComponent.CurrentHealth = FP.FromInt(healthOfBand[otherBand]);

        // The row is the bot's band and the column the other's: at 40 health against 5 the bands
        // are 2 and 0, and the score is 50.
        Assert.Equal(CloseSightTable[ownBand, otherBand], new QBotSightHero().CaculatePointWithHP(&mine, &other));
    }

    [Fact]
    public void TheSightTableHasSixRowsOfFiveWithTheUnreachedLastRow()
        => Assert.Equal(CloseSightTable, new QBotSightHero().ChallengeBot_HPPoint_CloseSight);

    [Fact]
    public void WithEveryEnemyDeadTheFocusIsTheFirstDeadEnemyInRecordOrder()
    {
        using var scene = SightScene.Star();
        scene.Scatter();
        foreach (var enemy in new[] { 1, 3, 5 })
            scene.Hero(enemy)->HeroStats.IsDie = true;
        // The focus starts on the last of the dead enemies, so finding hero 1 there afterwards
        // proves a new choice and not a kept one.
        scene.Brain(0)->Fields.enemyFocus = scene.Hero(5)->Ref;

        new QBotSightHero().OnUpdateSight(scene.Frame, scene.Hero(0), scene.Brain(0));

        Assert.Equal(scene.Hero(1)->Ref, scene.Brain(0)->Fields.enemyFocus);
        Assert.Equal(0, scene.Brain(0)->BotWorldState.EnemiesAliveInMap);
    }

    /// <summary>
    /// Raw 589824 is 9 times 65536. The second value is 7 raw steps more, about 0.0001, so the two
    /// rows pin the edge from both sides.
    /// </summary>
    [Theory]
    [InlineData(589824L, true)] // exactly 9
    [InlineData(589831L, false)] // 9.0001
    public void AnEnemyIsInSightUpToDistanceNineInclusive(long rawDistance, bool inSight)
    {
        using var scene = SightScene.Star();
        scene.Scatter();
        scene.Place(0, "0", "0");
        scene.Hero(3)->Transform2D.Position = new FPVector2(FP.FromRaw(rawDistance), FP.Zero);
        // The recorded distance is near in both rows, so the row just past 9 shows that sight is
        // decided by the positions and not by this value.
        scene.Record(0, 3)->commonInfo.squareDistance = FP._1;

        new QBotSightHero().OnUpdateSight(scene.Frame, scene.Hero(0), scene.Brain(0));

        Assert.Equal(inSight, scene.Brain(0)->BotSensor.enemiesInSight(0) == scene.Hero(3)->Ref);
    }

    [Fact]
    public void OfNineEnemiesWithinSightTheFirstEightAreListedAndTheFourNearestOfThemKeptNearestFirst()
    {
        using var scene = SightScene.Survival(10);
        scene.Place(0, "0", "0");
        for (var i = 1; i < 10; i++)
        {
            // Hero i stands at x = 1 + i / 2, from 1.5 for hero 1 to 5.5 for hero 9, all within
            // the sight distance of 9. The invariant culture keeps the decimal point a dot on
            // every machine.
            scene.Place(i, (i * 0.5m + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), "0");
            // The list is ordered on the distance the sensor last measured: the farther, the earlier in the records.
            scene.Record(0, i)->commonInfo.squareDistance = FP.FromInt(100 - i);
        }

        new QBotSightHero().OnUpdateSight(scene.Frame, scene.Hero(0), scene.Brain(0));

        var brain = scene.Brain(0);
        // the scratch list holds eight: the ninth record, though nearest, is not listed
        Assert.Equal([scene.Hero(8)->Ref, scene.Hero(7)->Ref, scene.Hero(6)->Ref, scene.Hero(5)->Ref],
            [brain->BotSensor.enemiesInSight(0), brain->BotSensor.enemiesInSight(1), brain->BotSensor.enemiesInSight(2), brain->BotSensor.enemiesInSight(3)]);
        // Hero 1 is nearest by position, at 1.5, although its record holds the largest squared
        // distance, 99. The nearest enemy therefore does not follow the order used for the list
        // above.
        Assert.Equal(scene.Hero(1)->Ref, brain->BotWorldState.nearestEnemy);
        // All nine living enemies are counted, including the one that found no room in the list.
        Assert.Equal(9, brain->BotWorldState.EnemiesAliveInMap);
    }

    [Theory]
    [InlineData("0", "3", 6)]
    [InlineData("2.5", "3", 6)]
    [InlineData("5", "5", 7)]
    public void TheSightRadiiStartFromTheWeaponRangeWithFloorsOfThreeAndSix(string weaponRange, string close, int far)
    {
        var brain = default(QHeroBrain);
        brain.BotWorldState.commonInfo.WPRange = SightScene.Fp(weaponRange);

        // The frame is null and the brain a local value with only the weapon range set, so the
        // radii must come from the brain alone. A range of 5 stays 5 for the close radius and
        // gives 7 for the far one, while 0 and 2.5 end on both floors.
        new QBotSightHero().InitBotSight(null, &brain);

        Assert.Equal((SightScene.Fp(close), FP.FromInt(far)), (brain.Fields.CloseSightRadius, brain.Fields.FarSightRadius));
    }

    [Fact]
    public void TwoEnemiesAtOneDistanceLeaveTheEarlierAsNearestAndTwoMatesTheLater()
    {
        using var scene = SightScene.Star();
        scene.Scatter();
        scene.Place(0, "0", "0");
        // Both enemies and both mates stand exactly 4 from the bot, so only the order of the
        // search can decide between them.
        scene.Place(1, "4", "0");
        scene.Place(3, "-4", "0");
        scene.Place(2, "0", "4");
        scene.Place(4, "0", "-4");

        new QBotSightHero().OnUpdateSight(scene.Frame, scene.Hero(0), scene.Brain(0));

        var brain = scene.Brain(0);
        Assert.Equal(scene.Hero(1)->Ref, brain->BotWorldState.nearestEnemy);
        // The later mate is the later one in the sensor's team slots, which need not follow the
        // hero numbers, so the expected value is read from those slots.
        Assert.Equal(LastTeamSlotOf(scene, 2, 4), brain->Fields.nearestTeamFocus);
    }

    /// <summary>Bot 0 of the level with one ready skill of those kinds in slot 1 and its weapon reloading, facing hero 1, a bot below both levels used.</summary>
    private static SightScene WithSkill(BotLevel level, BotSkillCategory kinds, bool bestWithStun = false, bool blockedByObstacle = false)
    {
        var scene = SightScene.Star();
        var skill = scene.Frame.FindAsset<SkillData>("5a3e0109-0000-4000-8000-000000000001")!;
        skill.BotSkillInfo.SkillCategory = kinds;
        skill.BotSkillInfo.BestSkillUseWith = bestWithStun ? BotBestWithSkill.CC_SKILL : BotBestWithSkill.None;
        skill.BotSkillInfo.isBlockByObstacle = blockedByObstacle;
        skill.rangeType = RangeType.DIRECTION_SIMPLE;
        // Taken by reference, so the writes reach the hero itself. The index matters: the tests
        // expect 1, this slot's own number, when the skill is chosen and -1 when none is.
        ref var button = ref scene.Hero(0)->SkillButtonController.Skills(1);
        button._SkillDataRef = new AssetRefSkillData(skill.Id);
        button.SkillState = SkillState.READY;
        scene.Hero(0)->Fields.botLevel = level;
        scene.Hero(0)->Weapon.IsReloading = true;
        scene.Hero(1)->Fields.botLevel = BotLevel.AFK;
        return scene;
    }

    /// <summary>
    /// A new sight object is made for each call, so nothing it holds can carry over between calls;
    /// the scene must be fully set up before.
    /// </summary>
    private static short NextSkill(SightScene scene)
        => new QBotSightHero().GetNextSkillIndex(scene.Frame, scene.Hero(0), scene.Brain(0), scene.Hero(1), scene.Record(0, 1));

    [Theory]
    [InlineData(BotLevel.PRIVATE, BotSkillCategory.DAMAGED_SKILL, false, false, false, 1)]
    [InlineData(BotLevel.PRIVATE, BotSkillCategory.MOVE_SKILL, false, false, false, -1)]
    [InlineData(BotLevel.RECRUIT, BotSkillCategory.MOVE_SKILL, false, false, false, 1)] // a weaker enemy draws nothing
    [InlineData(BotLevel.PRIVATE, BotSkillCategory.DAMAGED_SKILL | BotSkillCategory.CC_CASTING_SKILL, false, false, false, -1)]
    [InlineData(BotLevel.PRIVATE, BotSkillCategory.DAMAGED_SKILL | BotSkillCategory.CC_CASTING_SKILL, true, false, true, 1)]
    [InlineData(BotLevel.PRIVATE, BotSkillCategory.DAMAGED_SKILL | BotSkillCategory.CC_CASTING_SKILL, true, false, false, -1)]
    [InlineData(BotLevel.RECRUIT, BotSkillCategory.DAMAGED_SKILL | BotSkillCategory.CC_CASTING_SKILL, false, false, false, 1)]
    [InlineData(BotLevel.PRIVATE, BotSkillCategory.DAMAGED_SKILL, false, true, false, -1)] // the shot would stop at the shield
    [InlineData(BotLevel.RECRUIT, BotSkillCategory.DAMAGED_SKILL, false, true, false, 1)]
    public void ABotOfPrivateLevelOrMoreSavesMovesAndStunsForAHeldEnemyAndNeverShootsIntoAShield(
        BotLevel level, BotSkillCategory kinds, bool bestWithStun, bool shielded, bool enemyHeld, int expected)
    {
        // One flag makes the skill stoppable by obstacles and, on the next line, raises the
        // enemy's shield, so the shield rows always have a shot that can be stopped.
        using var scene = WithSkill(level, kinds, bestWithStun, blockedByObstacle: shielded);
        scene.Record(0, 1)->IsUsingShield = shielded;
        scene.Hero(1)->HeroAttr.IsCanMove = !enemyHeld;
        // The speed is zero in every row, which leaves IsCanMove as the only difference between a
        // held enemy and a free one.
        scene.Hero(1)->HeroAttr.PercentSpeed = FP.Zero;

        Assert.Equal(expected, NextSkill(scene));
    }

    [Theory]
    [InlineData("4", 100000, -1)] // three shots loaded, more than half of four
    [InlineData("8", 100000, 1)]
    [InlineData("8", 1, -1)] // the weapon alone finishes the enemy
    public void AWeaponThatIsLoadedOrFinishesTheEnemyGoesBeforeASkill(string triggerTime, int enemyHealth, int expected)
    {
        using var scene = WithSkill(BotLevel.PRIVATE, BotSkillCategory.DAMAGED_SKILL);
        ref var weapon = ref scene.Hero(0)->Weapon;
        // Undoes the reloading set by WithSkill, which these rows need out of the way for the
        // weapon to compete with the skill.
        weapon.IsReloading = weapon.IsFiring = false;
        weapon.CurrentTimeTrigger = weapon.WpTimeTrigger;
        weapon.WpTimeReloadForOneBullet = FP._1;
        // A reload time of 3 at 1 per bullet makes three shots. Against a trigger time of 4 that
        // is more than half, 2, and the weapon goes first; against 8 half is 4, and the skill is
        // chosen.
        weapon.CurrentTimeReload = FP._3;
        Simulation.Bots.BotCombat.WeaponDataOf(scene.Frame, weapon)!.TriggerTime = SightScene.Fp(triggerTime);
        scene.SetHealth(1, enemyHealth, 100000);

        Assert.Equal(expected, NextSkill(scene));
    }

    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, true)]
    [InlineData(InGameMode.TEAM_COLLECT_STAR_4_VS_4, false)]
    public void InPlainTeamStarCollectionTheFriendlySuperStarCarrierIsTheMateToStayWith(InGameMode mode, bool followed)
    {
        using var scene = SightScene.Star();
        scene.Scatter();
        scene.Place(0, "0", "0");
        scene.Place(1, "3", "0");
        scene.Place(2, "1", "0");
        scene.Place(4, "0", "1");
        // The bot itself carries the star: by score alone (0 for itself) a mate beside it would be chosen.
        ref var c = ref scene.Frame.Global->gameController;
        c.gameMode = (byte)mode;
        // These three values together describe a super star that has appeared, is not lying on the
        // ground and is carried by the bot.
        c.wasSpawnedSuper = true;
        c.isSuperStarDrop = false;
        c.HeroHolding = scene.Hero(0)->Ref;

        new QBotSightHero().OnUpdateSight(scene.Frame, scene.Hero(0), scene.Brain(0));

        // Only whether the focus is the bot itself is compared, so the second row does not say
        // which of the two mates was chosen.
        Assert.Equal(followed, scene.Brain(0)->Fields.teamFocus == scene.Hero(0)->Ref);
    }

    /// <summary>
    /// Walks all team slots and overwrites the result at each match, so the later of the two heroes
    /// in slot order is returned, or the default reference when neither is listed.
    /// </summary>
    private static EntityRef LastTeamSlotOf(SightScene scene, int a, int b)
    {
        EntityRef last = default;
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            var slot = scene.Brain(0)->BotSensor.teamInMaps(i);
            if (slot == scene.Hero(a)->EntityRef || slot == scene.Hero(b)->EntityRef)
                last = slot;
        }
        return last;
    }
}
