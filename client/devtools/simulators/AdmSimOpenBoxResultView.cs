using System.Globalization;
using Client.Config.Hub;
using Client.DevTools.Panel;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.DevTools.Simulators;

/// <summary>
/// The box simulator's results: one row per box kind and id with its tallies and five buttons that open the currency
/// and card drill-downs, which compare the tally with the configured box contents. OK closes it and drops the rows.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdmSimOpenBoxResultView : MonoBehaviour
{
    public static readonly Color RowOdd = new(0.16f, 0.2f, 0.3f, 1f);
    public static readonly Color RowEven = new(0.11f, 0.14f, 0.21f, 1f);

    public RectTransform? rows;
    public AdmSimBoxDialog? dialog;
    public int battleTotal, pigTotal, gloryTotal;

    /// <summary>The page's text summary, which the rows cover while they show.</summary>
    public GameObject? summary;
    private readonly int[] _indexes = new int[3];

    public static AdmSimOpenBoxResultView Build(Transform page)
    {
        var box = UiFactory.Panel(page, "BoxResultView", new Vector2(1720f, 440f), AdminLook.Body, 14f, new Vector2(0f, -160f));
        var view = box.gameObject.AddComponent<AdmSimOpenBoxResultView>();
        view.rows = UiFactory.ScrollView(box.transform, "BoxResultRows", new Vector2(1680f, 350f), AdminLook.Body, 4f, new Vector2(0f, 25f)).content;
        AdminLook.Button(box.transform, "AdminBoxResultOk", "OK", new Vector2(0f, -185f), 200f, AdminLook.Action).onClick.AddListener(view.OnClickOk);
        view.dialog = AdmSimBoxDialog.Build(page);
        box.gameObject.SetActive(false);
        return view;
    }

    /// <summary>The chosen counts of the run; the row indexes start again.</summary>
    public void InitTotal(int battle, int pig, int glory)
    {
        (battleTotal, pigTotal, gloryTotal) = (battle, pig, glory);
        Array.Clear(_indexes);
    }

    /// <summary>One row for the tally of a box id, its colour by its index within its kind.</summary>
    public void AddItemRow(int boxID, OPEN_BOX_TYPE kind, SimBoxModel tally)
    {
        if (rows is null)
            return;
        var slot = (int)kind - 1;
        var index = _indexes[slot]++;
        var total = kind switch { OPEN_BOX_TYPE.PIGGKEY => pigTotal, OPEN_BOX_TYPE.GLORYBOX => gloryTotal, _ => battleTotal };
        var name = AdmSimOpenBox.NameOf(kind, boxID);
        var rowName = "BoxRow_" + kind + "_" + (index + 1).ToString(CultureInfo.InvariantCulture);
        var row = UiFactory.Panel(rows, rowName, new Vector2(1660f, 54f), index % 2 == 1 ? RowOdd : RowEven, 6f);
        AdminLook.Label(row.transform, "Line", string.Format(CultureInfo.InvariantCulture,
            "{0,-9} {1} boxes  {2:0.00} %  coin {3}  gem {4}  ticket {5}  {6}  hero {7}  skill {8}",
            name, tally.boxTypeAppearCount, tally.boxTypeAppearCount * 100f / total, tally.totalCoin, tally.totalGem, tally.totalTicket,
            tally.maxArena, tally.totalHeroCards, tally.totalSkillCards), new Vector2(-330f, 0f), 1000f, 20);
        (string Caption, Action Open)[] buttons =
        [
            ("Coin", () => dialog?.ShowCurrency(tally, kind, boxID, NORMAL_DIALOG_TYPE.COIN)),
            ("Gem", () => dialog?.ShowCurrency(tally, kind, boxID, NORMAL_DIALOG_TYPE.GEM)),
            ("Ticket", () => dialog?.ShowCurrency(tally, kind, boxID, NORMAL_DIALOG_TYPE.TICKET)),
            ("Heroes", () => dialog?.ShowCards(tally, kind, boxID, HERO_SKILL_DIALOG_TYPE.HERO)),
            ("Skills", () => dialog?.ShowCards(tally, kind, boxID, HERO_SKILL_DIALOG_TYPE.SKILL)),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            var open = buttons[i].Open;
            UiFactory.Button(row.transform, buttons[i].Caption, buttons[i].Caption, new Vector2(116f, 44f), AdminLook.Quiet, new Vector2(240f + 122f * i, 0f))
                .onClick.AddListener(open.Invoke);
        }
    }

    public void Show()
    {
        summary?.SetActive(false);
        gameObject.SetActive(true);
    }

    public void OnClickOk()
    {
        gameObject.SetActive(false);
        summary?.SetActive(true);
        dialog?.OnClickCancel();
        if (rows is null)
            return;
        for (var i = rows.childCount - 1; i >= 0; i--)
            DestroyImmediate(rows.GetChild(i).gameObject);
    }
}

