using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>
/// The confirmation's viewer of a battle box or pinata: its picture and name, and a line for each thing it may hold,
/// each with the kind's icon before its name and amount. A box asked about without content lines shows what its kind
/// holds by the shop's tables, grown with the player's level, with the player's best arena under its picture; a
/// pinata's epic and legendary cards come in their own "at least" group; a pack's definite items are shown as tiles,
/// one of which the pack surely gives.
/// </summary>
#pragma warning disable IDE1006, CA1051 // the game's member names
public class ConfirmBoxMgr : BaseItemConfirm
{
    public const float ContentWidth = 390f, ContentHeight = 220f, HeaderHeight = 26f, TileSide = 58f;

    /// <summary>Told the level-grown coins, hero cards and skill cards of the event shop's box each time it is shown.</summary>
    public static Action<int, int, int>? SpecialEventBoxShown { get => SpecialEventBoxShownSlot.Value; set => SpecialEventBoxShownSlot.Value = value; }
    private static readonly HostLocal<Action<int, int, int>?> SpecialEventBoxShownSlot =
        new(() => Foundation.Core.Unwired.Action<int, int, int>("ConfirmBoxMgr.SpecialEventBoxShown"));

    public RectTransform imgBox = null!, pyggPos = null!, rectPerent = null!;
    public Text txtBoxName = null!, txtBoxNameTitle = null!, txtMaxArena = null!, txtOneOfItems = null!;
    public ItemInfoMgr boxContentPool = null!, boxAtleastPool = null!;
    public RectTransform boxAtleastParent = null!, definiteItemsParent = null!, definiteItemsPool = null!;
    private Text _atLeastTitle = null!;

    /// <summary>The drawn pinata holder, made on the first pinata preview and kept; hidden when the viewer closes.</summary>
    public OBPig? pigGManager;

    /// <summary>The pinata holder is drawn for a stage this much larger than the picture's place.</summary>
    public const float PinataScale = 0.42f;

    /// <summary>What closing the viewer runs for its pinata.</summary>
    public Action? onHidePygg;

    private readonly List<RectTransform> _tiles = [];

    public string Title => txtBoxNameTitle.text;

    /// <summary>Every shown line as one text each, the content's first, then the "at least" group's.</summary>
    public string Content => string.Join("\n", ContentLines.Select(l => l.LineText));

    /// <summary>The shown lines: the content's, then the "at least" group's.</summary>
    public IReadOnlyList<ItemInfoConfirm> ContentLines =>
        [.. boxContentPool.Shown, .. boxAtleastParent.gameObject.activeSelf ? boxAtleastPool.Shown : []];

    /// <summary>The definite items' tiles shown.</summary>
    public IReadOnlyList<RectTransform> DefiniteTiles => definiteItemsParent.gameObject.activeSelf ? _tiles : [];

    public string OneOfItemsText => definiteItemsParent.gameObject.activeSelf ? txtOneOfItems.text : "";

