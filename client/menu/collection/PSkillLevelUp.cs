using System.Globalization;
using Client.Config.Catalogue;
using Client.Config.Hub;
using Client.Foundation.Localisation;
using Client.Menu.Home.Kit;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Collection;

/// <summary>
/// One skill card in full: name, description, family, level and rarity, up to six stat lines with the next level's
/// gain, the card bar, the experience of the next level and the price button; an accepted level-up counts the
/// improved lines up, runs the card bar down and up again and redraws.
/// </summary>
public sealed class PSkillLevelUp : CardPopup
{
    public const int MaxLines = 6;

    private readonly Text _name, _desc, _type, _level, _rare, _xp, _maxCaption;

    /// <summary>The skill's class picture and rarity badge, from its card.</summary>
    public readonly Image imgFilter, imgRare;
    private readonly SkillUpgradeIcon iconManager;
    private readonly GameObject upgradeEffect, progressBarDone;
    private readonly SkillInfoView[] _lines = new SkillInfoView[MaxLines];
    private readonly (Image Fill, Text Caption) _bar;
    private readonly UpgradeButton _upgrade;
    private readonly Button _try, _howToPlay, _tryWithAd;
    public Action? OnUpgradeSuccess;

    /// <summary>How long the glow of the last level-up stays at least.</summary>
    public const float UpgradeEffectTime = 2f;

    public bool IsUpgradeEffectShown => upgradeEffect.activeSelf;

    public bool IsFullBarShown => progressBarDone.activeSelf;

    public bool IsTryWithAdShown => _tryWithAd.gameObject.activeSelf;

    public CardModel? Skill { get; private set; }
    public IReadOnlyList<string> LineTexts => [.. _lines.Where(l => l.gameObject.activeSelf).Select(l => l.txtValue.text)];

    /// <summary>The stat lines shown, in order.</summary>
    public IReadOnlyList<SkillInfoView> InfoRows => [.. _lines.Where(l => l.gameObject.activeSelf)];

    public PSkillLevelUp(CollectionScreen screen, Transform canvas)
        : base(screen, canvas, "SkillLevelUp", new Vector2(1300f, 900f), "Skill_Selected_Upgrade_Handler")
    {
        var panel = Panel;
        upgradeEffect = UiFactory.Panel(panel, "UpgradeEffect", new Vector2(280f, 280f), new Color(0.45f, 1f, 0.5f, 0.35f), 140f, new Vector2(-430f, 200f)).gameObject;
        upgradeEffect.GetComponent<Image>()!.raycastTarget = false;
        upgradeEffect.SetActive(false);
        iconManager = SkillUpgradeIcon.Build(panel, "Icon", new Vector2(220f, 220f), new Vector2(-430f, 200f));
        _name = CollectionLook.Label(panel, "Name", "", 48, new Vector2(700f, 64f), new Vector2(60f, 300f), TextAnchor.MiddleLeft, CollectionLook.Accent);
        // the class and rarity pictures stand before their words
        imgFilter = UiFactory.Panel(panel, "FilterIcon", new Vector2(36f, 36f), Color.white, 0f, new Vector2(-272f, 245f));
        imgRare = UiFactory.Panel(panel, "RareIcon", new Vector2(36f, 36f), Color.white, 0f, new Vector2(-272f, 205f));
        imgFilter.raycastTarget = imgRare.raycastTarget = false;
        _type = CollectionLook.Label(panel, "Type", "", 28, new Vector2(700f, 40f), new Vector2(110f, 245f));
        _rare = CollectionLook.Label(panel, "Rare", "", 28, new Vector2(700f, 40f), new Vector2(110f, 205f));
        _level = CollectionLook.Label(panel, "Level", "", 30, new Vector2(700f, 40f), new Vector2(60f, 162f));
        _desc = CollectionLook.Label(panel, "Desc", "", 24, new Vector2(1150f, 90f), new Vector2(0f, 50f), TextAnchor.UpperLeft);
        _desc.horizontalOverflow = HorizontalWrapMode.Wrap;
        for (var i = 0; i < MaxLines; i++)
            _lines[i] = SkillInfoView.Build(panel, "SkillStat_" + i, new Vector2(760f, 46f), new Vector2(-200f, -30f - i * 52f));
        _bar = CollectionLook.Bar(panel, "CardBar", new Vector2(380f, 40f), new Vector2(400f, -60f));
        // the full bar stands over the running one while the cards reach the next level
        var done = UiFactory.Panel(_bar.Fill.transform.parent!, "Full", new Vector2(380f, 40f), CollectionLook.Green, 20f);
        done.raycastTarget = false;
        progressBarDone = done.gameObject;
        _bar.Caption.transform.SetAsLastSibling();
        _maxCaption = CollectionLook.Label(panel, "MaxCaption", LocalizeVubMgr.GetWork(ELVub.UH_MAX_LEVEL), 30, new Vector2(380f, 44f), new Vector2(400f, -110f), TextAnchor.MiddleCenter, CollectionLook.Accent);
        _xp = CollectionLook.Label(panel, "Xp", "", 28, new Vector2(380f, 44f), new Vector2(400f, -115f), TextAnchor.MiddleCenter, CollectionLook.Accent);
        _upgrade = UpgradeButton.Build(panel, "SkillLevelUpButton", new Vector2(340f, 90f), new Vector2(400f, -210f), CollectionLook.Green);
        _try = CollectionLook.Button(panel, "SkillTry", LocalizeVubMgr.GetWork(ELVub.COL_TRY), new Vector2(260f, 80f), new Vector2(400f, -340f), onClick: OnBtnClicked_Try);
        _tryWithAd = CollectionLook.Button(panel, "SkillTryWithAd", LocalizeVubMgr.GetWork(ELVub.COL_TRY), new Vector2(260f, 80f), new Vector2(400f, -340f), onClick: OnBtnClicked_TryWithAd);
        Home.MenuIcons.Icon(_tryWithAd.transform, "Video", Home.MenuIcons.Video, 44f, new Vector2(-100f, 0f));
        _tryWithAd.gameObject.SetActive(false);
        _howToPlay = CollectionLook.Button(panel, "SkillHowToPlay", LocalizeVubMgr.GetWork(ELVub.HTP_HOWTOPLAY), new Vector2(300f, 70f), new Vector2(-200f, -385f), onClick: OnBtnClicked_HowToPlay);
    }

