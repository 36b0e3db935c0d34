/*
 * Opens the shared cosmetics popup with ships as its one item kind, remembers it in a static slot,
 * and exposes its page's grid and scroll content.
 */
using Client.Config.Content;
using Client.Foundation.Localisation;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Profile;

/// <summary>The space ship picker.</summary>
public sealed class PUChangeSpaceship : CosmeticsPopup
{
    public static PUChangeSpaceship? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<PUChangeSpaceship?> InstanceSlot = new();

    /// <summary>
    /// Runs once, before the first use of a static member, so the callback that empties Instance is
    /// registered before Show can fill it.
    /// </summary>
    static PUChangeSpaceship() => Client.Foundation.Core.SingletonRegistry.Register(() => Instance = null);

    public ListAvatarsController listItemsView => Page.Grid;

    /// <summary>The sections the ship cells stand in.</summary>
    public RectTransform poolSpaceShip => Page.Grid.scrollView.content!;

    /// <summary>
    /// Instance changes only after Open returns; code running inside Open still reads the earlier
    /// value.
    /// </summary>
    public static PUChangeSpaceship Show() => Instance = Open<PUChangeSpaceship>(ELVub.PP_SPACE_SHIP, [ProfileItemType.SHIP]);
}
