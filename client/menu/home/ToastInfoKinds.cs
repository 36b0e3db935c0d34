/*
 * Builds and fills the specialised tooltip bubbles. Each kind has a static build method, which
 * gets the bare bubble from ToastLayout.Build and adds its own rows and pictures, and a
 * SetupToastInfo, which is called for each showing. The build happens once and leaves the bubble
 * hidden; TopBarManager keeps the instance and hands it out again. A showing goes through the
 * inherited CommonSetup, which places the bubble at its anchor, starts the opening and wires the
 * layer's tap to close it, and then writes the texts afresh, so nothing of the last showing may be
 * relied on.
 */
using System.Globalization;
using Client.Config.Catalogue;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Home;

/// <summary>The layout the tooltip kinds share: the plain bubble with its own text rows stacked from the top.</summary>
internal static class ToastLayout
{
    /// <summary>
    /// Makes the view on a root 700 wide, with the bubble filling that root. The canvas group has
    /// to be assigned before IsActive is set, because the setter uses it to make the bubble
    /// transparent and let touches through. As the view starts out inactive, setting false takes no
    /// seat on the back-key stack.
    /// </summary>
    public static T Build<T>(RectTransform layer, Button? layerButton, string name, float height) where T : ToastInfoView, new()
    {
        var root = UiFactory.Rect(layer, name, new Vector2(700f, height));
        var view = root.gameObject.AddComponent<T>();
        view.canvasGroup = root.gameObject.AddComponent<CanvasGroup>();
        view.rectPivot = root;
        var bubble = UiFactory.Panel(root, "Bubble", new Vector2(700f, height), ToastInfoView.BubbleColor, 20f);
        UiFactory.Fill(bubble.rectTransform);
        // Lets a tap on the bubble through to the layer's button behind it, which closes the
        // tooltip.
        bubble.raycastTarget = false;
        view.mainPivot = bubble.rectTransform;
        var up = ToastInfoView.Arrow(root, "ArrowUp");
        var down = ToastInfoView.Arrow(root, "ArrowDown");
        view.posArrowUP = up;
        view.posArrowDown = down;
        // The order matters: TurnOnObj shows element 0 for UP and LEFT and element 1 for DOWN and
        // RIGHT.
        view.posArray = [up.gameObject, down.gameObject];
        view.btnContent = layerButton;
        view.IsActive = false;
        return view;
    }

    /// <summary>Row <paramref name="row"/> of <paramref name="rows"/>, counted from the top of a bubble <paramref name="height"/> tall.</summary>
    public static Text Row(Component view, string name, int row, int rows, float height, int size = 28, float x = 0f, float width = 640f)
    {
        // Keeps 15 free at the top and at the bottom and shares the rest equally; y is the row's
        // middle, measured from the bubble's centre. A height of 330 with 3 rows gives a step of
        // 100 and rows at y = 100, 0 and -100.
        var step = (height - 30f) / rows;
        var y = height / 2f - 15f - step * (row + 0.5f);
        var text = UiFactory.Label(view.transform, name, "", size, new Vector2(width, step), new Vector2(x, y), TextAnchor.MiddleCenter);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        text.color = ToastInfoView.InkColor;
        return text;
    }

    /// <summary>
    /// Skips a text that was not built or has been destroyed.
    /// </summary>
    public static void Set(Text? text, string value)
    {
        if (text)
            text!.text = value;
    }
}

/// <summary>The shop's item info: what battle keys, the season-point boost and tickets are for.</summary>
public sealed class ToastInfoItemShop : ToastInfoView
{
    public Text? txtBattkeyInfo { get; set; }
    public Text? txtSeasonPointInfo { get; set; }
    public Text? txtTicketInfo { get; set; }

    public static ToastInfoItemShop BuildShop(RectTransform layer, Button? layerButton)
    {
        const float height = 330f;
        var view = ToastLayout.Build<ToastInfoItemShop>(layer, layerButton, "ToastInfoItemShop", height);
        view.txtBattkeyInfo = ToastLayout.Row(view, "BattleKeyInfo", 0, 3, height, 26);
        view.txtSeasonPointInfo = ToastLayout.Row(view, "SeasonPointInfo", 1, 3, height, 26);
        view.txtTicketInfo = ToastLayout.Row(view, "TicketInfo", 2, 3, height, 26);
        return view;
    }