    protected override void Build(RectTransform root)
    {
        scaleTo = Vector3.one;
        txtBoxNameTitle = BattleEndLook.Label(root, "Title", "", 36, new Vector2(540f, 56f), new Vector2(0f, 120f), BattleEndLook.Gold, bold: true);
        imgBox = UiFactory.Rect(root, "Picture", new Vector2(150f, 150f), new Vector2(-190f, 0f));
        pyggPos = UiFactory.Rect(root, "PinataStand", new Vector2(150f, 150f), new Vector2(-190f, 0f));
        txtBoxName = BattleEndLook.Label(root, "BoxName", "", 18, new Vector2(170f, 24f), new Vector2(-190f, -88f), BattleEndLook.Ink, bold: true);
        txtMaxArena = BattleEndLook.Label(root, "MaxArena", "", 16, new Vector2(170f, 22f), new Vector2(-190f, -110f), BattleEndLook.InkSoft);
        // from just right of the picture to the panel's edge
        rectPerent = UiFactory.Rect(root, "Body", new Vector2(ContentWidth, ContentHeight), new Vector2(95f, -10f));
        boxContentPool = ItemInfoMgr.Create(rectPerent, "Content", ContentWidth);
        boxAtleastParent = UiFactory.Rect(rectPerent, "AtLeastGroup", new Vector2(ContentWidth, 0f), Vector2.zero);
        _atLeastTitle = BattleEndLook.Label(boxAtleastParent, "AtLeastTitle", "", 20, new Vector2(ContentWidth, HeaderHeight), Vector2.zero, BattleEndLook.InkSoft, TextAnchor.MiddleLeft);
        boxAtleastPool = ItemInfoMgr.Create(boxAtleastParent, "AtLeast", ContentWidth);
        definiteItemsParent = UiFactory.Rect(rectPerent, "DefiniteItems", new Vector2(ContentWidth, HeaderHeight + TileSide + 4f), Vector2.zero);
        txtOneOfItems = BattleEndLook.Label(definiteItemsParent, "OneOfItems", "", 20, new Vector2(ContentWidth, HeaderHeight), Vector2.zero, BattleEndLook.InkSoft);
        definiteItemsPool = UiFactory.Rect(definiteItemsParent, "Tiles", new Vector2(ContentWidth, TileSide), Vector2.zero);
    }

    public override void SetData(IConfirmItem data)
    {
        base.SetData(data);
        boxAtleastParent.gameObject.SetActive(false);
        definiteItemsParent.gameObject.SetActive(false);
        if (data is not BoxConfirmModel box)
            return;
        if (box.typeItemInGame == TypeItemInGame.PIGG_BOX)
            InitPyggBox(box);
        else
            InitBattleBox(box);
    }

    /// <summary>A pinata: the pinata itself, its name, its coins and common cards, then the cards sure to be epic or legendary.</summary>
    public void InitPyggBox(BoxConfirmModel boxData)
    {
        txtMaxArena.text = "";
        imgBox.gameObject.SetActive(false);
        InstantePigG(boxData.boxId);
        ShowName(boxData.name);
        boxContentPool.DespawnAll();
        boxAtleastPool.DespawnAll();
        var delay = ItemInfoMgr.LineDelayStep;
        if (boxData.content.Length > 0)
        {
            Spawn(boxContentPool, boxData.content, ref delay);
        }
        else if (Config.Shop.ShopDataMgr.Instance.ShopConfig is { arrayPigItem.Length: > 0 } shop)
        {
            var (content, atLeast) = BoxPreview.Pinata(shop.GetPigGConfig((PyggeType)boxData.boxId), PlayerLevel());
            Spawn(boxContentPool, content, ref delay);
            if (atLeast.Count > 0)
            {
                boxAtleastParent.gameObject.SetActive(true);
                _atLeastTitle.text = LocalizeDrelMgr.GetWork(ELDrel.SH_AT_LEAST).Trim();
                var least = 0f;
                foreach (var line in atLeast)
                {
                    var rare = Enum.TryParse<Rare>(line.Name, out var r) ? r : Rare.NONE;
                    boxAtleastPool.SpawnItem(line.Type, line.Quantity, line.AtLeast, LocalizationUtils.GetSHRare(rare), ref least, line.Max, iconRare: rare);
                }
            }
        }
        Relayout();
    }

