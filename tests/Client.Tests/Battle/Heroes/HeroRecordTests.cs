/*
 * Drives HeroReactions and the records it keeps (streak score, score model, break-down data) by
 * direct calls, without running a battle. Most tests build a bare hero through Hero and replace a
 * delegate on the shared context, so that announcements, notices, the clock or sent commands land
 * in a local list or variable. They then call a reaction and read the hero's state. Tests about
 * materials and death need a modelled hero instead and take one from Shown, which comes with a
 * context other than the field's.
 */
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Skills;
using Client.Battle.Presentation.Views;
using Client.Tests.Foundation;
using Engine;
using Simulation.Core;

namespace Client.Tests.Battle.Heroes;

/// <summary>A hero view's battle records and its reactions to deaths, level-ups, heals, statuses and materials.</summary>
public sealed class HeroRecordTests : FoundationTest
{
    /// <summary>
    /// Shared by the heroes that Hero makes, so a delegate replaced here reaches all of them. xUnit
    /// builds a new instance of the class for each test case, so a replacement does not leak into
    /// the next case.
    /// </summary>
    private readonly HeroViewContext heroes = new();

    /// <summary>
    /// Makes a hero with no model, enough for records and effects. The context, the id and the
    /// main-player flag are set before the streak score is initiated with the hero.
    /// </summary>
    private PlayerEntity Hero(byte id = 1, bool main = false)
    {
        var hero = new GameObject("hero").AddComponent<PlayerEntity>();
        hero.Heroes = heroes;
        hero.playerID = id;
        hero.IsMainPlayer = main;
        hero.streakScore.Initiate(hero);
        return hero;
    }

    /// <summary>
    /// Gives null when the lookup finds no effect, so callers match on { IsActive: true }, which
    /// fails for a missing effect as well as for an inactive one.
    /// </summary>
    private static MyRobotFX? Fx(PlayerEntity hero, MyRobotFxType type) => SkillHero.Of(hero).fx!.GetRobotFxByType(type);

    [Fact]
    public void ANinthKillWithoutDyingKeepsTheStreakAtEight()
    {
        var killer = Hero();
        // Victims get ids 10 to 18, clear of the killer's id 1, so no kill is taken for a suicide.
        // No update runs between kills, so no time passes and they all fall into one combo.
        for (var i = 0; i < 9; i++)
            HeroReactions.AddStreakWhenKill(killer, Hero((byte)(10 + i)));
        Assert.Equal(8, killer.streakScore.StreakCount);
        // The combo has a lower ceiling than the streak: nine kills with no time between them
        // leave 4 here and 8 in the streak and its recorded maximum.
        Assert.Equal(4, killer.streakScore.ConsecutiveKill);
        Assert.Equal(8, killer.playerScoreModel.maxStreakKill);
    }

    [Theory]
    [InlineData(5.9f, 2, true)]
    [InlineData(6.1f, 1, false)]
    public void TwoKillsLessThanSixSecondsApartAreADouble(float gap, int combo, bool announcedAsCombo)
    {
        var announced = new List<(int Id, bool Combo)>();
        // The delegate keeps just the id and the combo flag of each announcement.
        heroes.AddStreakScore = (_, _, id, isCombo) => announced.Add((id, isCombo));
        var killer = Hero();
        HeroReactions.AddStreakWhenKill(killer, Hero(7));
        // Time passes for the killer only through OnUpdate, so the gap is played in steps of 1/60
        // s. The two gaps lie 0.1 s, about six steps, either side of six seconds, so rounding in
        // the summed steps cannot move a case across the limit.
        for (var t = 0f; t < gap; t += 1f / 60f)
            killer.OnUpdate(true, 1f / 60f);
        HeroReactions.AddStreakWhenKill(killer, Hero(8));
        Assert.Equal(combo, killer.streakScore.ConsecutiveKill);
        // The last announcement is the second kill's. Its id is 2 in both rows, and the gap
        // decides just the flag.
        Assert.Equal((2, announcedAsCombo), announced[^1]);
    }

    [Fact]
    public void AKillCountedWhileCatchingUpRestartsTheStreakAtOneWithNoCombo()
    {
        var killer = Hero();
        HeroReactions.AddStreakWhenKill(killer, Hero(7));
        // Switched on after the first kill, which therefore counts normally. The second kill then
        // leaves the streak at 1 instead of 2, and the combo at 0.
        heroes.IsCatchingUp = () => true;
        HeroReactions.AddStreakWhenKill(killer, Hero(8));
        Assert.Equal(1, killer.streakScore.StreakCount);
        Assert.Equal(0, killer.streakScore.ConsecutiveKill);
    }

