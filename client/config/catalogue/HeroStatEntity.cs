/*
 * Carries one hero's authored stats, which HeroConfigAsset.ApplyDataFromSheet converts to fixed
 * point for the simulation assets, while Check reports values that break the row's rules.
 */
using Client.Config.Hub;
using Client.Foundation.Util;
using Simulation.Core;

namespace Client.Config.Catalogue;

/// <summary>One hero's base stats as the balancing table authors them.</summary>
public sealed class HeroStatEntity : ITableRow
{
    public int id;
    public HeroType heroType;
    public string name = "";
    public Rare rare;
    public float moveSpeed;
    public int hp;
    public float armor;
    public float attackSpeed;
    public float reloadTime;
    public int totalTrigger;
    public float triggerTime;
    public float interval;
    /// <summary>
    /// Becomes both the start and the maximum speed of the hero's bullet.
    /// </summary>
    public float wpSpeed;
    /// <summary>
    /// Sets the reach of weapon and shot, and RosterAssets classes the hero by it: 4.5 is already
    /// medium, 7 already long.
    /// </summary>
    public float wpRange;
    public int wpDmg;
    public float percentHpRegen;
    public float armorPen;
    public float criticalDmg;
    public float criticalChance;
    public HeroRangeType wpType;
    public EHeroFilter heroFilter;
    /// <summary>
    /// Converted by integer shift rather than through float, so large costs lose no precision.
    /// </summary>
    public int furyCost;
    public float percentFuryRegen;

    /// <summary>
    /// Tests the fields in order and returns only the first failure, so a row with several bad
    /// values reports them one at a time; null means these five checks passed.
    /// </summary>
    public (string Field, string Problem)? Check()
    {
        if (hp <= 0)
            return (nameof(hp), $"must be above 0 (is {hp})");
        if (wpDmg <= 0)
            return (nameof(wpDmg), $"must be above 0 (is {wpDmg})");
        if (totalTrigger <= 0)
            return (nameof(totalTrigger), $"must be above 0 (is {totalTrigger})");
        if (moveSpeed <= 0)
            return (nameof(moveSpeed), $"must be above 0 (is {moveSpeed})");
        if (wpRange <= 0)
            return (nameof(wpRange), $"must be above 0 (is {wpRange})");
        return null;
    }
}
