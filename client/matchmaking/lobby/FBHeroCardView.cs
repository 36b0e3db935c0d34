using Client.Config.Catalogue;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.MatchMaking.Lobby;

/// <summary>
/// One hero card of the lobby's hero picker: the hero's picture on its rarity, its name and level line, its season
/// badge, and whether it may be played here. A press goes to the picker unless the ready party refuses it.
/// </summary>
public sealed class FBHeroCardView : MonoBehaviour
{
    private Image imgBackground = null!;
    private Text _caption = null!, txtSeasonLevel = null!;
    private CanvasGroup canvasGroup = null!, canvasSSLevel = null!;
    private bool _selected;
    private Func<bool> _refused = () => false;

    public HeroType Hero { get; private set; }

    public Button Button { get; private set; } = null!;

    /// <summary>Where the hero's picture goes; clear until one is set.</summary>
    public Image HeroIcon { get; private set; } = null!;

    /// <summary>The hero may be played here (owned or on trial).</summary>
    public bool isActive { get; private set; } = true;

    /// <summary>The card takes a press: usable, and not greyed by a ready party.</summary>
    public bool IsUnlock { get; private set; } = true;

    public bool IsSelected => _selected;

    /// <summary>The season level the badge shows; 0 hides it.</summary>
    public int SeasonLevel { get; private set; }

    public bool SeasonBadgeShown => canvasSSLevel.alpha > 0f;

    public string Caption => _caption.text;

    /// <summary>The picker's answer to a press the ready party did not refuse: the card and whether it came from a person.</summary>
    public Action<FBHeroCardView, bool>? onClickEvent { get; set; }

    /// <summary>A card for <paramref name="hero"/>; <paramref name="refused"/> turns a press down (with its sound and toast) while the party is ready.</summary>
    public static FBHeroCardView Create(Transform parent, HeroType hero, Func<bool> refused)
    {
        var button = UiFactory.Button(parent, "Hero_" + hero, "", new Vector2(360f, 84f), PartyHudsManager.Choice, Vector2.zero);
        var card = button.gameObject.AddComponent<FBHeroCardView>();
        card.Hero = hero;
        card.Button = button;
        card._refused = refused;
        card.imgBackground = button.GetComponent<Image>()!;
        card.canvasGroup = button.gameObject.AddComponent<CanvasGroup>();
        card._caption = button.GetComponentInChildren<Text>(true)!;
        card.HeroIcon = UiFactory.Panel(button.transform, "HeroIcon", new Vector2(64f, 64f), Color.clear, 8f, new Vector2(-140f, 0f));
        card.HeroIcon.raycastTarget = false;
        var badge = UiFactory.Panel(button.transform, "SeasonLevel", new Vector2(44f, 30f), PartyHudsManager.Accent, 10f, new Vector2(152f, 22f));
        badge.raycastTarget = false;
        card.canvasSSLevel = badge.gameObject.AddComponent<CanvasGroup>();
        card.canvasSSLevel.alpha = 0f;
        card.txtSeasonLevel = UiFactory.Label(badge.transform, "Level", "", 20, new Vector2(44f, 30f), Vector2.zero, TextAnchor.MiddleCenter);
        card.txtSeasonLevel.color = PartyHudsManager.Base;
        button.onClick.AddListener(() => card.OnSelected(true));
        return card;
    }

    /// <summary>The hero's picture, greyed with the card while it cannot be played.</summary>
    public Image? Picture { get; private set; }

    /// <summary>The parts that never change: the hero's picture on its rarity.</summary>
    public void InitCommonData(Rare rare)
    {
        var card = Client.Pictures.PictureLook.OnButton(Button, Hero, (int)Hero * 100, rare, 72f);
        Picture = card.Find("Portrait")?.GetComponent<Image>();
        Picture?.gameObject.AddComponent<UIEffect>();
        Paint();
    }

    /// <summary>
    /// The parts that follow the card: whether the hero may be played (in a hero challenge, only a hero of its options
    /// whose challenge skill the player has), the name with the level line (a custom room plays an owned hero at its
    /// top level) and the season badge; then the lock.
    /// </summary>
    /// <param name="challenge">The options of the hero challenge the party plays, or null outside one.</param>
    public void InitDataChange(bool customMode, IReadOnlyList<Config.Content.HeroChallengeOptionConfig>? challenge = null)
    {
        if (!ApplicationUser.IsAlive)
            return;
        var user = ApplicationUser.Instance;
        var card = user.GetHeroDataModel(Hero);
        isActive = user.CheckHeroCanUsing(Hero);
        if (challenge is not null)
            isActive = (isActive || (int)Hero == user.MainPlayer.heroUsing)
                && challenge.Any(o => o.heroType == Hero && user.GetSkillCardModel(o.skillType) is { IsUnlock: true });
        var level = HeroGrid.LevelText(card.Level, user.Context.Tables.GetLevelMax(card.Rare), card.IsUnlock, card.IsTrial, customMode,
            LocalizeQeMgr.GetWork(ELQe.FB_SKILL_MAX_LEVEL), LocalizeVubMgr.GetWork(ELVub.UH_TRIAL), LocalizeQeMgr.GetWork(ELQe.FB_SKILL_CHANGE_LOCKED));
        _caption.text = LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey(Hero)) + "  " + level;
        SeasonLevel = card.IsUnlock ? SeasonLevelOf(Hero) : 0;
        canvasSSLevel.alpha = SeasonLevel > 0 ? 1f : 0f;
        txtSeasonLevel.text = SeasonLevel > 0 ? SeasonLevel.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        SetLock(isActive);
    }

    private static int SeasonLevelOf(HeroType hero) =>
        PlayerData.Accounts.DataOfflineManager.IsAlive && PlayerData.Accounts.DataOfflineManager.Instance.AccountCurrent?.GetHeroModel((int)hero) is { } record
            ? record.seasionLevel
            : 0;

    /// <summary>A locked card greys and takes no press.</summary>
    public void SetLock(bool isUnlock)
    {
        IsUnlock = isUnlock;
        Button.interactable = isUnlock;
        Paint();
    }

    /// <summary>The hero in use shows chosen.</summary>
    public void SetSelected(bool isSelected)
    {
        _selected = isSelected;
        Paint();
    }

    /// <summary>
    /// A ready party greys the usable cards and takes their presses; an unusable card takes its press while the party
    /// is ready, so the refusal can say why.
    /// </summary>
    public void SetAvailibilityWhileReady(bool available)
    {
        if (isActive)
        {
            SetLock(available);
            return;
        }
        Button.interactable = !available;
    }

    /// <summary>The card fully shown.</summary>
    public void DeActive() => canvasGroup.alpha = 1f;

    /// <summary>
    /// The press: refused while the party is ready; otherwise the picker takes the hero, the card shows chosen and,
    /// when a person pressed it, the hero's selection voice plays.
    /// </summary>
    public void OnSelected(bool hasCallback)
    {
        if (_refused())
            return;
        onClickEvent?.Invoke(this, hasCallback);
        SetSelected(true);
        if (hasCallback && Foundation.Audio.AudioManager.IsAlive)
            Foundation.Audio.AudioManager.Instance.PlayHeroSelected((Foundation.Audio.SFXHeroSelectedType)(int)Hero);
    }

    private void Paint()
    {
        imgBackground.color = _selected ? PartyHudsManager.Chosen : IsUnlock ? PartyHudsManager.Choice : PartyHudsManager.Locked;
        if (Picture?.GetComponent<UIEffect>() is { } grey)
            grey.effectFactor = IsUnlock ? 0f : 1f;
    }

    public RectTransform Rect => (RectTransform)transform;
}
