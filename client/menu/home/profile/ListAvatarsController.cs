using Client.Config.Content;
using Client.Config.Hub;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Profile;

/// <summary>
/// One picker grid of one cosmetic kind (this class serves avatars): a scroll view of sections, one per sell type, each
/// holding its items in catalogue order. It is built the first time it shows; the item in use (else the first) is
/// previewed on its panel.
/// </summary>
public class ListAvatarsController : MonoBehaviour
{
    /// <summary>One section of the grid: the items of one sell type, or every item for <see cref="ProfileSellType.NONE"/>.</summary>
    public sealed class SellTypePool
    {
        public RectTransform pool = null!;
        public ProfileSellType sellType;
    }

    public const int Columns = 4;
    public const float Spacing = 15f, TopInset = 8f;
    private static readonly float CellWidth = AvatarItemView.Size.x, CellHeight = AvatarItemView.Size.y;
    private const float ColumnGap = 20f;

    /// <summary>The sections, in the order they are shown.</summary>
    public static readonly ProfileSellType[] Sections = [ProfileSellType.FREE, ProfileSellType.PREMIUM, ProfileSellType.BATTLE_PASS, ProfileSellType.CLAN, ProfileSellType.STREAMER];

    public SellTypePool[] listSellTypePools = [];
    public PreviewShipPanel previewPanel = null!;
    public ProfileAvatarDataDriven? avatarDatabase;
    public ScrollRect scrollView = null!;

    /// <summary>The cells in creation order.</summary>
    public List<AvatarItemView> listItems { get; } = [];

    public AvatarItemView? CurrSelectedItem { get; private set; }

    public AvatarItemView? CurrUsedItem { get; protected set; }

    public bool IsBuilt { get; private set; }

    /// <summary>The kind the grid lists.</summary>
    public virtual ProfileItemType Kind => ProfileItemType.AVATAR;

    internal static ApplicationUser? User => ApplicationUser.IsAlive ? ApplicationUser.Instance : null;

    /// <summary>The player's cosmetics as the catalogue reads them; none before the player is loaded.</summary>
    internal static CosmeticOwner? Owner => User is { } u ? new CosmeticOwner(u.MainPlayer, u.DtPlayerItems) : null;

    /// <summary>A grid of <paramref name="kind"/> named "Items" under <paramref name="page"/>, with its preview panel "Preview" beside it.</summary>
    public static ListAvatarsController Create(RectTransform page, ProfileItemType kind, EmoteDeckView? deck = null)
    {
        var scroll = UiFactory.ScrollView(page, "Items", new Vector2(920f, 430f), new Color(0f, 0f, 0f, 0f), 12f, new Vector2(-230f, 10f));
        ListAvatarsController grid = kind switch
        {
            ProfileItemType.AVATAR_FRAME => scroll.gameObject.AddComponent<ListAvatarFramesController>(),
            ProfileItemType.SHIP => scroll.gameObject.AddComponent<ListShipsController>(),
            ProfileItemType.EMOTE => scroll.gameObject.AddComponent<ListEmotesController>(),
            _ => scroll.gameObject.AddComponent<ListAvatarsController>(),
        };
        grid.scrollView = scroll;
        grid.avatarDatabase = GameDataConfig.IsAlive ? GameDataConfig.Instance.avatarConfigs?.avatarDatabase : null;
        grid.listSellTypePools = [.. Sections.Select(s => new SellTypePool { sellType = s, pool = SectionRect(scroll.content!, s) })];
        grid.previewPanel = kind switch
        {
            ProfileItemType.AVATAR_FRAME => PreviewShipPanel.Create<PreviewAvatarFramePanel>(page, grid),
            ProfileItemType.SHIP => PreviewShipPanel.Create<PreviewShipPanel>(page, grid),
            ProfileItemType.EMOTE => PreviewShipPanel.Create<PreviewEmotePanel>(page, grid, deck),
            _ => PreviewShipPanel.Create<PreviewAvatarPanel>(page, grid),
        };
        return grid;
    }

    private static RectTransform SectionRect(RectTransform content, ProfileSellType sellType)
    {
        var pool = UiFactory.Rect(content, "Pool_" + sellType, new Vector2(900f, CellHeight));
        pool.gameObject.AddComponent<LayoutElement>().preferredHeight = CellHeight;
        return pool;
    }

    /// <summary>The kind's whole catalogue list.</summary>
    public virtual List<ProfileItemEntity> AllSellTypeData() => avatarDatabase?.avatar ?? [];

    /// <summary>The items of <paramref name="list"/> of one sell type, every one for <see cref="ProfileSellType.NONE"/>, in catalogue order.</summary>
    public static List<ProfileItemEntity> GetListItemDatas(List<ProfileItemEntity> list, ProfileSellType sellType) => Cosmetics.Section(list, sellType);

    // the grid is made the first time it shows; later showings bring its marks up to what the player holds
    protected override void OnEnable()
    {
        if (previewPanel is not null)
            OnShown();
    }

    /// <summary>Makes the grid at its first showing; later ones bring its marks up to what the player holds.</summary>
    public void OnShown()
    {
        if (!IsBuilt)
            SpawnItems_AllSellTypes();
        else
            RefreshMarks();
    }

    /// <summary>Every section's cells; with none in use the first cell is previewed.</summary>
    public void SpawnItems_AllSellTypes()
    {
        IsBuilt = true;
        var all = AllSellTypeData();
        foreach (var section in listSellTypePools)
            SpawnItems_OneSellType(section, GetListItemDatas(all, section.sellType));
        if (CurrUsedItem is null && listItems.Count > 0)
            SelectItem(listItems[0]);
    }

