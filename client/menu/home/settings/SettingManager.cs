/*
 * Builds the settings popup and ties each row to the system behind it. Show creates the popup,
 * Build lays out the rows and the community column, and OnShown then fills the controls from the
 * current state. A tap does not flip a switch by itself: its handler acts on the manager concerned
 * and calls SetStatus, which for a sign-in happens only when the callback reports the result.
 * While open, the popup keeps the top bar hidden and may have a link callback registered; Close
 * undoes both.
 */
using System.Globalization;
using Client.Foundation.Audio;
using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.Menu.Home.Profile;
using Client.PlayerData.Accounts;
using Client.PlayerData.Cloud;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Client.Startup;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Settings;

/// <summary>
/// The settings: the sound and music switches (the mixer's effect and music volumes, kept in the device status file),
/// the graphics level, the target priority, the language, the e-mail, social and game-service accounts, the gift
/// code, the version and the community pages, each opened in the browser.
/// </summary>
public sealed class SettingManager : MenuPopup
{
    /// <summary>The community's addresses the community pop-up lists.</summary>
    public static readonly IReadOnlyList<string> CommunityLinks = [CommunityPage, ChatInvite, PolicyPage];

    /// <summary>
    /// These are compile-time constants, so CommunityLinks can list them although it is declared
    /// above them.
    /// </summary>
    public const string CommunityPage = "https://community.kestrivane.example";
    public const string VideoChannel = "https://video.kestrivane.example/kestrivane";
    public const string SocialPage = "https://social.kestrivane.example/kestrivane";
    public const string WebSite = "https://kestrivane.example";
    public const string PolicyPage = "https://kestrivane.example/privacy";
    public const string ChatInvite = "https://chat.kestrivane.example/invite";

    /// <summary>
    /// Loads the stored preferences when constructed. Only autoTargetFirst is used here: sound and
    /// music are kept by UserStatusDataManager, and the graphics level goes through
    /// GraphicsManager.
    /// </summary>
    private readonly SettingModel settingModel = new();
    /// <summary>
    /// Build assigns the controls, not the constructor, so the properties that read them work only
    /// once Show has built the popup.
    /// </summary>
    private SliderCustom sliderMusic = null!, sliderSound = null!, sliderAdmin = null!, sliderSocial = null!, sliderService = null!, _analytics = null!;
    private SliderCustomVexmoraId sliderVexmoraId = null!;
    private GraphicsToggleManager baseGraphicsTabManager = null!;
    private readonly List<Image> _targets = [];
    private Text _language = null!, _version = null!;
    /// <summary>
    /// Whether the top bar was showing when the settings opened; OnShown records it and Close reads
    /// it, so a bar that was already hidden is not brought up.
    /// </summary>
    private bool _topBarWasShown;

    public bool SoundOn => sliderSound.isOn;

    public bool MusicOn => sliderMusic.isOn;

    public bool SocialOn => sliderSocial.isOn;

    public bool ServiceOn => sliderService.isOn;

    public bool EmailOn => sliderVexmoraId.isOn;

    /// <summary>
    /// The label is read only while the switch is on. SetAccount turns it on and writes the address
    /// in the same call, and Build has attached the label by then.
    /// </summary>
    public string EmailText => sliderVexmoraId.isOn ? sliderVexmoraId.txtEmail!.text : LocalizeVubMgr.GetWork(ELVub.ST_UNLINKED);

    public string LanguageText => _language.text;

    public string VersionText => _version.text;

    public static SettingManager Show()
    {
        var popup = Create<SettingManager>(LocalizeVubMgr.GetWork(ELVub.ST_TITLE), new Vector2(1500f, 1000f), 40);
        popup.Build();
        return popup;
    }

    /// <summary>
    /// The x from which the left column is placed: captions go to -380 - 160 = -540 and switches to
    /// -380 + 200 = -180. The community column has its own x values and does not move with it.
    /// </summary>
    private const float Left = -380f;

    private void RowLabel(string name, string caption, float y) => AddLabel(name, caption, 30, new Vector2(380f, 60f), new Vector2(Left - 160f, y));

    /// <summary>
    /// Makes a switch of the wanted type in the left column. The click action has to set the new
    /// state itself, as SliderCustom leaves isOn alone on a tap.
    /// </summary>
    private T Switch<T>(string name, float y, Action click) where T : SliderCustom, new() =>
        SliderCustom.Build<T>(CardRect, name, new Vector2(Left + 200f, y), click);

