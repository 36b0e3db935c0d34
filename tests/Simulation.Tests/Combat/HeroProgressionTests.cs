/*
 * Checks experience and levels, bounties, regeneration by game mode, and death with respawn. Each
 * test starts its own match through Playing, since the mode decides the maximum level, the stat
 * bonuses and whether heroes regenerate. Progress tests call AddExp or Kill and read the hero and
 * its events at once; regeneration and respawn tests tick the match and watch health or the death
 * flag over time.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;
using Simulation.Tests.Flow;

namespace Simulation.Tests.Combat;

public unsafe class HeroProgressionTests
{
    private static FixtureMatch Playing(string mode)
    {
        var match = new FixtureMatch(FixtureContent.Config(mode, FixtureContent.SixBots()));
        MatchStateTests.RunUntil(match, GameState.PLAYING);
        return match;
    }

    private static Hero* Seat(FixtureMatch match, int index) => GameSystem.CheckPlayerExistByIndex(match.Frame, index);

    [Fact]
    public void ExperienceBeyondTheThresholdIsLostAtTheLevelUp()
    {
        using var match = Playing(FixtureContent.StarMode);
        var hero = Seat(match, 0);

        // The level needs 100, so 130 reaches level 2 and the other 30 are dropped rather than
        // carried over. Passing false marks experience that does not come from the map, which is
        // why takenFromMap stays at its starting 100.
        hero->AddExp(match.Frame, 130, false);

        Assert.Equal(2, hero->HeroUpgrade.Level);
        Assert.Equal(0, hero->HeroUpgrade.Exp);
        Assert.Equal(0, hero->HeroUpgrade.UpgradeSkillPoint); // a bot spends its skill point at once
        Assert.Equal(100, hero->HeroUpgrade.takenFromMap);
        Assert.Equal(2, match.Controller.MaxHeroLevelInMap);
    }

    [Fact]
    public void ALevelUpRaisesTheStatsByTheModesBonusesAndKeepsTheHealthFraction()
    {
        using var match = Playing(FixtureContent.StarMode);
        var hero = Seat(match, 0);
        // Half of the starting maximum of 4200. The level raises the maximum by a tenth to 4620,
        // and current health must follow to 2310, still one half.
        hero->EntityHealthComponent.CurrentHealth = 2100;

        hero->AddExp(match.Frame, 100, false);

        Assert.Equal(FP.FromInt(4620), hero->EntityHealthComponent.MaxHealth);
        Assert.Equal(FP.FromInt(2310), hero->EntityHealthComponent.CurrentHealth);
        Assert.Equal(FP.FromString("1.1") * FP.FromInt(420), hero->HeroStats.Damage);
        var levelUp = match.Events<EventOnLevelUp>().Single();
        Assert.Equal((4620, 2310), (levelUp.maxHealth, levelUp.currentHealth));
        // Experience is back at zero after the level-up, so the reported fraction is zero, not
        // one.
        Assert.Equal(FP.Zero, match.Events<EventOnAddExp>().Single().percent);
    }

    [Fact]
    public void MapExperienceGrowsTheBountyAndReportsTheFractionOfTheLevel()
    {
        using var match = Playing(FixtureContent.StarMode);
        var hero = Seat(match, 0);

        // Passing true adds the 50 to the bounty as well, from 100 to 150. The event reports 50 of
        // the 100 needed, which is one half.
        hero->AddExp(match.Frame, 50, true);

        Assert.Equal(150, hero->HeroUpgrade.takenFromMap);
        Assert.Equal(FP._0_50, match.Events<EventOnAddExp>().Single().percent);
    }

    [Fact]
    public void AHeroAtTheMaximumLevelGainsNothing()
    {
        // Level 1 is already the maximum in this mode, so experience, and even the bounty that map
        // experience would raise, stays unchanged.
        using var match = Playing(FixtureContent.SoloSurvivalMode);
        var hero = Seat(match, 0);

        hero->AddExp(match.Frame, 500, true);

        Assert.Equal(1, hero->HeroUpgrade.Level);
        Assert.Equal(0, hero->HeroUpgrade.Exp);
        Assert.Equal(100, hero->HeroUpgrade.takenFromMap);
    }

    [Fact]
    public void AKillShareExperienceWithTheKillersTeam()
    {
        using var match = Playing(FixtureContent.DeathMatchMode);
        // With a bounty of 150 on the victim, seats 0 and 2 each receive 50 experience while seat
        // 3, on the victim's side, gets none. The killer's own bounty grows by 75, half of the
        // victim's, and the victim falls back to the starting 100.
        Seat(match, 1)->HeroUpgrade.takenFromMap = 150;

        Kill(match, dead: 1, killer: 0);

        Assert.Equal(50, Seat(match, 0)->HeroUpgrade.Exp);
        Assert.Equal(50, Seat(match, 2)->HeroUpgrade.Exp);
        Assert.Equal(0, Seat(match, 3)->HeroUpgrade.Exp);
        Assert.Equal(100, Seat(match, 1)->HeroUpgrade.takenFromMap);
        Assert.Equal(175, Seat(match, 0)->HeroUpgrade.takenFromMap);
    }

    [Fact]
    public void AWoundedHeroOutOfCombatRegeneratesATenthEveryThreeSeconds()
    {
        using var match = Playing(FixtureContent.StarMode);
        var hero = Seat(match, 0);
        // Away from the team base, which heals by its own rule.
        hero->Transform2D.Position = FPVector2.Zero;
        hero->EntityHealthComponent.CurrentHealth = 2000;
        hero->HeroStats.CurrentAutoRegen = Constant.TIME_AUTO_REGEN;
        // Integer division rounded up: adding the divisor less one gives the first whole number of
        // ticks that covers the wait. One tick earlier health must still be 2000.
        var ticks = (int)((Constant.TIME_AUTO_REGEN.RawValue + match.Frame.DeltaTime.RawValue - 1) / match.Frame.DeltaTime.RawValue);

        match.Ticks(ticks - 1);
        Assert.Equal(FP.FromInt(2000), hero->EntityHealthComponent.CurrentHealth);
        match.Ticks(1);

        // The tenth is taken from the maximum of 4200, not from the 2000 that are left, so the
        // gain is about 420.
        Assert.Equal(FP.FromInt(2000) + FP._0_10 * FP.FromInt(4200), hero->EntityHealthComponent.CurrentHealth);
    }

    [Theory]
    [InlineData(FixtureContent.SoloSurvivalMode, false)]
    [InlineData(FixtureContent.Star4v4Mode, false)]
    [InlineData(FixtureContent.DeathMatchMode, true)]
    [InlineData(FixtureContent.PracticeMode, true)]
    public void OnlySomeModesRegenerate(string mode, bool regenerates)
    {
        using var match = Playing(mode);
        var hero = Seat(match, 0);
        // Away from the team bases, which heal by their own rule.
        hero->Transform2D.Position = FPVector2.Zero;
        hero->EntityHealthComponent.CurrentHealth = 2000;

        // Four seconds at sixty ticks a second, longer than the regeneration wait, so a mode that
        // regenerates has had its turn.
        match.Ticks(60 * 4);

        Assert.Equal(regenerates, hero->EntityHealthComponent.CurrentHealth > FP.FromInt(2000));
    }

    [Fact]
    public void KingHeroesRegenerateEvenWhileHoldingTheSuperStar()
    {
        using var match = Playing(FixtureContent.KingMode);
        var hero = Seat(match, 0);
        hero->EntityHealthComponent.CurrentHealth = 2000;
        // Both flags are written directly, so the test needs neither a star to pick up nor a walk
        // to the base.
        hero->HeroScore.isHoldingSuper = true;
        hero->HeroAttr.IsInBaseZone = true;

        match.Ticks(60 * 4);

        Assert.True(hero->EntityHealthComponent.CurrentHealth > FP.FromInt(2000));
    }

    [Fact]
    public void ADeadHeroComesBackAtFullHealthAfterTheRespawnDelay()
    {
        using var match = Playing(FixtureContent.DeathMatchMode);
        var hero = Seat(match, 1);
        Kill(match, dead: 1, killer: 0);
        Assert.True(hero->HeroStats.IsDie);
        Assert.False(hero->Fields.isBodyEnable);

        var ticks = 0;
        // The limit of 600 ticks ends the loop if the hero does not come back; the range check
        // below then fails.
        while (hero->HeroStats.IsDie && ticks < 600)
        {
            match.Ticks(1);
            ticks++;
        }

        // The delay is three seconds, 180 ticks, with up to two more allowed for the tick on which
        // the respawn is noticed.
        Assert.InRange(ticks, 60 * 3, 60 * 3 + 2);
        Assert.Single(match.Events<EventOnHeroRespawn>());
        Assert.True(hero->Fields.isBodyEnable);
        Assert.Equal(hero->EntityHealthComponent.MaxHealth, hero->EntityHealthComponent.CurrentHealth);
        Assert.Equal(1, hero->HeroScore.Death);
    }

    [Fact]
    public void AnImmortalHerosDeathDoesNotCount()
    {
        using var match = Playing(FixtureContent.DeathMatchMode);
        Seat(match, 1)->HeroAttr.IsImmotal = true;

        // The damage far exceeds the hero's health, yet an immortal hero stays alive, the killer
        // gets no kill, and the immortality is not used up.
        Kill(match, dead: 1, killer: 0);

        Assert.Equal(0, Seat(match, 0)->HeroScore.Kill);
        Assert.False(Seat(match, 1)->HeroStats.IsDie);
        Assert.True(Seat(match, 1)->HeroAttr.IsImmotal);
    }

    /// <summary>
    /// Deals 100,000 pure damage, so neither armour nor a raised maximum can save the victim. It
    /// takes the ordinary damage path, so bounty, score and respawn follow as for any other kill.
    /// </summary>
    private static void Kill(FixtureMatch match, int dead, int killer)
    {
        var detail = default(DamageDetail);
        detail.SetData(Seat(match, killer)->EntityRef, FP.FromInt(100_000), FP.One);
        EntityHealthOps.TakeDamageDetail(match.Frame, detail, Seat(match, dead)->EntityRef, SkillTypeCodes.NONE, true);
    }
}