    /// <summary>One section's cells, a cell in use previewed; the section is as tall as its rows, and away when it has none.</summary>
    public void SpawnItems_OneSellType(SellTypePool section, List<ProfileItemEntity> entries)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var at = new Vector2((i % Columns - (Columns - 1) / 2f) * (CellWidth + ColumnGap), 0f);
            var cell = NewCell(section.pool, entries[i], at);
            cell.SetData(entries[i], this);
            if (cell.UseShown)
            {
                SelectItem(cell);
                CurrUsedItem = cell;
            }
            listItems.Add(cell);
        }
        var rows = SectionRows(entries.Count, Columns);
        var height = SectionHeight(rows);
        section.pool.sizeDelta = new Vector2(section.pool.sizeDelta.x, height);
        section.pool.GetComponent<LayoutElement>()!.preferredHeight = height;
        section.pool.gameObject.SetActive(entries.Count > 0);
        var cells = section.pool.GetComponentsInChildren<AvatarItemView>(true);
        for (var i = 0; i < cells.Length; i++)
        {
            var rect = (RectTransform)cells[i].transform;
            rect.anchoredPosition = new Vector2(rect.anchoredPosition.x, height / 2f - CellHeight / 2f - i / Columns * (CellHeight + Spacing));
        }
    }

    /// <summary>Rows of a section of <paramref name="entries"/> items.</summary>
    public static int SectionRows(int entries, int columns) => entries <= 0 ? 0 : (entries - 1) / columns + 1;

    /// <summary>A section's height: its rows of cells and the spacing between them.</summary>
    public static float SectionHeight(int rows) => rows <= 0 ? 0f : CellHeight * rows + Spacing * (rows - 1);

    protected virtual AvatarItemView NewCell(RectTransform pool, ProfileItemEntity item, Vector2 at) => AvatarItemView.Create<AvatarItemView>(pool, item, at);

    /// <summary>Moves the preview's highlight to <paramref name="cell"/> and previews it; a tap on the previewed cell only brings its offer up to date.</summary>
    public void SelectItem(AvatarItemView cell)
    {
        if (cell == CurrSelectedItem)
        {
            previewPanel.UpdateStatus();
            return;
        }
        CurrSelectedItem?.SetHighlight(false);
        cell.SetHighlight(true);
        CurrSelectedItem = cell;
        previewPanel.UpdateView(cell);
    }

    /// <summary>The cell's item is the one in use now: the use mark moves to it.</summary>
    public virtual void UseItem(AvatarItemView cell)
    {
        if (cell == CurrUsedItem)
            return;
        CurrUsedItem?.SetUse(false);
        cell.SetUse(true);
        CurrUsedItem = cell;
    }

    /// <summary>A bought item's cell drops its lock and its price.</summary>
    public void UnlockItem(AvatarItemView cell) => cell.SetUnlock(true);

    /// <summary>The marks and locks as the player holds them now, the preview with them.</summary>
    public void RefreshMarks()
    {
        if (Owner is not { } owner)
            return;
        CurrUsedItem = null;
        foreach (var cell in listItems)
        {
            if (cell.Model is not { } item)
                continue;
            cell.SetUse(item.IsUse(owner));
            cell.SetUnlock(item.IsUnlock(owner));
            if (cell.UseShown)
                CurrUsedItem ??= cell;
        }
        if (CurrSelectedItem is { } shown)
            previewPanel.UpdateView(shown);
    }

    /// <summary>The cell of the item <paramref name="id"/>, if the grid lists it.</summary>
    public AvatarItemView? Cell(int id) => listItems.FirstOrDefault(c => c.Model is { } m && m.id == id);

    /// <summary>Tweens the grid's vertical scroll to <paramref name="target"/> (1 the top) over <paramref name="seconds"/>.</summary>
    public void ScrollTo(float target, float seconds) =>
        Services.Tweening.Tweens.To(() => scrollView.verticalNormalizedPosition, v => scrollView.verticalNormalizedPosition = v, target, seconds);

    /// <summary>How many cells the section of <paramref name="sellType"/> holds.</summary>
    public int CountIn(ProfileSellType sellType) => Array.Find(listSellTypePools, p => p.sellType == sellType) is { } section ? section.pool.GetComponentsInChildren<AvatarItemView>(true).Length : 0;
}

/// <summary>The grid of avatar frames.</summary>
public sealed class ListAvatarFramesController : ListAvatarsController
{
    public override ProfileItemType Kind => ProfileItemType.AVATAR_FRAME;

    public override List<ProfileItemEntity> AllSellTypeData() => avatarDatabase?.frame ?? [];
}

/// <summary>The grid of space ships.</summary>
public sealed class ListShipsController : ListAvatarsController
{
    public override ProfileItemType Kind => ProfileItemType.SHIP;

    public override List<ProfileItemEntity> AllSellTypeData() => avatarDatabase?.ship ?? [];
}

/// <summary>The grid of emotes: several are in use at once, so a use marks one cell and clears only the replaced emote's.</summary>
public sealed class ListEmotesController : ListAvatarsController
{
    public override ProfileItemType Kind => ProfileItemType.EMOTE;

    public override List<ProfileItemEntity> AllSellTypeData() => avatarDatabase?.emote ?? [];

    protected override AvatarItemView NewCell(RectTransform pool, ProfileItemEntity item, Vector2 at) => AvatarItemView.Create<EmoteItemView>(pool, item, at);

    public override void UseItem(AvatarItemView cell)
    {
        cell.SetUse(true);
        CurrUsedItem = cell;
        if (previewPanel is PreviewEmotePanel { EmoteIdToReplace: >= 0 } panel && panel.EmoteIdToReplace != cell.Model?.id
            && User is { } user && !user.MainPlayer.emotes!.Contains(panel.EmoteIdToReplace))
            Cell(panel.EmoteIdToReplace)?.SetUse(false);
    }
}