    [Fact]
    public void KillingOneselfPostsASuicideNoticeAndCountsNothing()
    {
        var notices = new List<HeroNotice>();
        heroes.Notify = notices.Add;
        var hero = Hero(3);
        HeroReactions.AddStreakWhenKill(hero, hero);
        // Assert.Single also fails on a second notice, so exactly one is posted.
        Assert.Equal("SUICIDE", Assert.Single(notices).TextKey);
        Assert.Equal(0, hero.streakScore.StreakCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheBreakdownCountsAMissingAllyAsNothing(int allies)
    {
        // Ally i deals 100 * (i + 1), so the first has 100 and the second 200, and swapped columns
        // would show. With one ally the second ally's columns must read 0 rather than throw on the
        // short list.
        var mates = Enumerable.Range(0, allies).Select(i => new PlayerScoreModel { questData = { weaponDamage = 100 * (i + 1), totalDamageTaken = 7 } }).ToList();
        var own = new PlayerScoreModel { questData = { weaponDamage = 50 } };
        var copy = own.breakDownData.GetDataBreakDown(own.questData, new MyStreakScore(), mates);
        Assert.Equal(50, copy.total_Weapon_Damage);
        Assert.Equal(allies > 0 ? 100 : 0, copy.ally_1_DamageOut);
        Assert.Equal(allies > 1 ? 200 : 0, copy.ally_2_DamageOut);
        Assert.Equal(allies > 1 ? 7 : 0, copy.ally_2_DamageTaken);
    }

    [Fact]
    public void TheLocalHeroRecordsTheClockAtLevelsTwoToSixOnceAndNothingAfter()
    {
        // The lambda captures the variable, so each later subtraction is seen by the next
        // level-up. The fraction shows that the record drops it: 170.9 is stored as 170.
        var clock = 170.9f;
        heroes.ClockRemaining = () => clock;
        var hero = Hero(main: true);
        var seen = new List<int>();
        for (var level = 2; level <= 8; level++)
        {
            // The level is not passed in; the seven calls of this loop take the hero to level 8.
            HeroReactions.OnPlayerLevelUp(hero, 1000f, 900f);
            var d = hero.playerScoreModel.breakDownData;
            // Levels 7 and 8 have no field to read, so -1 fills their places and keeps one entry
            // per level-up.
            seen.Add(level switch { 2 => d.time_To_LV_2, 3 => d.time_To_LV_3, 4 => d.time_To_LV_4, 5 => d.time_To_LV_5, 6 => d.time_To_LV_6, _ => -1 });
            clock -= 10f;
        }
        Assert.Equal([170, 160, 150, 140, 130, -1, -1], seen);
        Assert.Equal(8, hero.Level);
        // Read again after the last level-up, to show that the later calls left the first and last
        // recorded times as they were.
        var d2 = hero.playerScoreModel.breakDownData;
        Assert.Equal(170, d2.time_To_LV_2);
        Assert.Equal(130, d2.time_To_LV_6);
        Assert.True(Fx(hero, MyRobotFxType.FX_LV_UP) is { IsActive: true }, "a level-up near the camera shows no glow");
    }

    private static PlayerEntity Shown(bool ally) => ShownHero.Of(HeroType.MIRAKO_3c, ally);

    [Fact]
    public void DyingWithTheSuperStarDropsItFirstScaleAndKingMaterialIncluded()
    {
        var hero = Shown(ally: false);
        var king = new Material { name = "King", color = new Color(1f, 0.8f, 0.2f) };
        // Set through the hero because Shown passes no context, so the field's context is not the
        // one this hero asks.
        hero.Heroes.KingMaterial = () => king;
        HeroReactions.TakeSuperStar(hero, true);
        HeroReactions.ChangeSkinMaterial(hero, king, true, false);
        // Gives the model a size that differs from its original, so the scale check after death
        // can fail if nothing is restored.
        hero.model!.Root.localScale = Vector3.one * 1.3f;
        hero.OnDie(null, 1f, 0f, 1f);
        Assert.False(hero.heroStatsEngine.HasSuperStar);
        Assert.False(hero.playerScoreModel.hasSuperStar);
        Assert.Equal(hero.originalScale, hero.model.Root.localScale);
        Assert.Empty(hero.listMat);
        Assert.Null(hero.newPlayerComponent!.Shown);
        Assert.Equal(0, hero.streakScore.StreakCount);
        Assert.False(hero.myShadow!.Shown);
    }

    [Fact]
    public void RemovingOneOfTwoStackedMaterialsPutsTheOtherBackAndRemovingTheLastLeavesTheOwnLook()
    {
        var hero = Shown(ally: true);
        var freeze = new Material { name = "Freeze", color = new Color(0.6f, 0.9f, 1f) };
        var shield = new Material { name = "Shield", color = new Color(1f, 1f, 0.5f) };
        HeroReactions.ChangeSkinMaterial(hero, shield, true, false);
        HeroReactions.ChangeSkinMaterial(hero, freeze, true, false);
        // The first special look stays while it is on.
        Assert.Equal("Shield", hero.newPlayerComponent!.Shown?.name);
        // Shield is the look being shown, so taking it off must bring up Freeze, which has been
        // waiting in listMat. Removing Freeze then empties the list and leaves nothing shown.
        HeroReactions.ChangeDefaultSkinMaterial(hero, shield, true);
        Assert.Equal("Freeze", hero.newPlayerComponent.Shown?.name);
        // Checks the renderer itself as well as the component's record: its red must be Freeze's
        // 0.6, where Shield's is 1.
        Assert.Equal(freeze.color.r, hero.model!.Renderers[0].sharedMaterial!.color.r, 3);
        HeroReactions.ChangeDefaultSkinMaterial(hero, freeze, true);
        Assert.Null(hero.newPlayerComponent.Shown);
        Assert.Empty(hero.listMat);
    }

    [Theory]
    [InlineData(HeroReactions.FX_STUN, "STUN")]
    [InlineData(HeroReactions.FX_FREEZE, "FREEZE")]
    [InlineData(HeroReactions.FX_BLIND, "BLIND")]
    public void AStatusNameShowsOverTheLocalHeroOnlyInTheChosenLanguage(int fx, string key)
    {
        var local = Hero(main: true);
        var other = Hero(2);
        HeroReactions.UpdateStatusWhenTakeEffect(local, fx, true);
        HeroReactions.UpdateStatusWhenTakeEffect(other, fx, true);
        Assert.Equal(key, local.StatusName);
        Assert.Null(other.StatusName);
        foreach (var language in new[] { "English", "Spanish" })
        {
            // Reads the text tables from the test's output folder. A row counts when it has
            // exactly four tab-separated columns, with Xo second, the key third and a non-empty
            // text fourth.
            var rows = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "content", "texts", language, language + ".tsv"));
            Assert.Contains(rows, r => r.Split('\t') is [_, "Xo", var k, var text] && k == key && text.Length > 0);
        }
        HeroReactions.UpdateStatusWhenTakeEffect(local, fx, false);
        Assert.Null(local.StatusName);
        // 99 is none of the three effects tested above. Turning it on must leave the name null,
        // not throw or show a blank.
        HeroReactions.UpdateStatusWhenTakeEffect(local, 99, true);
        Assert.Null(local.StatusName);
    }

