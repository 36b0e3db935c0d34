using System.Collections;
using Client.Config.Content;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.Menu.Home.Profile;
using Client.Menu.Shop;
using Client.Menu.Shop.Events;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Tutorial.Menu;

/// <summary>Which close starts a due cosmetics tutorial.</summary>
public enum ProfileTutorialStart
{
    /// <summary>The ad box's panel, or the reveal of its box, closing.</summary>
    AdBox,

    /// <summary>The reveal of a bought special event pack closing.</summary>
    EventPack,
}

/// <summary>
/// The cosmetics tutorial: after the first avatar, frame, emote or ship arrives, the hand leads from the home's profile
/// card to the profile's button of that kind, onto the new item in its picker, through applying it and out of the
/// picker. Each tap starts the next step; nothing of it is saved, since the flag that made it due is cleared when it
/// starts.
/// </summary>
public sealed class MenuOpenProfileUserTutorial : MenuTutorialController
{
    public const string TemplateName = "ProfileTutorial";

    /// <summary>Drawn over every popup of the menu, the event popups included.</summary>
    public const int SortingOrder = 80;

    public const float ProfileWait = 0.5f, ItemSettle = 1f, ShipSettle = 0.25f, SlotSettle = 0.25f, FrameTabWait = 0.5f;

    public const int EventDealsClose = 100, GameModeClose = 101, ClickProfile = 200, ClickCosmetics = 201, AvatarItem = 202, Apply = 203,
        CloseAvatar = 204, FrameTab = 205, FrameItem = 206, EmoteTab = 301, EmoteItem = 302, EmoteApply = 303, CloseProfile = 304,
        EmoteSlot = 305, ShipTab = 401, ShipItem = 402, ShipApply = 403, Finish = 1;

    /// <summary>The control of each marked step, by its object name on our screens, or its parent's name and its own.</summary>
    public static readonly IReadOnlyDictionary<int, string> Controls = new Dictionary<int, string>
    {
        [EventDealsClose] = "PUEventDealsClose",
        [GameModeClose] = "CloseGameModes",
        [ClickProfile] = "ProfileCard",
        [ClickCosmetics] = "Edits/Avatar",
        [EmoteTab] = "Edits/Emotes",
        [ShipTab] = "Edits/Ship",
        [AvatarItem] = "Items",
        [FrameItem] = "Items",
        [EmoteItem] = "Items",
        [ShipItem] = "Items",
        [Apply] = "Apply",
        [EmoteApply] = "Apply",
        [ShipApply] = "Apply",
        [FrameTab] = "Kind_" + ProfileItemType.AVATAR_FRAME,
        [CloseAvatar] = "Close",
        [CloseProfile] = "Close",
    };

    public GameObject? oldObject;
    public Transform? oldTranform;
    public GameObject? emoteObj;
    public Transform? emoteParent;
    public bool canClose;
    public int stepStart = ClickProfile;
    private readonly HashSet<Button> hookedTaps = [];

    /// <summary>The legacy store's due record, read when the tutorial starts.</summary>
    public UserDataFakeModel? Due { get; set; }

    /// <summary>The steps run so far, in order.</summary>
    public List<int> Walked { get; } = [];

    /// <summary>Draws 0 to the given bound, exclusive: which of the equipped emotes a full deck gives up.</summary>
    public Func<int, int> Range { get; set; } = max => EngineRandom.Range(0, max);

    /// <summary>The tutorial of this run, so a second close does not lay a second overlay.</summary>
    public static MenuOpenProfileUserTutorial? Current { get => CurrentSlot.Value; private set => CurrentSlot.Value = value; }
    private static readonly HostLocal<MenuOpenProfileUserTutorial?> CurrentSlot = new();

    static MenuOpenProfileUserTutorial() => Client.Foundation.Core.SingletonRegistry.Register(() => Current = null);

    private static UserDataFakeModel? Legacy => UserDataFakeManager.IsAlive ? UserDataFakeManager.Instance.DataModel : null;