    /// <summary>What runs after an accepted level-up: the opener redraws its panel and card.</summary>
    public PSkillLevelUp SetEventUpgradeSucces(Action? onUpgradeSuccess)
    {
        OnUpgradeSuccess = onUpgradeSuccess;
        return this;
    }

    /// <summary>Opens on a skill: its picture pops in and the popup is drawn.</summary>
    public PSkillLevelUp SetData(CardModel skill)
    {
        Skill = skill;
        _howToPlay.gameObject.SetActive(HowToPlaySpots.Skill is not null);
        upgradeEffect.SetActive(false);
        Show();
        iconManager.DoAppear();
        UpdateView();
        // a locked skill the ad service allows is tried after a rewarded video, in place of the plain try
        var tryAd = !skill.IsUnlock && CollectionAdSpots.SkillTryAdAllowed is { } allowed && allowed(skill.Type);
        _try.gameObject.SetActive(!tryAd);
        _tryWithAd.gameObject.SetActive(tryAd);
        return this;
    }

    public void OnBtnClicked_Try() => Screen.Try(Skill, false, 0);

    /// <summary>The try paid by a video: the skill is tried once the video was watched; without a video ready, its notice.</summary>
    public void OnBtnClicked_TryWithAd() => Screen.TryWithAd(Skill);

    public void OnBtnClicked_HowToPlay()
    {
        if (Skill is { } skill)
            HowToPlaySpots.Skill?.Invoke((SkillType)skill.Type);
    }

    /// <summary>The next opening starts from the plain try.</summary>
    protected override void OnClosed()
    {
        _try.gameObject.SetActive(true);
        _tryWithAd.gameObject.SetActive(false);
        upgradeEffect.SetActive(false);
    }

    /// <summary>The running bar below the next level's need; the full bar once the cards reach it; neither at the top.</summary>
    public void SetCardsProgressBar(float value)
    {
        var atMax = Skill is { IsUnlock: true } skill && skill.Level >= CardRules.MaxLevel(false, skill.Rare);
        var full = value >= 1f && !atMax;
        progressBarDone.SetActive(full);
        _bar.Fill.gameObject.SetActive(!full);
        CollectionLook.SetBar(_bar, atMax ? 1f : Math.Clamp(value, 0f, 1f), _bar.Caption.text, false);
    }

    /// <summary>A skill's stat lines at a level, from a copy of its catalogue asset, so the shared asset keeps its own.</summary>
    public static List<SkillInfoShower> Lines(SkillType skill, int level)
    {
        return ApplicationUser.IsAlive ? [.. ApplicationUser.Instance.Context.Tables.SkillLines(skill, level)] : [];
    }

