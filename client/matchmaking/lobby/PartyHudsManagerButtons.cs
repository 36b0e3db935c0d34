using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.MatchMaking.Lobby;

/// <summary>
/// The lobby's banners and party buttons: the mode banner (emblem, mode and sub-mode), the event banner in its place
/// while the party plays an event, the share and leave buttons, and what the lobby does as the party's search starts.
/// </summary>
public sealed partial class PartyHudsManager
{
    private GameObject objModeInfo = null!, _eventInfo = null!;
    private Image imgModeIcon = null!, imgEventIcon = null!;
    private Text txtModeName = null!, txtSubMode = null!, txtEventName = null!, txtEventGameModeName = null!;
    private Button btnLeaveRoom = null!, btnShareRoom = null!;
    private readonly List<UIEffect> arrayUIEffects = [];

    /// <summary>Whether the lobby's choices are greyed.</summary>
    public bool IsGreyed => arrayUIEffects.Count > 0 && arrayUIEffects[0].effectFactor > 0f;

    public bool ShareEnabled => btnShareRoom.interactable;

    public bool LeaveEnabled => btnLeaveRoom.interactable;

    /// <summary>The mode banner's text as shown: the mode and its sub-mode.</summary>
    public string ModeBanner => txtModeName.text + "  " + txtSubMode.text;

    /// <summary>The event banner's name and mode line, empty while no event is played.</summary>
    public (string Name, string Mode) EventBanner => _eventInfo.activeSelf ? (txtEventName.text, txtEventGameModeName.text) : ("", "");

    private void BuildBanners(RectTransform panel)
    {
        var mode = UiFactory.Rect(panel, "ModeInfo", new Vector2(1100f, 100f), new Vector2(0f, 440f));
        objModeInfo = mode.gameObject;
        imgModeIcon = UiFactory.Rect(mode, "ModeIcon", new Vector2(84f, 84f), new Vector2(-300f, 0f)).gameObject.AddComponent<Image>();
        imgModeIcon.raycastTarget = false;
        txtModeName = UiFactory.Label(mode, "ModeName", "", 60, new Vector2(560f, 100f), new Vector2(-80f, 0f), TextAnchor.MiddleRight);
        txtModeName.color = Accent;
        txtSubMode = UiFactory.Label(mode, "SubMode", "", 44, new Vector2(300f, 100f), new Vector2(360f, 0f), TextAnchor.MiddleLeft);
        txtSubMode.color = Color.white;
        var ev = UiFactory.Rect(panel, "EventInfo", new Vector2(1100f, 100f), new Vector2(0f, 440f));
        _eventInfo = ev.gameObject;
        imgEventIcon = UiFactory.Rect(ev, "EventIcon", new Vector2(84f, 84f), new Vector2(-420f, 0f)).gameObject.AddComponent<Image>();
        imgEventIcon.raycastTarget = false;
        txtEventName = UiFactory.Label(ev, "EventName", "", 52, new Vector2(700f, 56f), new Vector2(40f, 20f), TextAnchor.MiddleCenter);
        txtEventName.color = Accent;
        txtEventGameModeName = UiFactory.Label(ev, "EventMode", "", 30, new Vector2(700f, 40f), new Vector2(40f, -30f), TextAnchor.MiddleCenter);
        _eventInfo.SetActive(false);
        btnShareRoom = UiFactory.Button(panel, "ShareRoom", LocalizeQeMgr.GetWork(ELQe.FB_SHARE_BTN), new Vector2(200f, 84f), Choice, new Vector2(600f, 460f));
        btnShareRoom.onClick.AddListener(OnClickShareRoom);
        btnLeaveRoom = UiFactory.Button(panel, "LeaveRoom", LocalizeQeMgr.GetWork(ELQe.FB_LEAVEBTN), new Vector2(200f, 84f), Choice, new Vector2(820f, 460f));
        btnLeaveRoom.onClick.AddListener(OnClickLeaveRoom);
    }

    /// <summary>The mode banner follows the lobby's mode; an event's banner takes its place while the party plays one.</summary>
    private void SetModeInfo()
    {
        imgModeIcon.sprite = Client.Pictures.ModePictures.Emblem(Mode);
        imgModeIcon.enabled = imgModeIcon.sprite is not null;
        txtModeName.text = LobbyModes.Name(Mode);
        txtSubMode.text = LobbyModes.Sub(Mode);
        var party = Net?.Parties.partyController;
        var active = party is { gameMode: GameMode.SPECIAL_EVENT, eventId.Length: > 0 };
        objModeInfo.SetActive(!active);
        _eventInfo.SetActive(active);
        if (active)
            SetSpecialEventInfo(party!.inGameMode, ChallengeOf(party.eventId), party.specialEventType);
    }

