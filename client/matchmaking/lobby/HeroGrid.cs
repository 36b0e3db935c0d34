using Client.Foundation.Util;
using Simulation.Core;

namespace Client.MatchMaking.Lobby;

/// <summary>One hero of the picker's grid: whether the player may use it, its rarity and its role.</summary>
public readonly record struct HeroGridEntry(HeroType Hero, bool UnlockedOrTrial, int Rarity, EHeroFilter Role);

/// <summary>
/// The picker's hero grid: usable heroes first, each group by rarity; a role filter that shows one role's heroes in
/// that order; and the extend toggle (two columns collapsed, four extended, the filter cleared on collapsing).
/// </summary>
public sealed class HeroGrid
{
    public const int CollapsedColumns = 2;
    public const int ExtendedColumns = 4;

    /// <summary>Seconds the grid's background takes to widen or narrow.</summary>
    public const float ExtendSeconds = 0.3f;

    private readonly List<HeroGridEntry> _order;

    public HeroGrid(IEnumerable<HeroGridEntry> heroes) =>
        _order = [.. heroes.OrderBy(h => h.UnlockedOrTrial ? 0 : 1).ThenBy(h => h.Rarity).ThenBy(h => (int)h.Hero)];

    /// <summary>Every hero in grid order.</summary>
    public IReadOnlyList<HeroGridEntry> Order => _order;

    /// <summary>0 for every role, else the <see cref="EHeroFilter"/> value shown.</summary>
    public int Filter { get; private set; }

    public bool IsExtended { get; private set; }

    public int Columns => IsExtended ? ExtendedColumns : CollapsedColumns;

    /// <summary>The heroes shown, in grid order.</summary>
    public IReadOnlyList<HeroGridEntry> Shown => Filter == 0 ? _order : [.. _order.Where(h => (int)h.Role == Filter)];

    public void FilterHero(int filter) => Filter = filter is >= 0 and <= (int)EHeroFilter.TANK ? filter : 0;

    /// <summary>The extend button: refused while the player is ready; collapsing shows every hero again.</summary>
    /// <returns>False when refused.</returns>
    public bool ToggleExtend(bool ready)
    {
        if (ready)
            return false;
        IsExtended = !IsExtended;
        if (!IsExtended)
            FilterHero(0);
        return true;
    }

    /// <summary>
    /// A card's level line: the max-level text at the top level, else "LV." and the level; a card of level 0 reads
    /// the trial text in red when on trial, else the locked text. An unlocked hero plays at its top level in a custom room.
    /// </summary>
    /// <param name="maxLevel">The rarity's top level; 0 when the tables hold none, and no level counts as the top.</param>
    public static string LevelText(int level, int maxLevel, bool unlocked, bool trial, bool customMode, string maxText, string trialText, string lockedText)
    {
        if (customMode && unlocked && maxLevel > 0)
            level = maxLevel;
        if (level != 0)
            return maxLevel > 0 && level >= maxLevel ? maxText : "LV.<color=#FBDB00FF>" + level + "</color>";
        return trial ? "<color=#FF0000FF>" + trialText + "</color>" : lockedText;
    }
}