    [Fact]
    public void AHealSoundsForTheLocalHeroAndGlowsOnATeamMateUnlessItIsCulled()
    {
        var local = Hero(main: true);
        var mate = Hero(2);
        mate.isTeamWithMain = true;
        var far = Hero(3);
        far.isTeamWithMain = true;
        // The culled flag is the one setting, besides the id, in which this hero differs from
        // mate, so it alone explains the missing glow.
        far.IsCulled = true;
        foreach (var hero in new[] { local, mate, far })
            HeroReactions.DoReceiveDamage(hero, -50f, false);
        // A negative amount is a heal, so the -50 above lights the effect.
        Assert.True(Fx(local, MyRobotFxType.FX_ADD_HEALTH) is { IsActive: true });
        Assert.True(Fx(mate, MyRobotFxType.FX_ADD_HEALTH) is { IsActive: true }, "a healed team-mate shows no glow");
        Assert.False(Fx(far, MyRobotFxType.FX_ADD_HEALTH) is { IsActive: true }, "a culled team-mate glowed");
        HeroReactions.DoReceiveDamage(mate, 30.7f, false);
        // The fraction of 30.7 is dropped, and the earlier heal of 50 has taken nothing off the
        // total.
        Assert.Equal(30, mate.playerScoreModel.questData.totalDamageTaken);
    }