    private void Build()
    {
        RowLabel("SoundLabel", LocalizeVubMgr.GetWork(ELVub.ST_SOUNDFX), 340f);
        // SoundOn is read at each tap, not here, so the action is chosen from the state of that
        // moment; sliderSound is already assigned by then.
        sliderSound = Switch<SliderCustom>("Sound", 340f, () => (SoundOn ? (Action)TurnOffSound : TurnOnSound)());
        RowLabel("MusicLabel", LocalizeVubMgr.GetWork(ELVub.ST_MUCSIC), 260f);
        sliderMusic = Switch<SliderCustom>("Music", 260f, () => (MusicOn ? (Action)TurnOffMusic : TurnOnMusic)());
        RowLabel("GraphicsLabel", LocalizeVubMgr.GetWork(ELVub.ST_GRAPHIC), 180f);
        baseGraphicsTabManager = GraphicsToggleManager.Build(CardRect,
            [LocalizeVubMgr.GetWork(ELVub.ST_LOW), LocalizeVubMgr.GetWork(ELVub.ST_MEDIUM), LocalizeVubMgr.GetWork(ELVub.ST_HIGH)], new Vector2(Left + 120f, 180f));
        baseGraphicsTabManager.Initiate(this, QualitySettings.GetQualityLevel());
        RowLabel("TargetLabel", LocalizeVubMgr.GetWork(ELVub.ST_AUTOTARGETCONTROL), 100f);
        // The position in this array is the value stored as the preference, 0 for off and 1 for
        // on, so changing the order would change what a saved choice means.
        ELVub[] targets = [ELVub.ST_OFF, ELVub.ST_ON];
        for (var i = 0; i < targets.Length; i++)
        {
            // A copy for each pass: the lambda would otherwise capture the loop's single i, and
            // both buttons would send 2, its value after the loop.
            var index = i;
            _targets.Add(AddButton("Target" + i, LocalizeVubMgr.GetWork(targets[i]), new Vector2(180f, 64f), new Vector2(Left + 120f + i * 195f, 100f), () => OnChangeTargetPriority(index)).GetComponent<Image>()!);
        }
        RowLabel("LanguageLabel", LocalizeVubMgr.GetWork(ELVub.ST_LANGUAGE), 20f);
        var language = AddButton("Language", "", new Vector2(380f, 64f), new Vector2(Left + 290f, 20f), OnClickChangeLanguage);
        _language = language.GetComponentInChildren<Text>()!;
        RowLabel("EmailLabel", LocalizeVubMgr.GetWork(ELVub.ST_EMAIL_ACCOUNT), -60f);
        // EmailOn is read at the tap: on leads to the log-out popup, off to the account flow.
        sliderVexmoraId = Switch<SliderCustomVexmoraId>("EmailAccount", -60f, () => LinkVexmoraId(EmailOn));
        // Attached after the switch is built, but before OnShown calls SetAccount, which skips the
        // address while there is no label.
        sliderVexmoraId.txtEmail = AddLabel("EmailState", "", 26, new Vector2(700f, 44f), new Vector2(Left + 50f, -112f));
        RowLabel("SocialLabel", LocalizeDrelMgr.GetWork(ELDrel.ST_SOCIAL_ACCOUNT), -170f);
        sliderSocial = Switch<SliderCustom>("Social", -170f, LoginSocial);
        RowLabel("ServiceLabel", LocalizeDrelMgr.GetWork(ELDrel.ST_GAME_SERVICE), -250f);
        sliderService = Switch<SliderCustom>("Service", -250f, LoginService);
        AddButton("GiftCode", LocalizeQeMgr.GetWork(ELQe.GIFT_CODE_TITLE), new Vector2(320f, 72f), new Vector2(Left - 30f, -345f), OnClickGiftCode, accent: true);
        AddButton("Emojis", LocalizeDrelMgr.GetWork(ELDrel.ST_EMOJIS), new Vector2(320f, 72f), new Vector2(Left + 310f, -345f), OnEmojiClick);
        _version = AddLabel("Version", "", 24, new Vector2(520f, 50f), new Vector2(Left, -430f));
        // the admin switch has no place in a player's settings: it stays hidden
        sliderAdmin = Switch<SliderCustom>("Admin", -430f, TurnOnAdmin);
        sliderAdmin.gameObject.SetActive(false);
        // BuildCommunity also creates the analytics switch, so it has to run before OnShown, which
        // sets that switch along with the others.
        BuildCommunity();
        OnShown();
    }