    /// <summary>
    /// A close that may start the tutorial: with one due, the due flag is cleared and saved whatever follows; the
    /// event pack's reveal starts it on the home tab at the deals popup, from the shop after turning to the home tab,
    /// and on any other tab not at all. Answers the tutorial started.
    /// </summary>
    public static MenuOpenProfileUserTutorial? OnRewardClosed(ProfileTutorialStart from)
    {
        if (Legacy is not { isTutorialProfile: true } due || Current is { isDone: false })
            return null;
        due.isTutorialProfile = false;
        UserDataFakeManager.Instance.Save();
        var first = from == ProfileTutorialStart.AdBox ? ClickProfile : due.stepStart;
        if (from == ProfileTutorialStart.EventPack)
        {
            switch (NewHomeScreen.Instance?.CurrentTabContent?.tabIndex)
            {
                case HomeTabs.HomeTab:
                    first = EventDealsClose;
                    break;
                case HomeTabs.ShopTab:
                    NewHomeScreen.Instance!.MoveToMenu();
                    break;
                default:
                    return null;
            }
        }
        return Create(due, first);
    }

    public static MenuOpenProfileUserTutorial Create(UserDataFakeModel due, int first)
    {
        var tutorial = Build<MenuOpenProfileUserTutorial>(TemplateName);
        tutorial.Due = due;
        tutorial.stepStart = first;
        if (tutorial.thisCanvas is { } canvas)
            canvas.sortingOrder = SortingOrder;
        tutorial.PlaceHint();
        tutorial.tutorialMenuContain.gameObject.SetActive(false);
        Current = tutorial;
        tutorial.gameObject.SetActive(true);
        return tutorial;
    }

    /// <summary>One line along the bottom edge, clear of the profile's controls; no skip, it stays for the whole tutorial.</summary>
    private void PlaceHint()
    {
        if (textContain is not null)
        {
            textContain.sizeDelta = new Vector2(1100f, 90f);
            textContain.anchoredPosition = new Vector2(0f, -485f);
        }
        if (textHelp is not null)
        {
            textHelp.rectTransform.sizeDelta = new Vector2(1060f, 70f);
            textHelp.rectTransform.anchoredPosition = Vector2.zero;
            textHelp.fontSize = 30;
            textHelp.text = LocalizeDrelMgr.GetWork(ELDrel.MT_PROFILE_HINT);
        }
        skipButton?.gameObject.SetActive(false);
    }

    protected override void SetUp() => StartCoroutine(Begin());

    private IEnumerator Begin()
    {
        // another menu tutorial ending in the same close would clear the tutorial state this one sets
        yield return new WaitUntil(() => !FindObjectsOfType<MenuTutorialController>().Any(t => t != this && t.isActiveAndEnabled && !t.isDone));
        yield return null;
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.isTutorial = true;
        Utils.BackKeyBlocked = true;
        tutorialMenuContain.gameObject.SetActive(true);
        dialog?.SetActive(true);
        skipButton?.gameObject.SetActive(false);
        step = stepStart;
        yield return ProcessStep(step);
    }

    public override void LoadStep()
    {
    }

    public override IEnumerator ProcessStep(int current)
    {
        Walked.Add(current);
        return current switch
        {
            EventDealsClose => CloseEventDealPopup(),
            GameModeClose => ClosePuGameMode(),
            ClickProfile => ClickProfileStep(),
            ClickCosmetics => ClickAvatar(),
            AvatarItem => ClickAvatarItem(),
            Apply => ClickApplyBtn(),
            CloseAvatar => ClosePopup(),
            FrameTab => ClickTabAvatarFrame(),
            FrameItem => ClickAvatarFrameItem(),
            EmoteTab => OnClickEmoteBtn(),
            EmoteItem => ClickEmoteItem(),
            EmoteApply => ClickApplyBtnEmote(),
            EmoteSlot => ClickApplyChangeEmote(),
            CloseProfile => ClosePUProfilePopup(),
            ShipTab => OnClickSpaceShipBtn(),
            ShipItem => OnClickSpaceShipItem(),
            ShipApply => ClickApplyBtnSpaceShip(),
            Finish => DoneStep(),
            _ => Idle(),
        };
    }

    private IEnumerator CloseEventDealPopup() => ControlStep(EventDealsClose, CheckBtnCloseEventDeal, GameModeClose, DealsPopup);

    private IEnumerator ClosePuGameMode() => ControlStep(GameModeClose, CheckBtnClosePuGameMode, ClickProfile, GameModePopup);

    private IEnumerator ClickAvatar() => ControlStep(ClickCosmetics, CheckButtonReady, Due?.stepAvatar ?? AvatarItem);

    private IEnumerator ClickAvatarItem() => ItemStep(AvatarItem, ProfileItemType.AVATAR, Apply, ItemSettle, CheckGetListAvatar);

    private IEnumerator ClickApplyBtn() => ControlStep(Apply, CheckGetListAvatar, CloseAvatar);

    private IEnumerator ClosePopup() => ControlStep(CloseAvatar, CheckGetListAvatar, Finish);