    [Fact]
    public void AHitFlashesTheHeroWhiteForAMomentAndItsColoursComeBackWithTheFadesAlpha()
    {
        var hero = Hero(2);
        var body = BattleLook.Piece(hero.transform, "Body", PrimitiveType.Capsule, Vector3.zero, Vector3.one, new Color(0.2f, 0.4f, 0.8f));
        // The bare hero has no model, so one capsule is wired up by hand as its whole look. SetUp
        // hands over the renderers before Initiate runs.
        hero.newPlayerComponent = new NewPlayerComponent();
        hero.newPlayerComponent.SetUp([body]);
        hero.newPlayerComponent.Initiate();
        // Read before the hit, because the flash changes the colour read back from the renderer.
        var own = body.sharedMaterial!.color;

        HeroReactions.DoReceiveDamage(hero, 120f, false);
        Assert.True(hero.newPlayerComponent.IsFlashing, "a hit did not flash its target");
        var lit = body.sharedMaterial!.color;
        // The capsule's own blue is already 0.8, so it is red (0.2) and green (0.4) that prove the
        // flash.
        Assert.True(lit.r > 0.75f && lit.g > 0.75f && lit.b > 0.75f, $"the flash is not white: {lit}");
        // Set while the flash is on: the restored colour must carry this alpha of 0.5, not the one
        // from before the hit.
        hero.newPlayerComponent.InvisibleAlphaSet(0.5f);
        // One update just longer than the flash is enough to end it.
        hero.OnUpdate(false, NewPlayerComponent.HitFlashSeconds + 0.01f);
        Assert.False(hero.newPlayerComponent.IsFlashing);
        Assert.Equal(new Color(own.r, own.g, own.b, 0.5f), body.sharedMaterial!.color);

        // a heal does not flash, nor a hit on a hero out of sight
        HeroReactions.DoReceiveDamage(hero, -50f, false);
        hero.IsCulled = true;
        HeroReactions.DoReceiveDamage(hero, 50f, false);
        Assert.False(hero.newPlayerComponent.IsFlashing);
    }

    [Fact]
    public void TheConnectCommandGoesToTheSimulationAsTheHerosPlayerSayingThePlayerIsBack()
    {
        var hero = Hero(2);
        // Changed after the hero was set up with 2, so the command must use the id the hero has
        // when it sends.
        hero.playerID = 3;
        var sent = new List<(int Player, Lockstep.DeterministicCommand Command)>();
        hero.Heroes.SendCommand = (player, command) => sent.Add((player, command));
        hero.SendPlayerConnectCommand();
        var (player, command) = Assert.Single(sent);
        Assert.Equal(3, player);
        Assert.True(Assert.IsType<PlayerConnectCommand>(command).connectState);
    }

    /// <summary>
    /// Counts the damage calls it receives and ignores the rest, so a test can tell which of
    /// several running views was reached.
    /// </summary>
    private sealed class SkillView(SkillType type) : IHeroSkillView
    {
        public int Hits;
        public SkillType skillType => type;
        public void OnUpdate(Frame frame) { }
        public void OnDealDamage(PlayerEntity target) => Hits++;
        public void OnPlayerDie() { }
        public void SetInvisibleWithPlayer(bool isInvisible) { }
    }

    [Fact]
    public void DamageDealtByASkillReachesOnlyTheFirstRunningViewOfThatSkill()
    {
        var hero = Hero();
        var first = new SkillView(SkillType.LASER);
        var second = new SkillView(SkillType.LASER);
        var other = new SkillView(SkillType.SHIELD);
        // The order matters: the SHIELD view is registered first and must be passed over by type,
        // and then the earlier of the two LASER views takes the hit.
        hero.SkillUsingChange(other, true);
        hero.SkillUsingChange(first, true);
        hero.SkillUsingChange(second, true);
        HeroReactions.OnDealDamage(hero, 120f, Hero(5), SkillType.LASER);
        Assert.Equal((0, 1, 0), (other.Hits, first.Hits, second.Hits));
        // Two LASER views are running, yet the damage is recorded once, as 120 and not 240.
        Assert.Equal(120, hero.playerScoreModel.questData.skill_2Damage);
    }
}