    /// <summary>
    /// DOWN puts the pivot on the bubble's bottom edge, so it stands above its anchor; pivotX is
    /// the share of its width that lies left of the anchor. The texts are looked up at each
    /// showing, so they follow the language in use then.
    /// </summary>
    public void SetupToastInfo(Transform trans, float pivotX)
    {
        CommonSetup(trans, pivotX, ToastTypeInfo.DOWN);
        TurnOnObj(ToastTypeInfo.DOWN);
        ToastLayout.Set(txtBattkeyInfo, LocalizeInfoitemMgr.GetWork(ELInfoitem.SHOP_BATTLEKEY_INFO));
        ToastLayout.Set(txtSeasonPointInfo, LocalizeInfoitemMgr.GetWork(ELInfoitem.HOME_MAIN_DOUBLESEASOINPOINT));
        ToastLayout.Set(txtTicketInfo, LocalizeInfoitemMgr.GetWork(ELInfoitem.SHOP_TICKET_INFO));
    }
}

/// <summary>The clan shop's boost info: the quest and glory boosts.</summary>
public sealed class ToastInfoItemShopGuild : ToastInfoView
{
    public Text? txtQuestBoost { get; set; }
    public Text? txtGloryBoost { get; set; }

    public static ToastInfoItemShopGuild BuildGuild(RectTransform layer, Button? layerButton)
    {
        const float height = 240f;
        var view = ToastLayout.Build<ToastInfoItemShopGuild>(layer, layerButton, "ToastInfoItemShopGuild", height);
        view.txtQuestBoost = ToastLayout.Row(view, "QuestBoost", 0, 2, height, 26);
        view.txtGloryBoost = ToastLayout.Row(view, "GloryBoost", 1, 2, height, 26);
        return view;
    }

    /// <summary>
    /// Opens above the anchor as the shop's bubble does, pivoted on its bottom edge, with arrow
    /// element 1.
    /// </summary>
    public void SetupToastInfo(Transform trans, float pivotX)
    {
        CommonSetup(trans, pivotX, ToastTypeInfo.DOWN);
        TurnOnObj(ToastTypeInfo.DOWN);
        gameObject.SetActive(true);
        ToastLayout.Set(txtQuestBoost, LocalizeInfoitemMgr.GetWork(ELInfoitem.SHOPGUILD_INFO_BOOSTQUEST));
        ToastLayout.Set(txtGloryBoost, LocalizeInfoitemMgr.GetWork(ELInfoitem.SHOPGUILD_INFO_BOOSTGLORY));
    }
}

/// <summary>A skill's name, in its rarity's colour, and what it does.</summary>
public sealed class ToastInfoSkill : ToastInfoView
{
    public Text? txtSkillName { get; set; }
    public Text? txtDescriptionSKill { get; set; }

    public static ToastInfoSkill BuildSkill(RectTransform layer, Button? layerButton)
    {
        const float height = 260f;
        var view = ToastLayout.Build<ToastInfoSkill>(layer, layerButton, "ToastInfoSkill", height);
        view.txtSkillName = ToastLayout.Row(view, "SkillName", 0, 3, height, 34);
        view.txtSkillName.fontStyle = FontStyle.Bold;
        view.txtDescriptionSKill = ToastLayout.Row(view, "SkillDesc", 1, 3, height, 26);
        // the description takes the two lower rows: the longer Spanish texts wrap inside it
        view.txtDescriptionSKill.rectTransform.sizeDelta = new Vector2(640f, (height - 30f) * 2f / 3f);
        // The middle between rows 1 and 2: with height 260 the step is about 76.7, the rows stand
        // at 0 and -76.7, and the text at -38.3 with a height of about 153.3.
        view.txtDescriptionSKill.rectTransform.anchoredPosition = new Vector2(0f, -(height - 30f) / 6f);
        return view;
    }