    private IEnumerator ClickTabAvatarFrame() => ControlStep(FrameTab, CheckGetListAvatar, FrameItem);

    private IEnumerator ClickAvatarFrameItem() => ItemStep(FrameItem, ProfileItemType.AVATAR_FRAME, Apply, ItemSettle, CheckGetListAvatar, FrameTabWait);

    private IEnumerator OnClickEmoteBtn() => ControlStep(EmoteTab, GetButtonEmoji, EmoteItem);

    private IEnumerator ClickEmoteItem() => ItemStep(EmoteItem, ProfileItemType.EMOTE, EmoteApply, ItemSettle, GetButtonEmoteItem);

    private IEnumerator ClickApplyBtnEmote() => ControlStep(EmoteApply, GetButtonEmoteItem, EmoteSlot);

    private IEnumerator ClosePUProfilePopup() => ControlStep(CloseProfile, CheckButtonReady, Finish);

    private IEnumerator OnClickSpaceShipBtn() => ControlStep(ShipTab, GetButtonEmoji, ShipItem);

    private IEnumerator OnClickSpaceShipItem() => ItemStep(ShipItem, ProfileItemType.SHIP, ShipApply, ShipSettle, GetButtonSpaceShipItem);

    private IEnumerator ClickApplyBtnSpaceShip() => ControlStep(ShipApply, GetButtonSpaceShipItem, CloseProfile);

    private static GameObject? DealsPopup() => PUEventDeals.Instance ? PUEventDeals.Instance!.gameObject : null;

    private static GameObject? GameModePopup() => PUGameMode.Current ? PUGameMode.Current!.gameObject : null;

    /// <summary>Whether the event deals popup carries a marker of the step.</summary>
    public bool CheckBtnCloseEventDeal(int forStep) => Lookup(DealsPopup(), forStep);

    /// <summary>Whether the game-mode popup carries a marker of the step.</summary>
    public bool CheckBtnClosePuGameMode(int forStep) => Lookup(GameModePopup(), forStep);

    /// <summary>
    /// Whether the profile popup, with its avatar, emote and ship buttons, carries a marker of the step; while the emote
    /// or ship picker stands over it, the picker, whose close is the last tap of those paths.
    /// </summary>
    public bool CheckButtonReady(int forStep) => Lookup(Open(PUChangeEmote.Instance) ?? Open(PUChangeSpaceship.Instance) ?? Profile(), forStep);

    /// <summary>Whether the profile popup (its emote and ship buttons) carries a marker of the step.</summary>
    public bool GetButtonEmoji(int forStep) => Lookup(Profile(), forStep);

    /// <summary>Whether the avatar and frame picker carries a marker of the step.</summary>
    public bool CheckGetListAvatar(int forStep) => Lookup(Open(ChangeAvatarManager.Instance), forStep);

    /// <summary>Whether the emote picker carries a marker of the step.</summary>
    public bool GetButtonEmoteItem(int forStep) => Lookup(Open(PUChangeEmote.Instance), forStep);

    /// <summary>Whether the ship picker carries a marker of the step.</summary>
    public bool GetButtonSpaceShipItem(int forStep) => Lookup(Open(PUChangeSpaceship.Instance), forStep);

    private static GameObject? Open(CosmeticsPopup? picker) => picker is { IsOpen: true } ? picker.gameObject : null;

    private static IEnumerator Idle()
    {
        yield break;
    }

    private IEnumerator DoneStep()
    {
        Done();
        yield break;
    }

    private static GameObject? Profile() => FindObjectOfType<PUPlayerProfile>() is { IsOpen: true } popup ? popup.gameObject : null;

    /// <summary>The page of the picker open for <paramref name="kind"/>.</summary>
    private static CosmeticsPage? Page(ProfileItemType kind)
    {
        CosmeticsPopup? picker = kind switch
        {
            ProfileItemType.EMOTE => PUChangeEmote.Instance,
            ProfileItemType.SHIP => PUChangeSpaceship.Instance,
            _ => ChangeAvatarManager.Instance,
        };
        return picker is { IsOpen: true } ? picker.Page : null;
    }

    /// <summary>
    /// Puts the steps' markers on the named controls under a popup and rebuilds the marker list from every marker
    /// under it, inactive ones included; answers whether one serves the step.
    /// </summary>
    public bool Lookup(GameObject? root, int forStep)
    {
        if (root is null)
            return false;
        foreach (var t in root.GetComponentsInChildren<Transform>(true))
        {
            foreach (var (s, name) in Controls)
            {
                if (Named(t, name) && !t.GetComponents<StepKeyComponent>().Any(m => m.step == s))
                    StepKeyComponent.Mark(t.gameObject, s);
            }
        }
        listStepKeyComponent = [.. root.GetComponentsInChildren<StepKeyComponent>(true)];
        return listStepKeyComponent.Any(m => m.step == forStep);
    }

