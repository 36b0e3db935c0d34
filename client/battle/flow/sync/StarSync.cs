using Client.Battle.Presentation.Items;
using Client.Battle.Presentation.Views;
using Simulation.Core;

namespace Client.Battle.Flow.Sync;

/// <summary>The star copies of the frame sync: who holds the super star, the stars a hero carries and, in king, its total.</summary>
public static class StarSync
{
    /// <summary>The stars each hero carries and (king) has banked, as the views show them.</summary>
    public static Dictionary<int, (int Star, int TotalStar)> Shown => ShownSlot.Value;
    private static readonly Engine.HostLocal<Dictionary<int, (int Star, int TotalStar)>> ShownSlot = new(() => []);

    static StarSync() => Client.Foundation.Core.SingletonRegistry.Register(Reset);

    public static void Reset() => Shown.Clear();

    /// <summary>Each copy calls into the views only on a change.</summary>
    public static void SyncStar(in HeroState hero, PlayerEntity view, InGameMode mode)
    {
        if (hero.IsHoldingSuper != view.heroStatsEngine.HasSuperStar)
            SpawnSuperStar.Instance.SyscnSuperStar(hero.IsHoldingSuper, view);
        if (hero.IsHoldingSuper && !view.IsCulled)
            view.Environment.Items.HeroEffect(view, MyRobotFxType.FX_GET_SUPER_STAR);
        var shown = Shown.GetValueOrDefault(view.heroIndex);
        if (hero.CurrentStars != shown.Star)
            shown.Star = hero.CurrentStars;
        if (mode == InGameMode.KING && hero.TotalStar != shown.TotalStar)
            shown.TotalStar = hero.TotalStar;
        Shown[view.heroIndex] = shown;
    }
}