    private static EventHeroAndSkillRestrictionType ChallengeOf(string eventId) =>
        ApplicationUser.IsAlive && ApplicationUser.Instance.JoinedEventsDataDict.GetValueOrDefault(eventId) is Config.Content.DTHeroChallengeEventHistory history
            ? history.heroChallengeTypeId
            : ApplicationUser.IsAlive && ApplicationUser.Instance.DicActiveSpecialEvents.GetValueOrDefault(eventId) is { } ev ? ev.heroAndSkillRestriction : EventHeroAndSkillRestrictionType.NONE;

    /// <summary>The event banner: a hero challenge's own name and icon, a tournament's shared name; the event's mode under it.</summary>
    public void SetSpecialEventInfo(InGameMode inGameMode, EventHeroAndSkillRestrictionType restriction, SpecialEventType eventType)
    {
        txtEventName.text = eventType == SpecialEventType.hero_challenge ? Utils.GetLocalizedHeroChallengeName(restriction) : LocalizeQeMgr.GetWork(ELQe.HOME_MAIN_SE_ENAME);
        var challenge = Config.Hub.GameDataConfig.IsAlive ? Config.Hub.GameDataConfig.Instance.specialEventConfigs?.GetHeroChallengeConfig(restriction) : null;
        imgEventIcon.sprite = challenge?.challengeIconImg;
        imgEventIcon.enabled = imgEventIcon.sprite is not null;
        txtEventGameModeName.text = LobbyModes.Name(inGameMode) + " " + LobbyModes.Sub(inGameMode);
    }

    /// <summary>
    /// Share asks for a host in a team mode; leave for a party the player is in. Both presses are empty while
    /// parties hold only the player: there is no one to share with or leave.
    /// </summary>
    public void SetUpButtons()
    {
        var party = Net?.Parties.partyController;
        var mainId = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayerId : "";
        SetButton(btnShareRoom, (party?.CheckIsHost(mainId) ?? true) && !Utils.IsSoloGameMode(Mode), Choice);
        SetButton(btnLeaveRoom, party is { PartyId.Length: > 0 }, new Color(0.72f, 0.25f, 0.25f));
        buttonFind.SetState(FindBattleState.READY, IsSearching);
    }

    private static void SetButton(Button button, bool on, Color color)
    {
        button.interactable = on;
        button.GetComponent<Image>()!.color = on ? color : Locked;
    }

    public void OnClickShareRoom()
    {
    }

    public void OnClickLeaveRoom()
    {
    }

    /// <summary>
    /// The party's search starts: popups close, the announcer calls the battle, the menu's music and timed sounds
    /// stop, and the battle button hides until the ready press gives it back; then the room is searched.
    /// </summary>
    public void OnFindingBattle()
    {
        if (Foundation.UI.Screens.UIScreenManager.IsAlive)
            Foundation.UI.Screens.UIScreenManager.Instance.HideAllPopups();
        if (AudioManager.IsAlive)
        {
            var audio = AudioManager.Instance;
            audio.PlayAnnouncement(AnnouncerType.PREPARE_BATTLE);
            audio.StopAllCoroutines();
            audio.PauseMusic();
        }
        buttonFind.gameObject.SetActive(false);
        Net?.OnFindingBattle();
    }

    /// <summary>The menu's music again once a search is dropped, without the battle's call.</summary>
    private static void ResumeMenuAudio()
    {
        if (!AudioManager.IsAlive)
            return;
        AudioManager.Instance.UnPauseMusic();
        AudioManager.Instance.StopAllAnnoucements();
    }

    /// <summary>The lobby's choices grey while the party is ready and come back when it is not.</summary>
    private void FadeUI(bool isReady)
    {
        foreach (var effect in arrayUIEffects)
            effect.effectFactor = isReady ? 1f : 0f;
    }

    private static void PlayReadySound(bool ready)
    {
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlayFX(ready ? MenuSfxType.snd_gui_readybtn : MenuSfxType.snd_gui_readybtn_cancel);
    }
}
