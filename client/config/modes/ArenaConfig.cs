using System.Text.Json.Serialization;
using Engine;

namespace Client.Config.Modes;

/// <summary>The arenas the player climbs by trophies, entry i being arena i + 1.</summary>
public sealed partial class ArenaConfig
{
    public const int TROPHIE_PER_STAR = 30;

    public int currentLeauge = 1;
    public long endTime;
    [JsonIgnore] public Sprite?[] arenaRewardIconArr = [];
    public ArenaItemConfig[] leagueItemConfig = [];

    /// <summary>Whether the player has a card model of a hero or skill type (first) and has unlocked it (second).</summary>
    [JsonIgnore] public Func<bool, int, (bool HasModel, bool IsUnlocked)> CardState { get; set; } =
        Client.Foundation.Core.Unwired.Func<bool, int, (bool HasModel, bool IsUnlocked)>("ArenaConfig.CardState", (false, false));

    public ArenaItemConfig? GetConfigByType(ArenaType type) => Array.Find(leagueItemConfig, a => a.medalType == type);

    public List<ArenaItemConfig> GetList() => [.. leagueItemConfig];

    /// <summary>The player's locked hero or skill cards in arena order; a type two arenas list comes twice.</summary>
    public List<int> GetAllLockedCardsSortedByArena(bool isHero)
    {
        var locked = new List<int>();
        foreach (var arena in leagueItemConfig)
        {
            foreach (var type in (isHero ? arena.arrayHeroUnlock : arena.arraySkillUnlock) ?? [])
            {
                var (hasModel, isUnlocked) = CardState(isHero, type);
                if (hasModel && !isUnlocked)
                    locked.Add(type);
            }
        }
        return locked;
    }
}
