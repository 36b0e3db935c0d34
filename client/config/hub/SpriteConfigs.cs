using System.Text.Json.Serialization;
using Client.Config.Shop;
using Client.Foundation.UI.Presentation;
using Engine;

using Client.Foundation.Core;

namespace Client.Config.Hub;

/// <summary>Menu pictures and colours by rarity, filter, leaderboard rank, quest type and team.</summary>
public sealed class SpriteConfigs : ISpriteLooks
{
    [JsonIgnore] public Material? disableMat { get; init; }

    [JsonIgnore] public Sprite?[] arraySprCardBgRare { get; init; } = [];

    [JsonIgnore] public Sprite?[] arraySprHeroRare { get; init; } = new Sprite?[3];

    [JsonIgnore] public Sprite?[] arraySprFittler { get; init; } = new Sprite?[3];

    [JsonIgnore] public Sprite?[] sprTopLeaderboard { get; init; } = [];

    public DailyQuestIcon[] dailyQuestIcons { get; init; } = [];

    public Color[] teamColor { get; init; } = new Color[12];

    public Color RedColor { get; init; } = new(1f, 0f, 0f, 1f);

    public Color GreenColor { get; init; } = new(0f, 1f, 0f, 1f);

    public Color BlueText { get; init; }

    public Color RedText { get; init; }

    public Color GreenText { get; init; }

    public Color YellowText { get; init; }

    [JsonIgnore] public Sprite? sprCheck { get; init; }

    [JsonIgnore] public Sprite? sprUncheck { get; init; }

    [JsonIgnore] public Sprite? sprQuestionMark { get; init; }

    /// <summary>Finds a picture of the quest atlas by name.</summary>
    [JsonIgnore] public Func<string, Sprite?> AtlasQuest { get; set; } = Unwired.Func<string, Sprite?>("SpriteConfigs.AtlasQuest", null);

    /// <summary>The card background of a rarity; a larger rarity takes the last one.</summary>
    public Sprite? GetCardBG(int rare) =>
        arraySprCardBgRare.Length == 0 || rare < 0 ? null : arraySprCardBgRare[Math.Min(rare, arraySprCardBgRare.Length - 1)];

    public Sprite? GetHeroRareSpr(int rare) => rare >= 0 && rare < arraySprHeroRare.Length ? arraySprHeroRare[rare] : null;

    /// <summary>Filters count from 1.</summary>
    public Sprite? GetSkillFiltter(int typeFiltter) =>
        typeFiltter >= 1 && typeFiltter - 1 < arraySprFittler.Length ? arraySprFittler[typeFiltter - 1] : null;

    /// <summary>The badge of a rank counted from 1.</summary>
    public Sprite? GetTopLeaderboardSpr(int index) =>
        index >= 1 && index - 1 < sprTopLeaderboard.Length ? sprTopLeaderboard[index - 1] : null;

    public Sprite? GetDailyQuestIcon(int questType) =>
        Array.Find(dailyQuestIcons, i => i.type == questType) is { } icon ? AtlasQuest(icon.sprName) : null;
}