    private void BuildCommunity()
    {
        var title = AddLabel("CommunityTitle", LocalizeVubMgr.GetWork(ELVub.ST_COMMUNITY), 32, new Vector2(520f, 60f), new Vector2(480f, 340f));
        title.color = Accent;
        (string Name, string Caption, Action Open)[] pages =
        [
            ("Website", LocalizeDrelMgr.GetWork(ELDrel.ST_WEBSITE), ContactWebsiteKestrivane),
            ("SocialPage", LocalizeDrelMgr.GetWork(ELDrel.ST_SOCIAL_PAGE), ContactSocialFanPage),
            ("CommunityPage", LocalizeDrelMgr.GetWork(ELDrel.ST_COMMUNITY_PAGE), ContactCommunityAPage),
            ("VideoChannel", LocalizeDrelMgr.GetWork(ELDrel.ST_VIDEO_CHANNEL), ContactChanelVideo),
            ("ChatServer", LocalizeDrelMgr.GetWork(ELDrel.ST_CHAT_SERVER), CommunityCApp),
            ("Feedback", LocalizeVubMgr.GetWork(ELVub.ST_FEEDBACK), FeedBackKestrivane),
            ("Policy", LocalizeVubMgr.GetWork(ELVub.ST_POLICY), PolicyKestrivane),
        ];
        // Rows are 68 apart: the first of the seven stands at 270 and the last at 270 - 6 * 68 =
        // -138, above the optional button at -220. An eighth row would land at -206 and overlap
        // that button.
        for (var i = 0; i < pages.Length; i++)
            AddButton(pages[i].Name, pages[i].Caption, new Vector2(420f, 58f), new Vector2(480f, 270f - i * 68f), pages[i].Open);
        // Each spot is read once, while the popup is built: null adds no button, and one filled
        // later shows up only when the settings are opened again.
        if (SettingsSpots.Community is { } open)
            AddButton("CommunityOpen", LocalizeDrelMgr.GetWork(ELDrel.COMMUNITY_OPEN), new Vector2(420f, 64f), new Vector2(480f, -220f), () => open(CommunityLinks), accent: true);
        if (SettingsSpots.Videos is { } videos)
            AddButton("VideosOpen", LocalizeDrelMgr.GetWork(ELDrel.ST_VIDEOS), new Vector2(420f, 64f), new Vector2(480f, -300f), videos);
        AddLabel("AnalyticsLabel", LocalizeDrelMgr.GetWork(ELDrel.ST_ANALYTICS), 28, new Vector2(320f, 60f), new Vector2(360f, -385f));
        // The tap asks for the opposite of AnalyticsOn, which OnShown has loaded by then.
        _analytics = SliderCustom.Build<SliderCustom>(CardRect, "Analytics", new Vector2(600f, -385f), () => SetAnalytics(!AnalyticsOn));
    }

    /// <summary>Each showing: the version, the stored graphics level, the account state, both switches from the status file.</summary>
    private void OnShown()
    {
        // The settings cover the top bar; it comes back when they close.
        if (TopBarManager.IsAlive)
        {
            var bar = TopBarManager.Instance;
            // Recorded before the bar is hidden, since afterwards it would no longer tell how the
            // bar stood.
            _topBarWasShown = bar.IsShown;
            bar.IsVisible = false;
            bar.HideTopBar();
        }
        // Without a loading scene the version is empty, and the label stays blank instead of
        // showing the caption with a gap in it.
        var version = LoadingScene.IsAlive ? LoadingScene.Instance.StrVersion : "";
        _version.text = version.Length > 0 ? string.Format(CultureInfo.CurrentCulture, LocalizeVubMgr.GetWork(ELVub.ST_VERSION), version) : "";
        var current = LanguageChoice.CurrentSystemLang();
        _language.text = LanguageChoice.OwnName(current);
        baseGraphicsTabManager.Select(QualitySettings.GetQualityLevel());
        Recolour();
        SetLinkAccountButtons();
        // With no status manager this is null and both sound and music count as on. The TurnOn and
        // TurnOff calls do more than set the switches: they also set the mixer's volumes and hand
        // the same values back to the status manager.
        var status = UserStatusDataManager.IsAlive ? UserStatusDataManager.Instance.DataModel : null;
        (status?.isSound ?? true ? (Action)TurnOnSound : TurnOffSound)();
        (status?.isMusic ?? true ? (Action)TurnOnMusic : TurnOffMusic)();
        // Stores the state and shows it without going through SetAnalytics, so opening the
        // settings does not write the choice back.
        _analytics.SetStatus(AnalyticsOn = AnalyticsSwitch.IsOn());
    }

