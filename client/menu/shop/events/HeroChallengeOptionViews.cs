/*
 * Draws an option row of a hero challenge and a win/loss counter. A row takes two steps: Create
 * builds the panel and title, then SetData stores the hero and skill, adds their cards and calls
 * Marks to show which are owned. While either is missing, the row subscribes to
 * SpecialEventManager's purchase event, whose handler runs Marks again until both are owned or the
 * row is destroyed. The counter follows the same order, with Create laying out the loss marks and
 * SetData switching them on or off.
 */
using System.Globalization;
using Client.Config.Content;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.Menu.Home.Kit;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Shop.Events;

/// <summary>
/// One way into a hero challenge: its hero and skill drawn on their rarities, each with a mark once the player owns it.
/// A row not yet owned listens for event deals bought, and stops once both are owned.
/// </summary>
public sealed class HeroChallengeOptionItemView : MonoBehaviour
{
    public const float Width = 800f, Height = 64f;

    private Text _title = null!;
    /// <summary>
    /// Both stay null until SetData builds the cards, so HeroOwned and SkillOwned can be read only
    /// after that call.
    /// </summary>
    private GameObject _heroOwned = null!, _skillOwned = null!;
    /// <summary>
    /// True while the handler is attached, so a repeated SetData can't subscribe twice and
    /// StopListening can run more than once.
    /// </summary>
    private bool _listening;

    public HeroType heroType { get; private set; }

    public SkillType skillType { get; private set; }

    public string txtOptionTitle => _title.text;

    public bool HeroOwned => _heroOwned.activeSelf;

    public bool SkillOwned => _skillOwned.activeSelf;

    public static HeroChallengeOptionItemView Create(RectTransform pool, int number, Vector2 at)
    {
        var row = UiFactory.Panel(pool, "Option_" + number.ToString(CultureInfo.InvariantCulture), new Vector2(Width, Height), new Color(0.12f, 0.15f, 0.22f), 14f, at);
        var view = row.gameObject.AddComponent<HeroChallengeOptionItemView>();
        view._title = HomeLook.Label(row.transform, "OptionTitle", "", 26, new Vector2(260f, 56f), new Vector2(-250f, 0f), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
        return view;
    }

    public void SetData(HeroChallengeOptionConfig optionConfig, int optionNumber)
    {
        (heroType, skillType) = (optionConfig.heroType, optionConfig.skillType);
        _title.text = EventTexts.Qe(ELQe.SE_HERO_CHALLENGE_INFO_COMBO_TITLE) + " " + optionNumber.ToString(CultureInfo.InvariantCulture);
        // Without a live ApplicationUser there are no tables, and both cards fall back to COMMON
        // rarity.
        var tables = ApplicationUser.IsAlive ? ApplicationUser.Instance.Context.Tables : null;
        _heroOwned = Card(TypeItemInGame.HERO_CARD, (int)heroType, tables?.HeroRare(heroType) ?? Rare.COMMON, EventTexts.Hero(heroType), 40f);
        _skillOwned = Card(TypeItemInGame.SKILL_CARD, (int)skillType, tables?.SkillRare(skillType) ?? Rare.COMMON, EventTexts.Skill(skillType), 250f);
        Marks();
        // Marks has to run first, because HeroOwned and SkillOwned read the active state it sets.
        // A row already complete never subscribes.
        if (!(HeroOwned && SkillOwned) && !_listening)
        {
            SpecialEventManager.onBuyEventDealSuccess += UpdateViewAfterPurchaseDeal;
            _listening = true;
        }
    }

    /// <summary>A deal bought: the marks again; once both are owned the row stops listening.</summary>
    public void UpdateViewAfterPurchaseDeal(string itemKey)
    {
        // The event can reach a row whose component is already gone; leaving here keeps Marks from
        // touching its objects.
        if (!this)
            return;
        Marks();
        if (HeroOwned && SkillOwned)
            StopListening();
    }

    private void Marks()
    {
        // A missing user, a missing model and a locked card all count as not owned. The row's own
        // panel turns light when both are unlocked, otherwise it takes the colour Create gave it.
        var hero = ApplicationUser.IsAlive ? ApplicationUser.Instance.GetHeroDataModel(heroType) : null;
        var skill = ApplicationUser.IsAlive ? ApplicationUser.Instance.GetSkillCardModel(skillType) : null;
        _heroOwned.SetActive(hero is { IsUnlock: true });
        _skillOwned.SetActive(skill is { IsUnlock: true });
        GetComponent<Image>()!.color = HeroOwned && SkillOwned ? HomeLook.CardLight : new Color(0.12f, 0.15f, 0.22f);
    }

    /// <summary>
    /// Places picture, name and owned mark around x: for the hero's 40 they sit at -30, 70 and -5,
    /// for the skill's 250 at 180, 280 and 205. The returned mark is what Marks toggles.
    /// </summary>
    private GameObject Card(TypeItemInGame kind, int id, Rare rare, string name, float x)
    {
        ItemPictures.Picture(transform, kind, new Vector2(x - 70f, 0f), 56f, rare, "", itemId: id);
        HomeLook.Label(transform, kind + "Name", name, 22, new Vector2(140f, 56f), new Vector2(x + 30f, 0f), HomeLook.Ink, TextAnchor.MiddleLeft);
        var owned = UiFactory.Panel(transform, kind + "Owned", new Vector2(22f, 22f), HomeLook.Confirm, 11f, new Vector2(x - 45f, -20f));
        owned.raycastTarget = false;
        return owned.gameObject;
    }

    private void StopListening()
    {
        if (!_listening)
            return;
        SpecialEventManager.onBuyEventDealSuccess -= UpdateViewAfterPurchaseDeal;
        _listening = false;
    }

    /// <summary>
    /// The event is reached through its type, not through this row, so a handler left attached
    /// would outlive the row.
    /// </summary>
    protected override void OnDestroy() => StopListening();
}

/// <summary>A round's wins as a number and one mark per loss it allows, lit for each loss taken.</summary>
public sealed class SpecialEventWinLoseCounter : MonoBehaviour
{
    private Text _wins = null!;
    private readonly List<Image> _loseIcons = [];

