using Client.Foundation.Core;

namespace Client.Menu.Shop;

/// <summary>
/// The ad box is a tile of the daily-sale section: the shop makes the tile in its place and hands it to the ad box,
/// which comes later in the start and runs it. Without ads the section has no such tile, and taking the free deal
/// shows no interstitial.
/// </summary>
public static class ShopAdSpots
{
    public const string AdBoxTileName = "AdBox";

    public static Action<ShopItemView>? AdBoxTile { get => Unwired.Assigned(AdBoxTileSlot.Value); set => AdBoxTileSlot.Value = value; }
    private static readonly Engine.HostLocal<Action<ShopItemView>?> AdBoxTileSlot = new(() => Unwired.Action<ShopItemView>("ShopAdSpots.AdBoxTile"));

    /// <summary>The free daily deal was taken: the forced-interstitial step of the ads, if installed.</summary>
    public static Action? AfterFreeDeal { get => AfterFreeDealSlot.Value; set => AfterFreeDealSlot.Value = value; }
    private static readonly Engine.HostLocal<Action?> AfterFreeDealSlot = new(() => Unwired.Action("ShopAdSpots.AfterFreeDeal"));

    /// <summary>Whether a rewarded video is loaded and may be shown now.</summary>
    public static Func<bool>? RewardedVideoReady { get => RewardedVideoReadySlot.Value; set => RewardedVideoReadySlot.Value = value; }
    private static readonly Engine.HostLocal<Func<bool>?> RewardedVideoReadySlot = new(() => Unwired.Func<bool>("ShopAdSpots.RewardedVideoReady", false));

    /// <summary>Shows the rewarded video for a mode's bonus keys; the action runs once it was watched to its end.</summary>
    public static Action<Action>? ShowKeysVideo { get => ShowKeysVideoSlot.Value; set => ShowKeysVideoSlot.Value = value; }
    private static readonly Engine.HostLocal<Action<Action>?> ShowKeysVideoSlot = new(() => Unwired.Action<Action>("ShopAdSpots.ShowKeysVideo"));
}
