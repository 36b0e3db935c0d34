/*
 * Calls OnHeroCollectItem directly on a freshly built match that is never ticked, so each change
 * comes from the one call under test. Takeable makes the item state as a local value, and no item
 * entity exists, which is why EntityRef.None is passed. The tests then read the hero, the global
 * score and the item's own flags: isDestroy set and canTakeItem cleared mean the item is spent.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Combat.World;

// What touching an item does to the hero, and whether the item is then spent.
public unsafe class ItemEffectTests
{
    private static FixtureMatch Match(string mode, RuntimePlayer[]? bots = null)
        => new(FixtureContent.Config(mode, bots ?? FixtureContent.SixBots()));

    /// <summary>
    /// Pointers cannot be type arguments, so the heroes are kept as nint and cast back where used.
    /// The list follows the frame's enumeration order, and the pointers belong to that frame only.
    /// </summary>
    private static List<nint> Heroes(Frame f)
    {
        var list = new List<nint>();
        var it = f.GetAllHeroes();
        while (it.Next())
            list.Add((nint)it.Current);
        return list;
    }

    /// <summary>
    /// An item ready to be taken; TeamId.NONE marks it as no team's own.
    /// </summary>
    private static ItemInfo Takeable(TeamId belong = TeamId.NONE, int value = 0)
        => new() { canTakeItem = true, teamIDBelong = belong, Value = value };

    /// <summary>
    /// With 9 stars carried the count stays at 9 but the team still scores 1. A blue star lifts a
    /// blue hero from 3 to 4 and scores nothing.
    /// </summary>
    [Theory]
    [InlineData(0, TeamId.NONE, 1, 1)]
    [InlineData(8, TeamId.NONE, 9, 1)]
    [InlineData(9, TeamId.NONE, 9, 1)]
    [InlineData(9, TeamId.RED, 9, 1)]
    [InlineData(3, TeamId.BLUE, 4, 0)]
    public void AStarIsCarriedUpToNineWhileTheTeamStillScoresForAnyStarNotItsOwn(int carried, TeamId belong, int carriedAfter, int scored)
    {
        using var match = Match(FixtureContent.StarMode);
        var f = match.Frame;
        // The hero has to be blue, since the test reads the blue score and treats a BLUE star as
        // the hero's own.
        var hero = (Hero*)Heroes(f).First(h => ((Hero*)h)->EntityHealthComponent.TeamId == TeamId.BLUE);
        hero->HeroScore.currentStars = (byte)carried;
        var before = f.Global->gameController.gameScore.teamBlueScore;
        var info = Takeable(belong);

        new CommomItemSpec { ItemType = ItemType.NORMAL_STAR }.OnHeroCollectItem(f, &info, hero, EntityRef.None);

        Assert.Equal(carriedAfter, hero->HeroScore.currentStars);
        Assert.Equal(before + scored, f.Global->gameController.gameScore.teamBlueScore);
        Assert.True(info.isDestroy);
        Assert.False(info.canTakeItem);
    }

    /// <summary>
    /// The holder is cleared first, so a hero found holding the star got it from this call. When
    /// the star is not lying on the map, both the holder and the owning team stay empty.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheSuperStarGoesToTheFirstHeroOnlyWhileItLiesOnTheMap(bool lying, bool taken)
    {
        using var match = Match(FixtureContent.StarMode);
        var f = match.Frame;
        var hero = (Hero*)Heroes(f)[1];
        ref var c = ref f.Global->gameController;
        c.isSuperStarDrop = lying;
        c.HeroHolding = EntityRefHero.None;
        var info = Takeable();

        new CommomItemSpec { ItemType = ItemType.SUPER_STAR }.OnHeroCollectItem(f, &info, hero, EntityRef.None);

        Assert.False(f.Global->gameController.isSuperStarDrop);
        Assert.Equal(taken, f.Global->gameController.HeroHolding == hero->Ref);
        Assert.Equal(taken ? hero->EntityHealthComponent.TeamId : TeamId.NONE, f.Global->gameController.gameScore.teamHasSuperStar);
    }

    /// <summary>
    /// The pack adds a quarter of maximum health: 40 becomes 65, while 90 would become 115 and is
    /// capped at 100. At 100 nothing can be healed, so the pack stays takeable.
    /// </summary>
    [Theory]
    [InlineData(100, 100, false)]
    [InlineData(40, 65, true)]
    [InlineData(90, 100, true)]
    public void AHealthPackHealsAQuarterAndStaysWhenTheHeroCannotHeal(int percentBefore, int percentAfter, bool spent)
    {
        using var match = Match(FixtureContent.StarMode);
        var f = match.Frame;
        var hero = (Hero*)Heroes(f)[0];
        ref var health = ref hero->EntityHealthComponent;
        health.CurrentHealth = health.MaxHealth * percentBefore / 100;
        var info = Takeable();

        new CommomItemSpec { ItemType = ItemType.NORMAL_HP }.OnHeroCollectItem(f, &info, hero, EntityRef.None);

        Assert.Equal(health.MaxHealth * percentAfter / 100, hero->EntityHealthComponent.CurrentHealth);
        Assert.Equal(spent, info.isDestroy);
        Assert.Equal(!spent, info.canTakeItem);
    }

    /// <summary>
    /// A plain EXP orb pays its 30 even when already marked destroyed; EXP_MIDLE checks the mark
    /// first and then pays 0.
    /// </summary>
    [Theory]
    [InlineData(ItemType.EXP, false, 30)]
    [InlineData(ItemType.EXP, true, 30)]
    [InlineData(ItemType.EXP_MIDLE, false, 30)]
    [InlineData(ItemType.EXP_MIDLE, true, 0)]
    public void AnOrbGivesItsExperienceAndASpentMiddleOrbGivesNone(ItemType type, bool alreadySpent, int gained)
    {
        using var match = Match(FixtureContent.StarMode);
        var f = match.Frame;
        var hero = (Hero*)Heroes(f)[0];
        var before = hero->HeroUpgrade.takenFromMap;
        var info = Takeable(value: 30);
        info.isDestroy = alreadySpent;

        new CommomItemSpec { ItemType = type }.OnHeroCollectItem(f, &info, hero, EntityRef.None);

        Assert.Equal(before + gained, hero->HeroUpgrade.takenFromMap);
    }

    /// <summary>
    /// Two boosted heroes are the collector and its living mate; a dead mate leaves only the
    /// collector.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 2)]
    [InlineData(true, true, 1)]
    public void ASurvivalBoostGoesToTheCollectorAloneInSoloAndToEveryLivingMateInTeams(bool teams, bool mateDead, int boosted)
    {
        var bots = teams
            ? new[]
            {
                FixtureContent.Seat(0, HeroType.VAN_GUARD_0c, TeamId.BLUE, true), FixtureContent.Seat(1, HeroType.SERPENT_0b, TeamId.BLUE, true),
                FixtureContent.Seat(2, HeroType.STEEL_SHOT_0f, TeamId.RED, true), FixtureContent.Seat(3, HeroType.VAN_GUARD_0c, TeamId.RED, true),
            }
            : FixtureContent.SixBots();
        using var match = Match(teams ? FixtureContent.DualSurvivalMode : FixtureContent.SoloSurvivalMode, bots);
        var f = match.Frame;
        var heroes = Heroes(f);
        var collector = (Hero*)heroes[0];
        var team = collector->EntityHealthComponent.TeamId;
        // Gives null when the collector has no mate, as solo play allows. It is dereferenced only
        // for a dead mate, a case that exists only with teams.
        var mate = (Hero*)heroes.Skip(1).FirstOrDefault(h => ((Hero*)h)->EntityHealthComponent.TeamId == team);
        if (teams)
            Assert.True(mate != null);
        if (mateDead)
            mate->HeroStats.IsDie = true;
        var damageBefore = collector->HeroStats.tempBonus.TempBonusDamage;
        var info = Takeable();

        new BoostItemSpec { ItemType = ItemType.INCREASE_DMG_ITEM, bonus_Value = FP._0_10 }.OnHeroCollectItem(f, &info, collector, EntityRef.None);

        // Counts over all heroes, so a boost that reached the other team would fail here too.
        Assert.Equal(boosted, heroes.Count(h => ((Hero*)h)->SurvivalInfor.dmgItemsPicked == 1));
        Assert.Equal(1, collector->SurvivalInfor.dmgItemsPicked);
        Assert.Equal(damageBefore + FP._0_10, collector->HeroStats.tempBonus.TempBonusDamage);
        Assert.True(info.isDestroy);
    }
}