    /// <summary>
    /// A battle box: its kind's picture, its name, the player's best arena and its lines (rare extras with their
    /// chance); the event shop's box tells the shop the amounts it shows; a pack's definite items as tiles.
    /// </summary>
    public virtual void InitBattleBox(BoxConfirmModel boxData)
    {
        HidePinata();
        imgBox.gameObject.SetActive(true);
        txtMaxArena.text = PlayerData.State.ApplicationUser.IsAlive ? LocalizationUtils.GetSHArena(PlayerData.State.ApplicationUser.Instance.MainPlayer.maxArena) : "";
        ShowName(boxData.name);
        ShowPicture(boxData);
        boxContentPool.DespawnAll();
        var delay = 0f;
        if (boxData.content.Length > 0)
        {
            Spawn(boxContentPool, boxData.content, ref delay);
        }
        else if (boxData.typeItemInGame == TypeItemInGame.BATTLE_BOX && Config.Shop.ShopDataMgr.Instance.ShopConfig is { } shop
            && Array.Exists(shop.arrayBattleBoxItem ?? [], b => b.boxType == (BoxType)boxData.boxId))
        {
            var rate = LocalizeDrelMgr.GetWork(ELDrel.SH_RATE).Trim();
            var config = shop.GetBattleBoxConfig((BoxType)boxData.boxId);
            var lines = BoxPreview.Battle(config, PlayerLevel());
            Spawn(boxContentPool, [.. lines.Select(l => l.AtLeast.Length > 0 ? l with { AtLeast = rate + " " + l.AtLeast } : l)], ref delay);
            // the event shop's box gives what its confirmation showed
            if (boxData.boxId == (int)BoxType.BOX_SPECIAL_EVENT_PACK_SHOP)
            {
                var (coins, heroes, skills) = BoxPreview.Scaled(config, PlayerLevel());
                SpecialEventBoxShown?.Invoke(coins, heroes, skills);
            }
        }
        ShowDefiniteItems(boxData.definiteItems);
        Relayout();
    }

    private static void Spawn(ItemInfoMgr pool, IEnumerable<ItemInfoLine> lines, ref float delay)
    {
        foreach (var line in lines)
            pool.SpawnItem(line.Type, line.Quantity, line.AtLeast, line.Name, ref delay, line.Max);
    }