/// <summary>
/// The drill-down of one row: a currency (total, average, share of boxes, base and arena quality, bonus) or the hero or
/// skill cards (one detail line per card id, the sums by rarity and the per-box figures).
/// </summary>
public sealed class AdmSimBoxDialog : MonoBehaviour
{
    public Text? txtTitle, txtBody;

    public static AdmSimBoxDialog Build(Transform page)
    {
        var box = UiFactory.Panel(page, "BoxDialog", new Vector2(1500f, 740f), AdminLook.Tab, 14f, new Vector2(0f, 0f));
        var dialog = box.gameObject.AddComponent<AdmSimBoxDialog>();
        dialog.txtTitle = AdminLook.Label(box.transform, "BoxDialogTitle", "", new Vector2(0f, 340f), 1400f, 30, AdminLook.Ink, TextAnchor.MiddleCenter);
        dialog.txtBody = AdminLook.Block(box.transform, "BoxDialogBody", new Vector2(0f, -20f), new Vector2(1420f, 620f), 22);
        AdminLook.Button(box.transform, "AdminBoxDialogCancel", "Cancel", new Vector2(0f, -340f), 220f, AdminLook.Quiet).onClick.AddListener(dialog.OnClickCancel);
        box.gameObject.SetActive(false);
        return dialog;
    }

    private static int HighestArena => ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.maxArena : 1;

    private static Config.Shop.ShopConfig? Shop => GameDataConfig.IsAlive ? GameDataConfig.Instance.shopConfig : null;

    public void ShowCurrency(SimBoxModel tally, OPEN_BOX_TYPE kind, int id, NORMAL_DIALOG_TYPE type)
    {
        var t = SimBoxReport.Currency(tally, kind, id, type, HighestArena, SimBoxReport.BaseCurrency(kind, id, type, Shop));
        Show(t["Title"],
            $"Total: {t["Total"]}\nAverage: {t["Average"]}\nBoxes with it: {t["Share"]}  ({t["Count"]})\nBase quality: {t["Base"]}\nArena quality: {t["ArenaQuality"]}\nBonus: {t["Bonus"]}");
    }

    public void ShowCards(SimBoxModel tally, OPEN_BOX_TYPE kind, int id, HERO_SKILL_DIALOG_TYPE type)
    {
        var hero = type == HERO_SKILL_DIALOG_TYPE.HERO;
        var user = ApplicationUser.IsAlive ? ApplicationUser.Instance : null;
        (Foundation.Util.Rare, bool) CardOf(int cardId)
        {
            CardModel? card = hero ? user?.DicHeroDataModel.GetValueOrDefault((HeroType)cardId) : user?.DicSkillDataModel.GetValueOrDefault((SkillType)cardId);
            // A card the player has not unlocked is new to the player.
            return card is null ? (Foundation.Util.Rare.COMMON, true) : (card.Rare, !card.IsUnlock);
        }
        string NameOf(int cardId) => hero ? ((HeroType)cardId).ToString() : ((SkillType)cardId).ToString();
        var arenas = GameDataConfig.IsAlive ? GameDataConfig.Instance.leagueSystemConfig?.leagueItemConfig ?? [] : [];
        var (t, details) = SimBoxReport.Cards(tally, kind, id, type, HighestArena, SimBoxReport.BaseCards(kind, id, type, Shop), CardOf, NameOf, arenas);
        var lines = details.Select(d => string.Format(CultureInfo.InvariantCulture, "{0,-18} {1,-12} {2,-10} {3,8}  {4,5} cards  new {5}", d.Name, d.Arena, d.Rarity, d.Share, d.Cards, d.IsNew));
        Show(t["Title"],
            $"Most new kinds in one box: {t["MaxTypes"]}   Cards: {t["Total"]}   Per box: {t["PerBox"]}\n"
            + $"Common {t["Common"]}   Epic {t["Epic"]}   Legendary {t["Legendary"]}\n"
            + $"Boxes with cards: {t["BoxesWithCards"]}   with an epic: {t["EpicBoxes"]}   with a legendary: {t["LegendaryBoxes"]}\n"
            + $"Epic per box: {t["EpicPerBox"]}   Legendary per box: {t["LegendaryPerBox"]}\n"
            + $"Base quality: {t["Base"]}   Arena quality: {t["ArenaQuality"]}   Bonus: {t["Bonus"]}\n\n"
            + string.Join("\n", lines));
    }

    public void OnClickCancel() => gameObject.SetActive(false);

    private void Show(string title, string body)
    {
        if (txtTitle is not null)
            txtTitle.text = title;
        if (txtBody is not null)
            txtBody.text = body;
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
    }
}