    public void UpdateView()
    {
        if (Skill is not { } skill)
            return;
        var type = (SkillType)skill.Type;
        var tables = ApplicationUser.Instance.Context.Tables;
        var max = CardRules.MaxLevel(false, skill.Rare);
        var atMax = skill.Level >= max && skill.IsUnlock;
        var canUpgrade = skill.IsUnlock && CardRules.CanUpgrade(false, skill);
        var shownLevel = Math.Max(1, skill.Level);
        var lines = skill is SkillDataModel card && card.Lines.Count > 0 ? [.. card.Lines] : Lines(type, shownLevel);
        var next = canUpgrade ? Lines(type, shownLevel + 1) : null;
        _name.text = CollectionLook.SkillName(type).ToUpperInvariant();
        _desc.text = LocalizeVubMgr.GetWork("SKILLDESC_" + type);
        _type.text = FilterName(tables.SkillFilter(type));
        _rare.text = CollectionLook.RareName(skill.Rare);
        _rare.color = CollectionLook.RareColor(skill.Rare);
        imgFilter.sprite = (skill as SkillDataModel)?.SprFiltter;
        imgRare.sprite = (skill as SkillDataModel)?.SprRare;
        imgFilter.enabled = imgFilter.sprite is not null;
        imgRare.enabled = imgRare.sprite is not null;
        _level.text = LocalizeGorthMgr.GetWork(ELGorth.GM_Level) + " " + shownLevel.ToString(CultureInfo.InvariantCulture);
        iconManager.SetIcon(SkillIcons.IconOf(type));
        for (var i = 0; i < MaxLines; i++)
        {
            _lines[i].gameObject.SetActive(i < lines.Count);
            if (i >= lines.Count)
                continue;
            if (next is not null && i < next.Count)
                _lines[i].SetData(lines[i], next[i]);
            else
                _lines[i].SetData(lines[i]);
        }
        _bar.Caption.text = atMax ? "" : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", skill.Cards, skill.CardNeed);
        SetCardsProgressBar(atMax ? 1f : skill.CardNeed <= 0 ? 1f : (float)skill.Cards / skill.CardNeed);
        _maxCaption.gameObject.SetActive(atMax);
        _xp.gameObject.SetActive(!atMax);
        _xp.text = string.Format(LocalizeVubMgr.GetWork(ELVub.COL_XP_NEXT), CardRules.NextXpGain(false, skill, tables).ToString(CultureInfo.InvariantCulture));
        Screen.SetPriceButton(_upgrade, false, skill, OnClickUpgradeHandler);
    }

    /// <summary>The glow of a level-up, over the count and at least two seconds in all.</summary>
    private System.Collections.IEnumerator ShowUpgradeEffect(float duration) => Glow(upgradeEffect, Math.Max(duration, UpgradeEffectTime));


    public static string FilterName(Foundation.Util.ESkillFilter filter) => filter switch
    {
        Foundation.Util.ESkillFilter.SUPPORT => LocalizeVubMgr.GetWork(ELVub.COL_FILTER_SUPPORT),
        Foundation.Util.ESkillFilter.EFFECT => LocalizeVubMgr.GetWork(ELVub.COL_FILTER_EFFECT),
        _ => LocalizeVubMgr.GetWork(ELVub.COL_FILTER_DAMAGE),
    };

    /// <summary>The price button: the level-up, or the offer of the missing coins first.</summary>
    public void OnClickUpgradeHandler(UpgradeState state, int coinNeed)
    {
        if (Skill is not { IsUnlock: true } || Effects.IsRunning)
            return;
        LevelUpRequest.OnClick(state, coinNeed, DoUpgrade);
    }

    public void DoUpgrade()
    {
        if (Skill is not { } skill || Effects.IsRunning)
            return;
        if (LevelUpRequest.Run(false, skill) is not { } raised)
        {
            return;
        }
        Skill = raised;
        // the lines still show the gain this level-up brings: those with one count up, then pulse one after another
        var rows = new List<(float, float, float, Action<float>)>();
        var improved = _lines.Where(l => l.gameObject.activeSelf && l.IsHaveUpgrade).ToList();
        foreach (var line in improved)
        {
            var (_, duration, from, to, show) = line.EffectUpgrade(VibrateDuration, 0f, VibrateAnimRate);
            rows.Add((from, to, duration, show));
        }
        Screen.StartCoroutine(StatPulse.DelayScale(improved, line => line, line => line.DoEffectScale()));
        PlayLevelUp(rows, raised, _upgrade.Button, _bar, barWithoutRows: true, UpdateView, SetCardsProgressBar);
        Screen.StartCoroutine(ShowUpgradeEffect(Math.Max(0f, rows.Count * VibrateAttrRate - VibrateAttrRate + VibrateDuration)));
        Screen.PlaySound("snd_gui_skillupgrade");
        OnUpgradeSuccess?.Invoke();
    }
}
