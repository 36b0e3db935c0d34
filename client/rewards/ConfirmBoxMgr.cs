using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>
/// The confirmation's viewer of a battle box or pinata: its picture and name, and a line for each thing it may hold,
/// each with the kind's icon before its name and amount.
/// A box asked about without content lines shows what its kind holds by the shop's tables, grown with the player's
/// level; a pinata's epic and legendary cards come under their own "at least" lines.
/// </summary>
public sealed class ConfirmBoxMgr : BaseItemConfirm
{
    private const float ContentWidth = 390f, ContentHeight = 220f, IconSide = 34f;
    private const int MinLineFont = 16;

    private Text txtName = null!;
    private RectTransform imgBox = null!, boxContent = null!;
    private readonly List<(RectTransform Icon, Text Text)> _lines = [];

    public string Title => txtName.text;

    /// <summary>The content lines shown.</summary>
    public string Content => string.Join("\n", _lines.Select(l => l.Text.text));

    /// <summary>The shown lines: each kind's icon holder (its picture inside) and its text.</summary>
    public IReadOnlyList<(RectTransform Icon, Text Text)> ContentLines => _lines;

    protected override void Build(RectTransform root)
    {
        txtName = BattleEndLook.Label(root, "Title", "", 36, new Vector2(540f, 56f), new Vector2(0f, 120f), BattleEndLook.Gold, bold: true);
        imgBox = UiFactory.Rect(root, "Picture", new Vector2(150f, 150f), new Vector2(-190f, -10f));
        // from just right of the picture to the panel's edge
        boxContent = UiFactory.Rect(root, "Body", new Vector2(ContentWidth, ContentHeight), new Vector2(95f, -10f));
    }

    public override void SetData(IConfirmItem data)
    {
        base.SetData(data);
        if (data is not BoxConfirmModel box)
            return;
        if (box.typeItemInGame == TypeItemInGame.PIGG_BOX)
            InitPyggBox(box);
        else
            InitBattleBox(box);
    }

    /// <summary>A pinata: its name and its lines, the coins and common cards first, then the cards sure to be epic or legendary.</summary>
    public void InitPyggBox(BoxConfirmModel box)
    {
        if (box.content.Length == 0 && Config.Shop.ShopDataMgr.Instance.ShopConfig is { arrayPigItem.Length: > 0 } shop)
        {
            var (content, atLeast) = BoxPreview.Pinata(shop.GetPigGConfig((PyggeType)box.boxId), PlayerLevel());
            var least = LocalizeDrelMgr.GetWork(ELDrel.SH_AT_LEAST).Trim();
            box = box with
            {
                content = [.. content, .. atLeast.Select(l => l with { AtLeast = least + " " + LocalizationUtils.GetSHRare(Enum.TryParse<Rare>(l.Name, out var rare) ? rare : Rare.NONE) })],
            };
        }
        Show(box);
    }

    /// <summary>A battle box: its kind's picture, its name and its lines (rare extras with their chance).</summary>
    public void InitBattleBox(BoxConfirmModel box)
    {
        if (box.content.Length == 0 && box.typeItemInGame == TypeItemInGame.BATTLE_BOX && Config.Shop.ShopDataMgr.Instance.ShopConfig is { } shop)
        {
            var rate = LocalizeDrelMgr.GetWork(ELDrel.SH_RATE).Trim();
            var lines = BoxPreview.Battle(shop.GetBattleBoxConfig((BoxType)box.boxId), PlayerLevel());
            box = box with { content = [.. lines.Select(l => l.AtLeast.Length > 0 ? l with { AtLeast = rate + " " + l.AtLeast } : l)] };
        }
        Show(box);
    }

    private static int PlayerLevel() => PlayerData.State.ApplicationUser.IsAlive ? PlayerData.State.ApplicationUser.Instance.MainPlayer.level : 0;

    private void Show(BoxConfirmModel box)
    {
        txtName.text = box.name;
        ShowLines(box);
        foreach (Transform child in imgBox)
            Destroy(child.gameObject);
        // a battle box shows its own kind's drawing when the sheet has one
        if (box.typeItemInGame == TypeItemInGame.BATTLE_BOX && Foundation.Atlas.Icons.Get(Foundation.Atlas.Icons.Box((BoxType)box.boxId)) is { } picture)
            Foundation.Atlas.Icons.Show(Foundation.Atlas.Icons.Blank(imgBox, "Icon", 140f, Vector2.zero), picture);
        else
            BattleEndLook.ItemIcon(imgBox, box.typeItemInGame, box.boxId, Vector2.zero, 140f, Rare.NONE);
    }

    // One row a line, the rows centred as a block; a long list packs its rows closer.
    private void ShowLines(BoxConfirmModel box)
    {
        foreach (Transform child in boxContent)
            Destroy(child.gameObject);
        _lines.Clear();
        var texts = box.Lines().Skip(1).ToList();
        var step = texts.Count == 0 ? 0f : Math.Min(40f, ContentHeight / texts.Count);
        for (var i = 0; i < texts.Count; i++)
        {
            var line = box.content[i];
            var y = ((texts.Count - 1) / 2f - i) * step;
            var icon = UiFactory.Rect(boxContent, "Line" + i + "Icon", new Vector2(IconSide, IconSide), new Vector2(-ContentWidth / 2f + IconSide / 2f, y));
            BattleEndLook.ItemIcon(icon, line.Type, -1, Vector2.zero, Math.Min(IconSide, step - 4f), RareOfLine(line));
            var text = BattleEndLook.Label(boxContent, "Line" + i, texts[i], 24, new Vector2(ContentWidth - IconSide - 10f, step), new Vector2(IconSide / 2f + 5f, y),
                BattleEndLook.Ink, TextAnchor.MiddleLeft);
            // a long line (a chance in Spanish) takes a smaller size rather than a second row
            text.horizontalOverflow = HorizontalWrapMode.Overflow;
            while (text.fontSize > MinLineFont && text.preferredWidth > text.rectTransform.sizeDelta.x)
                text.fontSize--;
            _lines.Add((icon, text));
        }
    }

    // a pinata's "at least" line names the rarity its cards are sure to have
    private static Rare RareOfLine(ItemInfoLine line) => Enum.TryParse<Rare>(line.Name, out var rare) ? rare : Rare.NONE;
}
