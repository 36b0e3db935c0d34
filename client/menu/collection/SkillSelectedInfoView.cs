/*
 * Shows the skill picked in the grid and leads to its level-up popup. SetData stores the card and
 * its model, then the drawing runs down a chain: InitData does the picture, name and rarity,
 * InitDataChange the figures that a level-up alters, and UpdateUpgradeBtn the buttons. A level-up
 * re-enters at InitDataChange, so the picture does not fade again. Until a card is given the model
 * is null, and the drawing and popup methods return without doing anything.
 */
using System.Globalization;
using Client.Foundation.Localisation;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Services.Tweening;
using Simulation.Core;

namespace Client.Menu.Collection;

/// <summary>
/// The panel beside the skill grid: the picked skill's picture, name, rarity and level, its card bar, the experience
/// its next level gives, and the price button that leads to the skill's level-up popup (the details button when it
/// cannot go up).
/// </summary>
public sealed class SkillSelectedInfoView : MonoBehaviour
{
    public const float IconFade = 0.1f;

    public Image imgSkillIcon = null!;
    public Image imgRareBg = null!;
    public Text txtSkillName = null!, txtSkillLevel = null!, txtSkillRare = null!, txtExpBonusUpgrade = null!, txtLevel = null!;
    public UpgradeButton upgradeButton = null!;
    public Button btnShowSkillDetails = null!;
    public Button btnInfoSkill = null!;
    public SkillCardItemView? skillCardItemView;
    /// <summary>
    /// Held apart from the card, so it has to be read again from the card's Data after a level-up;
    /// the methods here draw from this field.
    /// </summary>
    public CardModel? skillCardModel;
    private (Image Fill, Text Caption) _bar;
    private CollectionScreen _screen = null!;

    /// <summary>
    /// Builds the whole panel under the parent. The rarity square is created before the picture and
    /// is 264 wide against 240, which leaves a 12-unit rim of rarity colour around it. The screen
    /// is stored because the price button, the level-up popup and the wallet are reached through
    /// it.
    /// </summary>
    public static SkillSelectedInfoView Build(Transform parent, CollectionScreen screen)
    {
        var panel = UiFactory.Panel(parent, "SkillPanel", new Vector2(940f, 890f), CollectionLook.Panel, 24f, new Vector2(470f, 0f));
        var view = panel.gameObject.AddComponent<SkillSelectedInfoView>();
        view._screen = screen;
        var root = panel.transform;
        view.imgRareBg = UiFactory.Panel(root, "RareBg", new Vector2(264f, 264f), CollectionLook.Cell, 24f, new Vector2(0f, 240f));
        view.imgRareBg.raycastTarget = false;
        view.imgSkillIcon = UiFactory.Panel(root, "Icon", new Vector2(240f, 240f), Color.white, 0f, new Vector2(0f, 240f));
        view.txtSkillLevel = CollectionLook.Label(view.imgRareBg.transform, "LevelBadge", "", 30, new Vector2(90f, 44f), new Vector2(-100f, 110f), TextAnchor.MiddleCenter);
        view.txtSkillName = CollectionLook.Label(root, "Name", "", 44, new Vector2(880f, 60f), new Vector2(0f, 80f), TextAnchor.MiddleCenter, CollectionLook.Accent);
        view.txtSkillRare = CollectionLook.Label(root, "Rare", "", 30, new Vector2(880f, 44f), new Vector2(0f, 30f), TextAnchor.MiddleCenter);
        view.btnInfoSkill = UiFactory.Button(root, "SkillInfo", "", new Vector2(56f, 56f), CollectionLook.Cell, new Vector2(160f, 240f));
        Home.MenuIcons.Icon(view.btnInfoSkill.transform, "Icon", Home.MenuIcons.Info, 48f, Vector2.zero);
        view.btnInfoSkill.onClick.AddListener(view.ShowInforSkill);
        view.txtLevel = CollectionLook.Label(root, "Level", "", 30, new Vector2(880f, 44f), new Vector2(0f, -15f), TextAnchor.MiddleCenter);
        view._bar = CollectionLook.Bar(root, "CardBar", new Vector2(500f, 40f), new Vector2(0f, -80f));
        view.txtExpBonusUpgrade = CollectionLook.Label(root, "Xp", "", 28, new Vector2(500f, 44f), new Vector2(0f, -135f), TextAnchor.MiddleCenter, CollectionLook.Accent);
        view.upgradeButton = UpgradeButton.Build(root, "SkillUpgrade", new Vector2(320f, 86f), new Vector2(0f, -230f), CollectionLook.Green);
        // Same size and position as the price button, so the two must not be active together;
        // UpdateUpgradeBtn sees to that.
        view.btnShowSkillDetails = CollectionLook.Button(root, "SkillDetails", LocalizeVubMgr.GetWork(ELVub.COL_DETAILS), new Vector2(320f, 86f), new Vector2(0f, -230f), onClick: view.ShowSkillDetail);
        return view;
    }

    public void SetData(SkillCardItemView card)
    {
        skillCardItemView = card;
        skillCardModel = card.Data;
        InitData(true);
    }

