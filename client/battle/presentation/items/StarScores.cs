using Client.Battle.Presentation.Views;
using Client.Foundation.Core;

namespace Client.Battle.Presentation.Items;

/// <summary>
/// The stars each hero collected this battle, counted where the item views see a collection. The score board and
/// scores read these until their own records take over.
/// </summary>
public static class StarScores
{
    static StarScores() => SingletonRegistry.Register(Reset);

    public static Dictionary<int, int> ByHeroIndex => ByHeroIndexSlot.Value;
    private static readonly Engine.HostLocal<Dictionary<int, int>> ByHeroIndexSlot = new(() => []);

    public static Action<PlayerEntity> AddStarScore { get => AddStarScoreSlot.Value; set => AddStarScoreSlot.Value = value; }
    private static readonly Engine.HostLocal<Action<PlayerEntity>> AddStarScoreSlot = new(() => Count);

    public static int Of(PlayerEntity hero) => ByHeroIndex.GetValueOrDefault(hero.heroIndex);

    private static void Count(PlayerEntity hero) => ByHeroIndex[hero.heroIndex] = Of(hero) + 1;

    public static void Reset()
    {
        ByHeroIndex.Clear();
        AddStarScore = Count;
    }
}