    /// <summary>Whether <paramref name="t"/> is the control named "Name" or "Parent/Name".</summary>
    public static bool Named(Transform t, string name)
    {
        var slash = name.IndexOf('/', StringComparison.Ordinal);
        return slash < 0 ? t.name == name : t.name == name[(slash + 1)..] && t.parent is { } parent && parent.name == name[..slash];
    }

    /// <summary>
    /// A control step: waits for the popup that carries the marker, then lifts the marker's control with the hand on it.
    /// A popup that is not open (the deals or mode popups) or a control that is not shown has nothing to tap: the
    /// tutorial goes on to the next step instead of waiting for ever under its overlay.
    /// </summary>
    private IEnumerator ControlStep(int current, Func<int, bool> lookup, int next, Func<GameObject?>? popup = null)
    {
        if (popup is not null && popup() is null)
        {
            step = next;
            yield return ProcessStep(next);
            yield break;
        }
        yield return new WaitUntil(() => lookup(current));
        yield return null;
        // a picker keeps the parts of the kinds off view too: the one on view serves
        stepkey = listStepKeyComponent.FirstOrDefault(m => m.step == current && m.Key.activeInHierarchy) ?? listStepKeyComponent.First(m => m.step == current);
        stepButton = stepkey.Key;
        if (!stepButton.activeInHierarchy)
        {
            step = next;
            yield return ProcessStep(next);
            yield break;
        }
        Lift(stepButton, next);
    }

    private IEnumerator ClickProfileStep()
    {
        yield return new WaitForSeconds(ProfileWait);
        // the profile card stands on the home tab: it comes forward first
        if (NewHomeScreen.Instance is { } home && home.CurrentTabContent is { tabIndex: not HomeTabs.HomeTab })
            home.MoveToMenu();
        yield return new WaitUntil(() => Lookup(TabHome.Instance ? TabHome.Instance!.gameObject : null, ClickProfile));
        yield return null;
        stepButton = listStepKeyComponent.First(m => m.step == ClickProfile).Key;
        Lift(stepButton, Due?.step ?? ClickCosmetics);
    }

    /// <summary>
    /// The new item: the picker turns to its kind and its grid scrolls to the item (ships excepted), and once the grid
    /// has settled the item alone is lifted with the hand; without an item of that id the whole grid is.
    /// </summary>
    private IEnumerator ItemStep(int current, ProfileItemType kind, int next, float settle, Func<int, bool> lookup, float firstWait = 0f)
    {
        if (firstWait > 0f)
            yield return new WaitForSeconds(firstWait);
        yield return new WaitUntil(() => lookup(current) && Page(kind) is not null);
        if (Page(kind) is { } page && page.Kind != kind)
            page.ShowKind(kind);
        yield return null;
        lookup(current);
        var grid = listStepKeyComponent.First(m => m.step == current && m.Key.activeInHierarchy).Key;
        var id = Due?.modelID ?? 0;
        stepButton = grid.GetComponentsInChildren<AvatarItemView>(true).FirstOrDefault(v => v.Model is { } m && m.id == id && m.type == kind)?.gameObject ?? grid;
        if (stepButton != grid)
            ScrollTo(kind, stepButton.transform);
        handle?.gameObject.SetActive(false);
        step = next;
        yield return new WaitForSeconds(settle);
        Lift(stepButton, next);
    }

    /// <summary>
    /// With a full deck the applied emote waits for the slot it replaces: the first, or one of the first five at random
    /// when six are kept; it stays lifted until the profile's close. With a free slot the emote already went in and the
    /// close follows.
    /// </summary>
    private IEnumerator ClickApplyChangeEmote()
    {
        yield return new WaitUntil(() => GetButtonEmoteItem(CloseProfile));
        var page = Page(ProfileItemType.EMOTE);
        if (page is null || !page.IsReplacing)
        {
            step = CloseProfile;
            yield return ProcessStep(CloseProfile);
            yield break;
        }
        var slots = page.GetComponentsInChildren<EquipEmoteItem>(true).Where(e => e.gameObject.activeInHierarchy)
            .OrderBy(e => e.Pos).Select(e => e.btn).ToList();
        var pick = PickSlot(slots.Count, Range);
        if (pick < 0)
        {
            Done();
            yield break;
        }
        var slot = slots[pick].gameObject;
        handle?.gameObject.SetActive(false);
        emoteObj = slot;
        emoteParent = slot.transform.parent;
        step = CloseProfile;
        yield return new WaitForSeconds(SlotSettle);
        oldObject = slot;
        oldTranform = null;
        slot.transform.SetParent(tutorialMenuContain, true);
        HookTap(slots[pick]);
        SetHandPosition(slot.transform);
    }

