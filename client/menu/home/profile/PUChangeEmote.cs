using Client.Config.Content;
using Client.Foundation.Localisation;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Profile;

/// <summary>The emote deck editor: the emotes, the preview and the slots of the emotes taken into battle.</summary>
public sealed class PUChangeEmote : CosmeticsPopup
{
    public static PUChangeEmote? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<PUChangeEmote?> InstanceSlot = new();

    static PUChangeEmote() => Client.Foundation.Core.SingletonRegistry.Register(() => Instance = null);

    public static int maxEquipEmotes => EmoteDeckView.maxEquipEmotes;

    public static float flyTime => EmoteDeckView.flyTime;

    private EmoteDeckView Deck => Page.Deck!;

    public ListAvatarsController listItemsView => Page.Grid;

    public PreviewEmotePanel previewPanel => Deck.previewPanel;

    public ScrollRect scrollViewEmote => Page.Grid.scrollView;

    /// <summary>The premium and the free sections.</summary>
    public RectTransform poolEmote => Section(ProfileSellType.PREMIUM);

    public RectTransform poolEmoteFree => Section(ProfileSellType.FREE);

    /// <summary>The row of the deck's slots.</summary>
    public RectTransform horizontalLayoutGroup => Deck.equipEmotesPool;

    public Image flyObject => Deck.flyObject;

    public int NumEquiped => Deck.NumEquiped;

    public bool IsFullDeck => Deck.IsFullDeck;

    public IReadOnlyList<EquipEmoteItem> listItems => Deck.listItems;

    public static PUChangeEmote Show() => Instance = Open<PUChangeEmote>(ELVub.PP_EMOTES, [ProfileItemType.EMOTE]);

    private RectTransform Section(ProfileSellType sellType) => Array.Find(Page.Grid.listSellTypePools, p => p.sellType == sellType)!.pool;

    public void EquipEmote(int id, int pos, int idToReplace) => Deck.EquipEmote(id, pos, idToReplace);

    public void SetEquipEmoteCanClick(bool canClick) => Deck.SetEquipEmoteCanClick(canClick);

    public void EmoteFly(int id, int pos, Action? endFly) => Deck.EmoteFly(id, pos, endFly);

    /// <summary>Scrolls the emote grid so <paramref name="cell"/> shows, over <paramref name="transitionTime"/> seconds; <paramref name="avatar"/> is not read.</summary>
    public void ScrollToCurrentItem(float transitionTime, Transform cell, bool avatar)
    {
        var grid = Page.Grid;
        var target = ScrollTarget(grid.CountIn(ProfileSellType.FREE), grid.CountIn(ProfileSellType.PREMIUM), cell.GetSiblingIndex(),
            ListAvatarsController.Columns, AvatarItemView.Size.y, ListAvatarsController.Spacing, ListAvatarsController.TopInset);
        grid.ScrollTo(target, transitionTime);
    }

    /// <summary>
    /// Where the emote grid scrolls for the cell at <paramref name="sibling"/> of the premium section, which follows the
    /// free one: the rows above it against the premium rows' height, 1 at the top.
    /// </summary>
    public static float ScrollTarget(int freeCells, int premiumCells, int sibling, int columns, float cellHeight, float spacing, float topInset)
    {
        var freeRows = (int)Math.Ceiling(freeCells / (double)columns);
        var premiumRows = (int)Math.Ceiling(premiumCells / (double)columns);
        if (premiumRows == 0 || cellHeight <= 0f)
            return 1f;
        var step = cellHeight + spacing + (cellHeight + spacing) * 0.5f + topInset;
        return Math.Clamp(1f - step * (sibling + freeRows - 1) / (cellHeight * premiumRows), 0f, 1f);
    }
}