    /// <summary>The skill's picture (faded over with <paramref name="hasEffect"/>), rarity and name, then the rest.</summary>
    public void InitData(bool hasEffect)
    {
        if (skillCardModel is not { } model)
            return;
        var skill = (SkillType)model.Type;
        var icon = SkillIcons.IconOf(skill);
        // The sprite changes at the end of the fade-out, when the old picture is invisible, and
        // then fades in, 0.1 s each way. An inactive panel takes the new sprite at once.
        if (hasEffect && gameObject.activeInHierarchy)
            imgSkillIcon.DOFade(0f, IconFade).OnComplete(() =>
            {
                imgSkillIcon.sprite = icon;
                imgSkillIcon.DOFade(1f, IconFade);
            });
        else
            imgSkillIcon.sprite = icon;
        imgRareBg.color = CollectionLook.RareColor(model.Rare);
        txtSkillRare.text = CollectionLook.RareName(model.Rare);
        txtSkillRare.color = CollectionLook.RareColor(model.Rare);
        txtSkillName.text = CollectionLook.SkillName(skill);
        InitDataChange();
    }

    /// <summary>The level, the card bar and the experience line, then the buttons.</summary>
    public void InitDataChange()
    {
        if (skillCardModel is not { } model)
            return;
        var max = CardRules.MaxLevel(false, model.Rare);
        var level = model.Level;
        txtSkillLevel.gameObject.SetActive(model.IsUnlock);
        // A level strictly between 0 and the maximum is shown as a bare number; 0 and the maximum
        // go through LevelText. With a maximum of 10, level 4 gives "4" and level 10 gives
        // LevelText's wording.
        txtSkillLevel.text = level > 0 && level < max ? level.ToString(CultureInfo.CurrentCulture) : CollectionLook.LevelText(level, max);
        txtLevel.text = model.IsUnlock ? LocalizeGorthMgr.GetWork(ELGorth.GM_Level) + " " + CollectionLook.LevelText(level, max) : LocalizeVubMgr.GetWork(ELVub.UH_LOCKED);
        // Being unlocked is part of the test, so a locked skill is not treated as finished
        // whatever its level.
        var atMax = model.IsUnlock && level >= max;
        SetDisable(!model.IsUnlock);
        // The cast to float keeps the fraction: 5 cards of 20 fill 0.25. A need of zero or less
        // counts as full, which avoids dividing by zero, and the ratio is not capped here, so 30
        // of 20 passes 1.5 to SetBar.
        CollectionLook.SetBar(_bar, atMax ? 1f : model.CardNeed <= 0 ? 1f : (float)model.Cards / model.CardNeed,
            atMax ? LocalizeVubMgr.GetWork(ELVub.UH_MAX_LEVEL) : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", model.Cards, model.CardNeed), !model.IsUnlock);
        txtExpBonusUpgrade.gameObject.SetActive(model.IsUnlock && !atMax);
        // The text is worked out even when the line above has just hidden the label, so the
        // player's context and its tables must be there for locked and maxed skills too.
        txtExpBonusUpgrade.text = string.Format(LocalizeVubMgr.GetWork(ELVub.COL_XP_NEXT), CardRules.NextXpGain(false, model, ApplicationUser.Instance.Context.Tables).ToString(CultureInfo.InvariantCulture));
        UpdateUpgradeBtn();
    }

    /// <summary>The price while the skill can go up; the details button at the top, while locked or while cards are short.</summary>
    public void UpdateUpgradeBtn()
    {
        if (skillCardModel is not { } model)
            return;
        // The price button is filled in first and its visibility set afterwards, so the lines
        // below have the last word on which of the two buttons shows.
        _screen.SetPriceButton(upgradeButton, false, model, OnClickUpgradeHandler);
        var canUpgrade = model.IsUnlock && CardRules.CanUpgrade(false, model);
        upgradeButton.gameObject.SetActive(canUpgrade);
        btnShowSkillDetails.gameObject.SetActive(!canUpgrade);
    }

    /// <summary>A locked skill's picture is greyed.</summary>
    public void SetDisable(bool disabled)
    {
        // The effect component is added the first time and reused on later calls; a factor of 1
        // greys the picture and 0 restores it.
        var effect = imgSkillIcon.GetComponent<UIEffect>() ?? imgSkillIcon.gameObject.AddComponent<UIEffect>();
        effect.effectFactor = disabled ? 1f : 0f;
    }

    /// <summary>
    /// Neither argument is used: a press on the price spends nothing here and opens the same popup
    /// as the details button.
    /// </summary>
    public void OnClickUpgradeHandler(UpgradeState state, int coinNeed) => ShowSkillDetail();

    /// <summary>The skill's level-up popup; an accepted level-up redraws this panel and the card.</summary>
    public void ShowSkillDetail()
    {
        if (skillCardModel is not { } model)
            return;
        // The success action is registered before SetData is given the model. It reads the card
        // field when it runs, not when the popup opens, so it redraws whichever card the panel
        // holds by then.
        _screen.SkillLevelUp.SetEventUpgradeSucces(() =>
        {
            // Takes the card's present model before redrawing, in case the level-up replaced the
            // object; without a card the old model stays.
            if (skillCardItemView?.Data is { } raised)
                skillCardModel = raised;
            InitDataChange();
            skillCardItemView?.InitDataChange();
            _screen.DrawWallet();
        }).SetData(model);
    }

    /// <summary>The skill's name and what it does.</summary>
    public void ShowInforSkill()
    {
        // Quietly does nothing without a picked skill, a live top bar or a toast to fill; the
        // toast is given the info button's transform as its reference point.
        if (skillCardModel is { } model && Home.TopBarManager.IsAlive)
            Home.TopBarManager.Instance.GetToastInfoSkillNomal()?.SetupToastInfo(btnInfoSkill.transform, 0.5f, model);
    }
}