    /// <summary>The item's list scrolls to it over half a second: the avatar or frame list, or the emote list; the ships' list does not.</summary>
    private static void ScrollTo(ProfileItemType kind, Transform item)
    {
        switch (kind)
        {
            case ProfileItemType.AVATAR or ProfileItemType.AVATAR_FRAME when ChangeAvatarManager.Instance is { IsOpen: true } avatars:
                avatars.ScrollToCurrentSkillItem(ScrollSeconds, item, kind == ProfileItemType.AVATAR);
                break;
            case ProfileItemType.EMOTE when PUChangeEmote.Instance is { IsOpen: true } emotes:
                emotes.ScrollToCurrentItem(ScrollSeconds, item, true);
                break;
        }
    }

    public const float ScrollSeconds = 0.5f;

    /// <summary>Which of <paramref name="slots"/> equipped emotes a full deck gives up: any but the last; -1 with none.</summary>
    public static int PickSlot(int slots, Func<int, int> range) => slots switch
    {
        <= 0 => -1,
        < FullDeck => 0,
        _ => range(FullDeck - 1),
    };

    /// <summary>Kept slots of a full emote deck; only a full deck draws the slot to replace.</summary>
    public const int FullDeck = 6;

    private void Lift(GameObject control, int next)
    {
        oldObject = control;
        oldTranform = control.transform.parent;
        control.transform.SetParent(tutorialMenuContain, true);
        step = next;
        if (control.GetComponent<Button>() is { } button)
        {
            button.interactable = true;
            HookTap(button);
        }
        SetHandPosition(control.transform);
    }

    private void HookTap(Button button)
    {
        if (hookedTaps.Add(button))
            button.onClick.AddListener(OnclickButton);
    }

    /// <summary>The tap on a lifted control: it goes back where it stood (with the last tap the lifted emote slot too) and the chosen step starts.</summary>
    public void OnclickButton()
    {
        if (isDone)
            return;
        if (handle is not null)
        {
            handle.SetParent(tutorialMenuContain, false);
            handle.gameObject.SetActive(false);
        }
        // the lifted emote slot is not put back by its own tap: the profile's close takes it back
        if (oldObject != emoteObj)
            PutBack(oldObject, oldTranform);
        if (emoteObj is not null && step == Finish)
        {
            PutBack(emoteObj, emoteParent);
            emoteObj = null;
        }
        StartCoroutine(ProcessStep(step));
    }

    /// <summary>Back under its parent where it stands; a control whose popup closed on this tap goes with the popup.</summary>
    private void PutBack(GameObject? control, Transform? parent)
    {
        if (control is null || control.transform.parent != tutorialMenuContain)
            return;
        if (parent)
            control.transform.SetParent(parent, true);
        else
            Destroy(control);
    }

    /// <summary>The end: the overlay, the hint and the hand go, the back key works again and the object is destroyed.</summary>
    public void Done()
    {
        isDone = true;
        tutorialMenuContain.gameObject.SetActive(false);
        dialog?.SetActive(false);
        handle?.gameObject.SetActive(false);
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.isTutorial = false;
        Utils.BackKeyBlocked = false;
        Destroy(gameObject);
    }

    protected override void Update()
    {
        TickSkipCountdown();
        if (!isDone && CheckBackButton())
            OnBackKey();
    }

    /// <summary>Whether the back key went down this frame.</summary>
    public static bool CheckBackButton() => Input.GetKeyDown(Utils.BackKey);

    /// <summary>The back key asks whether to quit; pressed again while the question is up it only clears the question.</summary>
    public void OnBackKey()
    {
        if (canClose)
        {
            canClose = false;
            return;
        }
        canClose = true;
        if (DialogSystem.IsAlive)
            DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_832).SetEvent(Utils.QuitGame, null);
    }

    protected override void OnDestroy()
    {
        foreach (var button in hookedTaps.Where(b => b))
            button.onClick.RemoveListener(OnclickButton);
        if (Current == this)
            Current = null;
    }
}