    /// <summary>Whether the game keeps its usage statistics in the data folder.</summary>
    public bool AnalyticsOn { get; private set; }

    public void SetAnalytics(bool on)
    {
        // Property, switch and stored choice change together; the next tap negates the property,
        // so it must not lag behind the other two.
        AnalyticsOn = on;
        _analytics.SetStatus(on);
        AnalyticsSwitch.Set(on);
    }

    public void TurnOnSound() => SetSound(true);

    public void TurnOffSound() => SetSound(false);

    public void TurnOnMusic() => SetMusic(true);

    public void TurnOffMusic() => SetMusic(false);

    /// <summary>
    /// One path for taps and for opening the settings. The volume is either 1 or 0, with nothing
    /// between, and a manager that is not alive is skipped while the switch still changes.
    /// </summary>
    private void SetSound(bool on)
    {
        sliderSound.SetStatus(on);
        if (AudioManager.IsAlive)
            AudioManager.Instance.CurrentVolumeFx = on ? 1f : 0f;
        if (UserStatusDataManager.IsAlive)
            UserStatusDataManager.Instance.TurnSound(on);
    }

    /// <summary>
    /// Works as SetSound does, on the music volume and the music flag.
    /// </summary>
    private void SetMusic(bool on)
    {
        sliderMusic.SetStatus(on);
        if (AudioManager.IsAlive)
            AudioManager.Instance.CurrentVolumeMusic = on ? 1f : 0f;
        if (UserStatusDataManager.IsAlive)
            UserStatusDataManager.Instance.TurnMusic(on);
    }

    public void OnChangeGraphics(int index)
    {
        GraphicsManager.Instance.SetQualityLevel(index);
        baseGraphicsTabManager.Select(index);
    }

    public void OnChangeTargetPriority(int index)
    {
        // The setter writes the preference at once, so choosing the current value again writes
        // nothing.
        if (index != settingModel.autoTargetFirst)
            settingModel.autoTargetFirst = index;
        Recolour();
    }

    private void Recolour()
    {
        // Marks the button whose index equals the stored preference. The default of 0 marks the
        // first; a stored value outside 0 and 1 would mark neither.
        for (var i = 0; i < _targets.Count; i++)
            _targets[i].color = i == settingModel.autoTargetFirst ? Chosen : Row;
    }

    /// <summary>The social and game-service switches from the player's links, the e-mail switch from the account record.</summary>
    public void SetLinkAccountButtons()
    {
        // A manager that is not alive counts as not linked, so its switch shows off.
        SetSocialButtonStatus(ApplicationUser.IsAlive && ApplicationUser.Instance.MainPlayer.isLinkedSocial);
        sliderService.SetStatus(PlayGamesManager.IsAlive && PlayGamesManager.Instance.IsConnected());
        sliderVexmoraId.SetAccount(CurrentAccountRecord());
    }

    /// <summary>The e-mail link has ended: the switch shows the account as it now stands.</summary>
    public void CallBackLinkVexmoraId() => sliderVexmoraId.SetAccount(CurrentAccountRecord());

    public void SetSocialButtonStatus(bool isLinked) => sliderSocial.SetStatus(isLinked);

    /// <summary>Linked: logs out of the social network; otherwise asks it to sign in, which this edition refuses with a notice.</summary>
    public void LoginSocial()
    {
        try
        {
            if (ApplicationUser.IsAlive && ApplicationUser.Instance.MainPlayer.isLinkedSocial)
            {
                // Logs out before the link is cleared: if this throws, OnLogoutSocial is skipped,
                // and the flag, the linked account and the switch stay as they were.
                SocialManager.Instance.Logout();
                OnLogoutSocial(true);
            }
            else
                SocialManager.Instance.Login(OnLoginSocial);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // a sign-in that fails leaves the switch as it was
            Debug.LogWarning("social sign-in: " + e.Message);
        }
    }

    public void OnLoginSocial(bool isSuccess)
    {
        // Called with the result of the sign-in; a failure clears the link flag as well and sets
        // the switch to off.
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.MainPlayer.isLinkedSocial = isSuccess;
        SetSocialButtonStatus(isSuccess);
    }

