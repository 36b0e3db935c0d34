using Engine;
using Engine.UI;

using Client.Foundation.Core;

namespace Client.Menu.Home;

/// <summary>
/// Where the home tab hands a place to the ad features, which come later in the start: the home gift button on the
/// right column, the cross-promotion button on the bottom row, and the ad service's say on a battle box's mystery
/// card. Without ads nothing is put there and no box holds a mystery card.
/// </summary>
public static class HomeAdSpots
{
    /// <summary>Builds the home gift button under the tab's root, at the anchor and offset given.</summary>
    public static Action<RectTransform, Vector2, Vector2>? GiftSpot { get => GiftSpotSlot.Value; set => GiftSpotSlot.Value = value; }
    private static readonly HostLocal<Action<RectTransform, Vector2, Vector2>?> GiftSpotSlot = new(() => Unwired.Action<RectTransform, Vector2, Vector2>("HomeAdSpots.GiftSpot"));

    /// <summary>Builds the cross-promotion button under the tab's root, at the anchor and offset given.</summary>
    public static Action<RectTransform, Vector2, Vector2>? CrossPromoSpot { get => CrossPromoSpotSlot.Value; set => CrossPromoSpotSlot.Value = value; }
    private static readonly HostLocal<Action<RectTransform, Vector2, Vector2>?> CrossPromoSpotSlot = new(() => Unwired.Action<RectTransform, Vector2, Vector2>("HomeAdSpots.CrossPromoSpot"));

    /// <summary>Whether the battle box about to open may end on a mystery card, a rewarded video's bonus.</summary>
    public static Func<bool>? BattleBoxMysteryItem { get => BattleBoxMysteryItemSlot.Value; set => BattleBoxMysteryItemSlot.Value = value; }
    private static readonly HostLocal<Func<bool>?> BattleBoxMysteryItemSlot = new(() => Unwired.Func("HomeAdSpots.BattleBoxMysteryItem", false));
}
