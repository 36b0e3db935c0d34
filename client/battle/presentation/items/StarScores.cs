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

    public static readonly Dictionary<int, int> ByHeroIndex = [];

    public static Action<PlayerEntity> AddStarScore { get; set; } = Count;

    public static int Of(PlayerEntity hero) => ByHeroIndex.GetValueOrDefault(hero.heroIndex);

    private static void Count(PlayerEntity hero) => ByHeroIndex[hero.heroIndex] = Of(hero) + 1;

    public static void Reset()
    {
        ByHeroIndex.Clear();
        AddStarScore = Count;
    }
}