    public void OnLogoutSocial(bool isSuccess)
    {
        if (ApplicationUser.IsAlive)
        {
            var player = ApplicationUser.Instance.MainPlayer;
            player.isLinkedSocial = !isSuccess;
            player.RemoveLinkedAccount(ExternalIdString.SOCIAL);
        }
        SetSocialButtonStatus(false);
    }

    /// <summary>Not connected: asks the game service to sign in; connected: disconnects from it.</summary>
    public void LoginService()
    {
        var service = PlayGamesManager.Instance;
        if (!service.IsConnected())
        {
            // The switch does not move yet; OnLoginService sets it when the result arrives.
            service.Login(OnLoginService);
            return;
        }
        sliderService.SetStatus(false);
        service.Logout();
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.MainPlayer.linkedServiceKind = ExternalId.NONE;
    }

    public void OnLoginService(bool isSuccess)
    {
        sliderService.SetStatus(isSuccess);
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.MainPlayer.linkedServiceKind = isSuccess ? ExternalId.PLAY_GAMES : ExternalId.NONE;
        // The argument is inverted because it reports a disconnection: a successful sign-in passes
        // false, a failed one true.
        if (UserStatusDataManager.IsAlive)
            UserStatusDataManager.Instance.DisconnectedService(!isSuccess);
    }

    public void TurnOnAdmin() => sliderAdmin.SetStatus(true);

    public void TurnOffAdmin() => sliderAdmin.SetStatus(false);

    public void ContactSocialFanPage() => Application.OpenURL(CommunityPage);

    public void ContactChanelVideo() => Application.OpenURL(VideoChannel);

    public void ContactCommunityAPage() => Application.OpenURL(SocialPage);

    public void ContactWebsiteKestrivane() => Application.OpenURL(WebSite);

    public void PolicyKestrivane() => Application.OpenURL(PolicyPage);

    public void FeedBackKestrivane() => Application.OpenURL(ChatInvite);

    public void CommunityCApp() => Application.OpenURL(ChatInvite);

    /// <summary>
    /// A null record, another account type or an account not logged in gives false.
    /// SliderCustomVexmoraId.SetAccount makes the same test by itself, so a change to the rule
    /// belongs in both.
    /// </summary>
    public static bool IsEmailAccount(AccountUser? account) => account is { type: AccountType.ACCOUNT_VEXMORA, status: LoginStatus.LOGIN };

    /// <summary>The address of an e-mail account: its user name, or the address a link wrote on a record made before.</summary>
    public static string Address(AccountUser account) => string.IsNullOrEmpty(account.userName) ? account.email ?? "" : account.userName;

    /// <summary>The current local account's record, which a link writes; the signed-in record when the account has none.</summary>
    public static AccountUser? CurrentAccountRecord() =>
        (DataOfflineManager.IsAlive ? DataOfflineManager.Instance.AccountCurrent?.accountUser : null)
        ?? (AccountManager.IsAlive ? AccountManager.Instance.accountUser : null);

    /// <summary>Logged in: the log-out popup; otherwise the e-mail account flow, which refreshes the switch once it links.</summary>
    public void LinkVexmoraId(bool isLoggingIn)
    {
        if (isLoggingIn)
        {
            // Passes itself along because the popup falls back on EmailText when there is no
            // account record.
            PUVXIDLogout.Show(this);
            return;
        }
        PUVXIDHome.Show();
        // The callback refers to this popup, so Close clears it; otherwise a link made later would
        // still call into closed settings.
        if (VexmoraIdManager.IsAlive)
            VexmoraIdManager.Instance.RegisterCallbackLink(CallBackLinkVexmoraId);
    }

    public void OnClickGiftCode() => PUGiftCode.Show();

    public void OnEmojiClick() => CommunicationManager.Show();

    public void OnClickChangeLanguage() => PUChangeLanguage.Show();

    public override void Close()
    {
        if (VexmoraIdManager.IsAlive)
            VexmoraIdManager.Instance.ClearCallbackLink();
        if (TopBarManager.IsAlive)
        {
            // Visibility is given back in every case, but the bar is activated again only if it
            // was showing when the settings opened.
            TopBarManager.Instance.IsVisible = true;
            if (_topBarWasShown)
            {
                TopBarManager.Instance.Root.gameObject.SetActive(true);
                TopBarManager.Instance.SetActive(true);
            }
        }
        base.Close();
    }
}
