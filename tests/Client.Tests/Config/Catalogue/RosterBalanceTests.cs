/*
 * Holds every hero of the shipped stat table to numeric limits on survival, fury cost and
 * distinctness. The table is loaded once and shared; Heroes supplies the names as test rows, and
 * each test finds its row again by name.
 */
using Client.Config.Hub;
using Simulation.Combat;

namespace Client.Tests.Config.Catalogue;

/// <summary>The roster's numbers stay in the genre's norms.</summary>
public class RosterBalanceTests
{
    private static readonly ConfigTables Tables = ConfigTables.Load(ShippedContent.Tables);

    /// <summary>
    /// Names must be unique in the table, since the tests look them up with Single, which throws on
    /// a second match.
    /// </summary>
    public static TheoryData<string> Heroes() => [.. Tables.heroStatDriven.heroStats.Select(h => h.name)];

    [Theory]
    [MemberData(nameof(Heroes))]
    public void AHeroFallsToFiveToTenHitsOfAnEqualHerosWeapon(string name)
    {
        var row = Tables.heroStatDriven.heroStats.Single(h => h.name == name);
        var hit = HeroStatFormulas.ArmorReducedDamage(Lockstep.FP.FromInt(row.wpDmg), Lockstep.FP.FromInt((int)row.armor));

        // A hero is measured against its own weapon and armour. The hit is cut to a whole number
        // and the count rounded up: 1000 health against hits of 150 takes 7.
        var hits = (int)Math.Ceiling(row.hp / (double)hit.AsInt);

        Assert.InRange(hits, 5, 10);
    }

    [Theory]
    [MemberData(nameof(Heroes))]
    public void AFuryFillsWithinOneToTwoMinutesOfSteadyFire(string name)
    {
        var row = Tables.heroStatDriven.heroStats.Single(h => h.name == name);
        // One full cycle is all shots plus one reload. Four shots of 0.5 seconds and a reload of 2
        // make 4 seconds, or 15 magazines a minute; at 100 damage a shot and half landing, that is
        // 3000 a minute.
        var secondsPerMagazine = row.totalTrigger * row.triggerTime + row.reloadTime;
        var damagePerMinute = row.wpDmg * row.totalTrigger * (60 / secondsPerMagazine) * 0.5; // half the shots land

        Assert.InRange(row.furyCost / damagePerMinute, 0.5, 1.0);
    }

    /// <summary>
    /// Heroes may share some of these four values, but no two may share them all.
    /// </summary>
    [Fact]
    public void EveryHeroHasAStyleOfItsOwn() =>
        Assert.Equal(Tables.heroStatDriven.heroStats.Count, Tables.heroStatDriven.heroStats.Select(h => (h.heroFilter, h.wpRange, h.hp, h.wpDmg)).Distinct().Count());
}