    /// <summary>
    /// The key is built from the enum member's name, so renaming a SkillType member also changes
    /// the key looked up here and for the skill's name. ToastInfoViewSkill takes its description
    /// from here too.
    /// </summary>
    public static string Description(SkillType skill) => LocalizeVubMgr.GetWork("SKILLDESC_" + skill);

    /// <summary>
    /// Needs a skill's card, since Type is cast to SkillType unchecked. UP puts the pivot on the
    /// bubble's top edge, so it hangs below its anchor.
    /// </summary>
    public void SetupToastInfo(Transform trans, float pivotX, CardModel skillData)
    {
        CommonSetup(trans, pivotX, ToastTypeInfo.UP);
        TurnOnObj(ToastTypeInfo.UP);
        gameObject.SetActive(true);
        var skill = (SkillType)skillData.Type;
        ToastLayout.Set(txtDescriptionSKill, Description(skill));
        ToastLayout.Set(txtSkillName, LocalizeVubMgr.GetWork("SKILL_NAME_" + skill));
        UIUtil.FormatTextUIColorByRare(txtSkillName, (int)skillData.Rare);
    }
}

/// <summary>A hero's season level and the season points a win, a draw and a loss bring at that level.</summary>
public sealed class ToastInfoViewSeasonLevel : ToastInfoView
{
    public Text? txtSeasonLvl1 { get; set; }
    public Text? txtSeasonLvl2 { get; set; }
    public Text? txtSPWinGain { get; set; }
    public Text? txtSPDrawGain { get; set; }
    public Text? txtSPLoseGain { get; set; }

    public static ToastInfoViewSeasonLevel BuildSeasonLevel(RectTransform layer, Button? layerButton)
    {
        const float height = 300f;
        var view = ToastLayout.Build<ToastInfoViewSeasonLevel>(layer, layerButton, "ToastInfoSeasonLevel", height);
        view.txtSeasonLvl1 = ToastLayout.Row(view, "SeasonLevel1", 0, 3, height, 32);
        view.txtSeasonLvl1.fontStyle = FontStyle.Bold;
        view.txtSeasonLvl2 = ToastLayout.Row(view, "SeasonLevel2", 1, 3, height, 26);
        // The texts come back through locals because a property cannot be passed as an out
        // argument.
        Result(view, "Win", 0, ELDrel.TOAST_SP_WIN, out var win);
        Result(view, "Draw", 1, ELDrel.TOAST_SP_DRAW, out var draw);
        Result(view, "Lose", 2, ELDrel.TOAST_SP_LOSE, out var lose);
        (view.txtSPWinGain, view.txtSPDrawGain, view.txtSPLoseGain) = (win, draw, lose);
        return view;

        static void Result(ToastInfoViewSeasonLevel view, string name, int column, ELDrel caption, out Text gain)
        {
            // Three columns at x = -215, 0 and 215, each 210 wide, leave 5 between them and stay
            // inside the 640 that a full row takes.
            var x = -215f + column * 215f;
            var label = ToastLayout.Row(view, name, 2, 3, height, 22, x, 210f);
            label.text = LocalizeDrelMgr.GetWork(caption);
            // Caption and gain share the bottom row, whose middle is y = -90 at this height: the
            // caption moves up to -68 and the gain down to -108.
            label.rectTransform.anchoredPosition += new Vector2(0f, 22f);
            gain = ToastLayout.Row(view, name + "Gain", 2, 3, height, 30, x, 210f);
            gain.rectTransform.anchoredPosition -= new Vector2(0f, 18f);
            gain.fontStyle = FontStyle.Bold;
        }
    }

    /// <summary>The season points of a result at a season level, "+" signed.</summary>
    public static string Gain(Rare rare, int seasonLevel, BattleEndResult result) =>
        "+" + Utils.GetSeasonPointGain(rare, seasonLevel, result).ToString(CultureInfo.InvariantCulture);

    /// <summary>The hero's season level from its saved record; a hero never played stands at level 1.</summary>
    public static int SeasonLevel(HeroType hero) =>
        DataOfflineManager.IsAlive && DataOfflineManager.Instance.AccountCurrent?.GetHeroModel((int)hero) is { } record ? Math.Max(1, record.seasionLevel) : 1;