    public string txtWinCount => _wins.text;

    /// <summary>How many loss marks are lit.</summary>
    public int LossesShown => _loseIcons.Count(i => i.gameObject.activeSelf);

    public static SpecialEventWinLoseCounter Create(Transform parent, Vector2 at)
    {
        var root = UiFactory.Rect(parent, "WinLoseCounter", new Vector2(800f, 60f), at);
        var counter = root.gameObject.AddComponent<SpecialEventWinLoseCounter>();
        // Formatted with an empty argument, so the label keeps the words while the number goes
        // into the separate WinCount text.
        HomeLook.Label(root, "WinsName", EventTexts.Format(EventTexts.Drel(ELDrel.SE_WINS), "Wins: {0}", ""), 30, new Vector2(180f, 50f), new Vector2(-260f, 0f), HomeLook.InkSoft, TextAnchor.MiddleRight);
        counter._wins = HomeLook.Label(root, "WinCount", "", 34, new Vector2(90f, 50f), new Vector2(-120f, 0f), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
        HomeLook.Label(root, "LossesName", EventTexts.Drel(ELDrel.SE_LOSSES), 30, new Vector2(180f, 50f), new Vector2(60f, 0f), HomeLook.InkSoft, TextAnchor.MiddleRight);
        for (var i = 0; i < SpecialEventConfigs.MAX_HERO_CHALLENGE_LOSE_COUNT; i++)
        {
            // Slots run rightwards in steps of 50: 190, 240, 290 and so on. Slot and mark share
            // the position, so the slot remains visible when its mark is off.
            var at2 = new Vector2(190f + 50f * i, 0f);
            UiFactory.Panel(root, "LossSlot_" + i, new Vector2(36f, 36f), HomeLook.CardLight, 18f, at2).raycastTarget = false;
            var mark = UiFactory.Panel(root, "Loss_" + i, new Vector2(30f, 30f), HomeLook.Warn, 15f, at2);
            mark.raycastTarget = false;
            counter._loseIcons.Add(mark);
        }
        return counter;
    }

    public void SetData(int winCount, int loseCount)
    {
        _wins.text = winCount.ToString(CultureInfo.InvariantCulture);
        // Marks fill from the left: a loseCount of 2 lights indexes 0 and 1, zero lights none, and
        // a count above the number of marks lights them all.
        for (var i = 0; i < _loseIcons.Count; i++)
            _loseIcons[i].gameObject.SetActive(i < loseCount);
    }

    /// <summary>A continued round: every loss mark off.</summary>
    public void ResetToContinue()
    {
        // The wins text is left as it was.
        foreach (var icon in _loseIcons)
            icon.gameObject.SetActive(false);
    }
}
