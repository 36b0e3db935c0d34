using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>
/// The confirmation's viewer of a battle box or pinata: its picture and name, and a line for each thing it may hold.
/// A box asked about without content lines shows what its kind holds by the shop's tables, grown with the player's
/// level; a pinata's epic and legendary cards come under their own "at least" lines.
/// </summary>
public sealed class ConfirmBoxMgr : BaseItemConfirm
{
    private Text txtName = null!, txtContent = null!;
    private RectTransform imgBox = null!;

    public string Title => txtName.text;

    /// <summary>The content lines shown.</summary>
    public string Content => txtContent.text;

    protected override void Build(RectTransform root)
    {
        txtName = BattleEndLook.Label(root, "Title", "", 36, new Vector2(540f, 56f), new Vector2(0f, 120f), BattleEndLook.Gold, bold: true);
        imgBox = UiFactory.Rect(root, "Picture", new Vector2(150f, 150f), new Vector2(-190f, -10f));
        txtContent = BattleEndLook.Label(root, "Body", "", 24, new Vector2(360f, 200f), new Vector2(80f, -10f), BattleEndLook.Ink);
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
        txtContent.text = string.Join("\n", box.Lines().Skip(1));
        foreach (Transform child in imgBox)
            Destroy(child.gameObject);
        // a battle box shows its own kind's drawing when the sheet has one
        if (box.typeItemInGame == TypeItemInGame.BATTLE_BOX && Foundation.Atlas.Icons.Get(Foundation.Atlas.Icons.Box((BoxType)box.boxId)) is { } picture)
            Foundation.Atlas.Icons.Show(Foundation.Atlas.Icons.Blank(imgBox, "Icon", 140f, Vector2.zero), picture);
        else
            BattleEndLook.ItemIcon(imgBox, box.typeItemInGame, box.boxId, Vector2.zero, 140f, Rare.NONE);
    }
}