    /// <summary>
    /// Needs a hero's card, since Type is cast to HeroType unchecked. The rarity comes from the
    /// card but the level from the saved record; the level is read once, so the headings and the
    /// three gains agree.
    /// </summary>
    public void SetupToastInfo(Transform trans, float pivotX, CardModel heroCfg)
    {
        CommonSetup(trans, pivotX, ToastTypeInfo.UP);
        TurnOnObj(ToastTypeInfo.UP);
        var level = SeasonLevel((HeroType)heroCfg.Type);
        var caption = LocalizeVubMgr.GetWork(ELVub.UH_SEASON_LEVEL);
        ToastLayout.Set(txtSeasonLvl1, string.Format(CultureInfo.InvariantCulture, "{0}: {1}", caption, level));
        // Heads the gains below it: at level 3 the first line ends in ": 3" and this one in " 3:".
        ToastLayout.Set(txtSeasonLvl2, string.Format(CultureInfo.InvariantCulture, "{0} {1}:", caption, level));
        ToastLayout.Set(txtSPWinGain, Gain(heroCfg.Rare, level, BattleEndResult.WIN));
        ToastLayout.Set(txtSPDrawGain, Gain(heroCfg.Rare, level, BattleEndResult.DRAW));
        ToastLayout.Set(txtSPLoseGain, Gain(heroCfg.Rare, level, BattleEndResult.LOSE));
    }
}

/// <summary>A skill's picture, name, description, level and its first stat rows.</summary>
public sealed class ToastInfoViewSkill : ToastInfoView
{
    /// <summary>
    /// Caps both the rows built and the entries considered. Rows takes the first six entries before
    /// it drops those at 0 or below, so a seventh entry never moves up into a freed place.
    /// </summary>
    public const int MaxRows = 6;

    public Image? imgIconFury { get; set; }
    public Text? txtSkillName { get; set; }
    public Text? txtSkillDesc { get; set; }
    public Text? txtSkillLevel { get; set; }

    /// <summary>The stat rows, made once and reused: a shown row is active.</summary>
    public List<Text> poolInfo { get; } = [];

    public static ToastInfoViewSkill BuildSkillView(RectTransform layer, Button? layerButton)
    {
        const float height = 520f;
        var view = ToastLayout.Build<ToastInfoViewSkill>(layer, layerButton, "ToastInfoViewSkill", height);
        // The icon spans x from -325 to -215; the name and level rows are 520 wide around x = 60,
        // so they start at -200 and clear it.
        view.imgIconFury = UiFactory.Panel(view.transform, "Icon", new Vector2(110f, 110f), Color.white, 0f, new Vector2(-270f, 190f));
        view.txtSkillName = ToastLayout.Row(view, "SkillName", 0, 8, height, 32, 60f, 520f);
        view.txtSkillName.fontStyle = FontStyle.Bold;
        view.txtSkillLevel = ToastLayout.Row(view, "SkillLevel", 1, 8, height, 26, 60f, 520f);
        view.txtSkillDesc = ToastLayout.Row(view, "SkillDesc", 2, 8, height, 24);
        for (var i = 0; i < MaxRows; i++)
        {
            // Integer arithmetic from left to right turns i % 3 = 0, 1, 2 into rows 3, 4 and 6 of
            // the 8. Entries 0 to 2 fill the left column from the top and 3 to 5 the right one,
            // each 310 wide, so the columns stay 10 apart.
            var row = ToastLayout.Row(view, "Stat_" + i.ToString(CultureInfo.InvariantCulture), 3 + i % 3 * 5 / 3, 8, height, 22, i < 3 ? -160f : 160f, 310f);
            row.gameObject.SetActive(false);
            view.poolInfo.Add(row);
        }
        return view;
    }

    /// <summary>The entries shown: of the first six, those above 0.</summary>
    public static List<SkillInfoShower> Rows(IReadOnlyList<SkillInfoShower> info) =>
        [.. info.Take(MaxRows).Where(e => e.values > 0f)];