    private void ShowDefiniteItems(IReadOnlyList<(TypeItemInGame Type, int Id)>? items)
    {
        foreach (var tile in _tiles)
            Destroy(tile.gameObject);
        _tiles.Clear();
        if (items is not { Count: > 0 })
            return;
        definiteItemsParent.gameObject.SetActive(true);
        var side = Math.Min(TileSide, (ContentWidth - 6f * (items.Count - 1)) / items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            var (type, id) = items[i];
            // a card in its own rarity's frame, anything else in the plain one
            var rare = type is TypeItemInGame.HERO_CARD or TypeItemInGame.SKILL_CARD ? ItemCollectModel.CardRare(type, id) ?? Rare.COMMON : Rare.COMMON;
            var x = (i - (items.Count - 1) / 2f) * (side + 6f);
            var tile = BattleEndLook.Panel(definiteItemsPool, "Definite_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(side, side), new Vector2(x, 0f), BattleEndLook.RareColor(rare), 10f, shadow: false);
            tile.raycastTarget = false;
            BattleEndLook.ItemIcon(tile.transform, type, id, Vector2.zero, side - 8f, rare);
            _tiles.Add(tile.rectTransform);
        }
        txtOneOfItems.text = string.Format(System.Globalization.CultureInfo.CurrentCulture, LocalizeVubMgr.GetWork(ELVub.CB_ONE_OF_ITEMS), items.Count.ToString(NumberCulture.Current));
    }

    /// <summary>The pinata of <paramref name="pigGId"/> grows in where the picture stands, with its rarity's glow.</summary>
    public void InstantePigG(int pigGId)
    {
        if (!pigGManager)
        {
            pigGManager = OBPig.Create(pyggPos, Clock);
            pigGManager.transform.localScale = new Vector3(PinataScale, PinataScale, 1f);
            pigGManager.SetOverlayUI(true);
        }
        pigGManager!.SetActive(true);
        pigGManager.Initiate(pigGId, true);
        onHidePygg = pigGManager.OnDespawnPygg;
    }

    public override void OnClose()
    {
        base.OnClose();
        HidePinata();
    }

    private void HidePinata()
    {
        if (!pigGManager)
            return;
        pigGManager!.SetActive(false);
        onHidePygg?.Invoke();
    }

    // the name under the picture takes a smaller size rather than a cut
    private void ShowName(string name)
    {
        txtBoxName.text = txtBoxNameTitle.text = name;
        txtBoxName.horizontalOverflow = HorizontalWrapMode.Overflow;
        txtBoxName.fontSize = 18;
        while (txtBoxName.fontSize > 11 && txtBoxName.preferredWidth > txtBoxName.rectTransform.sizeDelta.x)
            txtBoxName.fontSize--;
    }

    private static int PlayerLevel() => PlayerData.State.ApplicationUser.IsAlive ? PlayerData.State.ApplicationUser.Instance.MainPlayer.level : 0;

    private void ShowPicture(BoxConfirmModel box)
    {
        foreach (Transform child in imgBox)
            Destroy(child.gameObject);
        // a battle box shows its own kind's drawing when the sheet has one
        if (box.typeItemInGame == TypeItemInGame.BATTLE_BOX && Foundation.Atlas.Icons.Get(Foundation.Atlas.Icons.Box((BoxType)box.boxId)) is { } picture)
            Foundation.Atlas.Icons.Show(Foundation.Atlas.Icons.Blank(imgBox, "Icon", 140f, Vector2.zero), picture);
        else
            BattleEndLook.ItemIcon(imgBox, box.typeItemInGame, box.boxId, Vector2.zero, 140f, Rare.NONE);
    }

    // The groups stand one under the other, centred as a block in the body; when they would not fit, their rows
    // share the room left by the headers and tiles.
    private void Relayout()
    {
        var least = boxAtleastParent.gameObject.activeSelf;
        var definite = definiteItemsParent.gameObject.activeSelf;
        var rows = boxContentPool.Shown.Count + (least ? boxAtleastPool.Shown.Count : 0);
        var fixedHeight = (least ? HeaderHeight : 0f) + (definite ? definiteItemsParent.sizeDelta.y : 0f);
        var row = rows == 0 ? ItemInfoMgr.MaxRowHeight : Math.Min(ItemInfoMgr.MaxRowHeight, (ContentHeight - fixedHeight) / rows);
        boxContentPool.RowHeight = boxAtleastPool.RowHeight = row;
        boxContentPool.Relayout();
        boxAtleastPool.Relayout();
        var atLeastHeight = least ? HeaderHeight + boxAtleastPool.Height : 0f;
        boxAtleastParent.sizeDelta = new Vector2(ContentWidth, atLeastHeight);
        var total = boxContentPool.Height + atLeastHeight + (definite ? definiteItemsParent.sizeDelta.y : 0f);
        var y = total / 2f;
        ((RectTransform)boxContentPool.transform).anchoredPosition = new Vector2(0f, y - boxContentPool.Height / 2f);
        y -= boxContentPool.Height;
        if (least)
        {
            boxAtleastParent.anchoredPosition = new Vector2(0f, y - atLeastHeight / 2f);
            _atLeastTitle.rectTransform.anchoredPosition = new Vector2(0f, atLeastHeight / 2f - HeaderHeight / 2f);
            ((RectTransform)boxAtleastPool.transform).anchoredPosition = new Vector2(0f, atLeastHeight / 2f - HeaderHeight - boxAtleastPool.Height / 2f);
            y -= atLeastHeight;
        }
        if (definite)
        {
            var h = definiteItemsParent.sizeDelta.y;
            definiteItemsParent.anchoredPosition = new Vector2(0f, y - h / 2f);
            txtOneOfItems.rectTransform.anchoredPosition = new Vector2(0f, h / 2f - HeaderHeight / 2f);
            definiteItemsPool.anchoredPosition = new Vector2(0f, h / 2f - HeaderHeight - TileSide / 2f - 2f);
        }
    }
}
#pragma warning restore IDE1006, CA1051