    /// <summary>
    /// Counts the rows' own active flags, which closing the bubble does not clear.
    /// </summary>
    public int ShownRows => poolInfo.Count(r => r.gameObject.activeSelf);

    /// <summary>
    /// skillLvl goes into the level line alone; the stat values are shown as skillData holds them,
    /// so they must already fit that level.
    /// </summary>
    public void SetupToastInfo(Transform trans, float pivotX, SkillDataAsset skillData, int skillLvl)
    {
        CommonSetup(trans, pivotX, ToastTypeInfo.UP);
        TurnOnObj(ToastTypeInfo.UP);
        if (imgIconFury)
            imgIconFury!.sprite = skillData.skillImage;
        ToastLayout.Set(txtSkillName, skillData.StrSkillName);
        UIUtil.FormatTextUIColorByRare(txtSkillName, (int)skillData.skillRare);
        ToastLayout.Set(txtSkillDesc, ToastInfoSkill.Description(skillData.skillType));
        ToastLayout.Set(txtSkillLevel, "Lv." + skillLvl.ToString(CultureInfo.InvariantCulture));
        // The pool is reused, so rows left from a skill with more stats must be hidden before the
        // new ones are shown.
        foreach (var row in poolInfo)
            row.gameObject.SetActive(false);
        // A skill without a list is shown with no stat rows. As the entries are already filtered,
        // the shown ones close up without gaps in the pool's order.
        var rows = Rows(skillData.listInfoShowers ?? []);
        for (var i = 0; i < rows.Count && i < poolInfo.Count; i++)
        {
            poolInfo[i].text = LocalizeUtils.GetSkillStatsName(rows[i].type) + ": " + Kit.StatText.Skill(rows[i]);
            poolInfo[i].gameObject.SetActive(true);
        }
    }
}

/// <summary>A lucky-spin item: its name, amount, icon and rarity background.</summary>
public sealed class ToastLuckyItem : ToastInfoView
{
    public Text? txtItemName { get; set; }
    public Text? txtItemAmount { get; set; }
    public Image? imgItemIcon { get; set; }
    public Image? imgRare { get; set; }

    public static ToastLuckyItem BuildLucky(RectTransform layer, Button? layerButton)
    {
        const float height = 200f;
        var view = ToastLayout.Build<ToastLuckyItem>(layer, layerButton, "ToastLuckyItem", height);
        view.imgRare = UiFactory.Panel(view.transform, "Rare", new Vector2(140f, 140f), Color.white, 16f, new Vector2(-250f, 0f));
        // A child of the rarity panel, so it moves with it and leaves a border of 10 in the
        // rarity's look around the icon.
        view.imgItemIcon = UiFactory.Panel(view.imgRare.transform, "Icon", new Vector2(120f, 120f), Color.white, 0f);
        view.txtItemName = ToastLayout.Row(view, "ItemName", 0, 2, height, 32, 80f, 480f);
        view.txtItemName.fontStyle = FontStyle.Bold;
        view.txtItemAmount = ToastLayout.Row(view, "ItemAmount", 1, 2, height, 30, 80f, 480f);
        return view;
    }

    /// <summary>
    /// Unlike the other kinds here, the caller picks the side, and the item's texts and picture are
    /// passed in ready to show.
    /// </summary>
    public void SetupToastInfo(Transform trans, ToastTypeInfo toastDir, string itemName, int itemAmount, Sprite? iconSpr, Rare rare)
    {
        // Goes through the base method, which also plays the opening sound and turns the arrow;
        // the empty info goes nowhere, as this kind builds no txtInfo. For UP and DOWN, 0.25 puts
        // the anchor 175 from the left of the 700 wide bubble; for LEFT and RIGHT it applies to
        // the height, 50 of 200 from the bottom.
        base.SetupToastInfo(trans, 0.25f, "", toastDir, 700);
        ToastLayout.Set(txtItemName, itemName);
        ToastLayout.Set(txtItemAmount, "x" + itemAmount.ToString(CultureInfo.InvariantCulture));
        if (imgItemIcon)
            imgItemIcon!.sprite = iconSpr;
        UIUtil.FormatCardBGByRare(imgRare, rare);
    }
}
