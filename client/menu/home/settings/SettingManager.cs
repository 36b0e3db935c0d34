using System.Globalization;
using Client.Foundation.Audio;
using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.Menu.Home.Profile;
using Client.PlayerData.Accounts;
using Client.PlayerData.Cloud;
using Client.PlayerData.Status;
using Client.Startup;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Settings;

/// <summary>
/// The settings: the sound and music switches (the mixer's effect and music volumes, kept in the device status file),
/// the graphics level, the target priority, the language, the e-mail account, the gift code, the version and the
/// community addresses (shown as text: no browser is opened).
/// </summary>
public sealed class SettingManager : MenuPopup
{
    /// <summary>The community's addresses, shown as text.</summary>
    public static readonly IReadOnlyList<string> CommunityLinks = ["community.kestrivane.example", "chat.kestrivane.example", "kestrivane.example/privacy"];

    private readonly SettingModel settingModel = new();
    private Button _sound = null!, _music = null!, _analytics = null!;
    private readonly List<Image> _graphics = [], _targets = [];
    private Text _language = null!, _email = null!, _version = null!;
    private bool _topBarWasShown;

    public bool SoundOn { get; private set; }

    public bool MusicOn { get; private set; }

    public string EmailText => _email.text;

    public string LanguageText => _language.text;

    public string VersionText => _version.text;

    public static SettingManager Show()
    {
        var popup = Create<SettingManager>(LocalizeVubMgr.GetWork(ELVub.ST_TITLE), new Vector2(1500f, 960f), 40);
        popup.Build();
        return popup;
    }

    private void Build()
    {
        var left = -380f;
        AddLabel("SoundLabel", LocalizeVubMgr.GetWork(ELVub.ST_SOUNDFX), 32, new Vector2(400f, 60f), new Vector2(left - 150f, 300f));
        _sound = AddButton("Sound", "", new Vector2(200f, 64f), new Vector2(left + 200f, 300f), () => (SoundOn ? (Action)TurnOffSound : TurnOnSound)());
        AddLabel("MusicLabel", LocalizeVubMgr.GetWork(ELVub.ST_MUCSIC), 32, new Vector2(400f, 60f), new Vector2(left - 150f, 220f));
        _music = AddButton("Music", "", new Vector2(200f, 64f), new Vector2(left + 200f, 220f), () => (MusicOn ? (Action)TurnOffMusic : TurnOnMusic)());
        AddLabel("GraphicsLabel", LocalizeVubMgr.GetWork(ELVub.ST_GRAPHIC), 32, new Vector2(400f, 60f), new Vector2(left - 150f, 140f));
        ELVub[] levels = [ELVub.ST_LOW, ELVub.ST_MEDIUM, ELVub.ST_HIGH];
        for (var i = 0; i < levels.Length; i++)
        {
            var index = i;
            _graphics.Add(AddButton("Graphics" + i, LocalizeVubMgr.GetWork(levels[i]), new Vector2(180f, 64f), new Vector2(left + 90f + i * 195f, 140f), () => OnChangeGraphics(index)).GetComponent<Image>()!);
        }
        AddLabel("TargetLabel", LocalizeVubMgr.GetWork(ELVub.ST_AUTOTARGETCONTROL), 32, new Vector2(400f, 60f), new Vector2(left - 150f, 60f));
        ELVub[] targets = [ELVub.ST_OFF, ELVub.ST_ON];
        for (var i = 0; i < targets.Length; i++)
        {
            var index = i;
            _targets.Add(AddButton("Target" + i, LocalizeVubMgr.GetWork(targets[i]), new Vector2(180f, 64f), new Vector2(left + 90f + i * 195f, 60f), () => OnChangeTargetPriority(index)).GetComponent<Image>()!);
        }
        AddLabel("LanguageLabel", LocalizeVubMgr.GetWork(ELVub.ST_LANGUAGE), 32, new Vector2(400f, 60f), new Vector2(left - 150f, -20f));
        var language = AddButton("Language", "", new Vector2(380f, 64f), new Vector2(left + 290f, -20f), OnClickChangeLanguage);
        _language = language.GetComponentInChildren<Text>()!;
        AddLabel("EmailLabel", LocalizeVubMgr.GetWork(ELVub.ST_EMAIL_ACCOUNT), 32, new Vector2(400f, 60f), new Vector2(left - 150f, -100f));
        AddButton("EmailAccount", LocalizeVubMgr.GetWork(ELVub.ST_SELECT), new Vector2(200f, 64f), new Vector2(left + 200f, -100f), () => LinkVexmoraId(IsEmailLoggedIn()));
        _email = AddLabel("EmailState", "", 26, new Vector2(700f, 50f), new Vector2(left + 50f, -160f));
        AddButton("GiftCode", LocalizeQeMgr.GetWork(ELQe.GIFT_CODE_TITLE), new Vector2(380f, 72f), new Vector2(left + 100f, -250f), OnClickGiftCode, accent: true);
        var community = AddLabel("CommunityTitle", LocalizeVubMgr.GetWork(ELVub.ST_COMMUNITY), 32, new Vector2(520f, 60f), new Vector2(480f, 300f));
        community.color = Accent;
        for (var i = 0; i < CommunityLinks.Count; i++)
            AddLabel("Community" + i, CommunityLinks[i], 28, new Vector2(520f, 50f), new Vector2(480f, 230f - i * 60f));
        if (SettingsSpots.Community is { } open)
            AddButton("CommunityOpen", LocalizeDrelMgr.GetWork(ELDrel.COMMUNITY_OPEN), new Vector2(320f, 64f), new Vector2(480f, -90f), () => open(CommunityLinks), accent: true);
        if (SettingsSpots.Videos is { } videos)
            AddButton("VideosOpen", LocalizeDrelMgr.GetWork(ELDrel.ST_VIDEOS), new Vector2(320f, 64f), new Vector2(480f, -170f), videos);
        AddLabel("AnalyticsLabel", LocalizeDrelMgr.GetWork(ELDrel.ST_ANALYTICS), 28, new Vector2(320f, 60f), new Vector2(380f, 20f));
        _analytics = AddButton("Analytics", "", new Vector2(180f, 64f), new Vector2(640f, 20f), () => SetAnalytics(!AnalyticsOn));
        _version = AddLabel("Version", "", 24, new Vector2(520f, 50f), new Vector2(480f, -380f));
        OnShown();
    }

    /// <summary>Each showing: the version, the stored graphics level, the account state, both switches from the status file.</summary>
    private void OnShown()
    {
        // The settings cover the top bar; it comes back when they close.
        if (TopBarManager.IsAlive)
        {
            var bar = TopBarManager.Instance;
            _topBarWasShown = bar.IsShown;
            bar.IsVisible = false;
            bar.HideTopBar();
        }
        var version = LoadingScene.IsAlive ? LoadingScene.Instance.StrVersion : "";
        _version.text = version.Length > 0 ? string.Format(CultureInfo.CurrentCulture, LocalizeVubMgr.GetWork(ELVub.ST_VERSION), version) : "";
        var current = LanguageChoice.CurrentSystemLang();
        _language.text = LanguageChoice.OwnName(current);
        Recolour();
        SetLinkAccountButtons();
        var status = UserStatusDataManager.IsAlive ? UserStatusDataManager.Instance.DataModel : null;
        (status?.isSound ?? true ? (Action)TurnOnSound : TurnOffSound)();
        (status?.isMusic ?? true ? (Action)TurnOnMusic : TurnOffMusic)();
        SetSwitch(_analytics, AnalyticsOn = AnalyticsSwitch.IsOn());
    }

    /// <summary>Whether the game keeps its usage statistics in the data folder.</summary>
    public bool AnalyticsOn { get; private set; }

    public void SetAnalytics(bool on)
    {
        AnalyticsOn = on;
        SetSwitch(_analytics, on);
        AnalyticsSwitch.Set(on);
    }

    public void TurnOnSound() => SetSound(true);

    public void TurnOffSound() => SetSound(false);

    public void TurnOnMusic() => SetMusic(true);

    public void TurnOffMusic() => SetMusic(false);

    private void SetSound(bool on)
    {
        SoundOn = on;
        SetSwitch(_sound, on);
        if (AudioManager.IsAlive)
            AudioManager.Instance.CurrentVolumeFx = on ? 1f : 0f;
        if (UserStatusDataManager.IsAlive)
            UserStatusDataManager.Instance.TurnSound(on);
    }

    private void SetMusic(bool on)
    {
        MusicOn = on;
        SetSwitch(_music, on);
        if (AudioManager.IsAlive)
            AudioManager.Instance.CurrentVolumeMusic = on ? 1f : 0f;
        if (UserStatusDataManager.IsAlive)
            UserStatusDataManager.Instance.TurnMusic(on);
    }

    private static void SetSwitch(Button button, bool on)
    {
        button.GetComponent<Image>()!.color = on ? Chosen : Locked;
        button.GetComponentInChildren<Text>()!.text = LocalizeVubMgr.GetWork(on ? ELVub.ST_ON : ELVub.ST_OFF);
    }

    public void OnChangeGraphics(int index)
    {
        GraphicsManager.Instance.SetQualityLevel(index);
        Recolour();
    }

    public void OnChangeTargetPriority(int index)
    {
        if (index != settingModel.autoTargetFirst)
            settingModel.autoTargetFirst = index;
        Recolour();
    }

    private void Recolour()
    {
        var level = QualitySettings.GetQualityLevel();
        for (var i = 0; i < _graphics.Count; i++)
            _graphics[i].color = i == level ? Chosen : Row;
        for (var i = 0; i < _targets.Count; i++)
            _targets[i].color = i == settingModel.autoTargetFirst ? Chosen : Row;
    }

    /// <summary>The e-mail switch is on only for an e-mail account that is logged in, and then shows its address.</summary>
    public void SetLinkAccountButtons()
    {
        var account = CurrentAccountRecord();
        _email.text = IsEmailAccount(account) ? Address(account!) : LocalizeVubMgr.GetWork(ELVub.ST_UNLINKED);
    }

    public static bool IsEmailAccount(AccountUser? account) => account is { type: AccountType.ACCOUNT_VEXMORA, status: LoginStatus.LOGIN };

    /// <summary>The address of an e-mail account: its user name, or the address a link wrote on a record made before.</summary>
    public static string Address(AccountUser account) => string.IsNullOrEmpty(account.userName) ? account.email ?? "" : account.userName;

    /// <summary>The current local account's record, which a link writes; the signed-in record when the account has none.</summary>
    public static AccountUser? CurrentAccountRecord() =>
        (DataOfflineManager.IsAlive ? DataOfflineManager.Instance.AccountCurrent?.accountUser : null)
        ?? (AccountManager.IsAlive ? AccountManager.Instance.accountUser : null);

    private static bool IsEmailLoggedIn() => IsEmailAccount(CurrentAccountRecord());

    /// <summary>Logged in: the log-out popup; otherwise the e-mail account flow, which refreshes the switch once it links.</summary>
    public void LinkVexmoraId(bool isLoggingIn)
    {
        if (isLoggingIn)
        {
            PUVXIDLogout.Show(this);
            return;
        }
        PUVXIDHome.Show();
        if (VexmoraIdManager.IsAlive)
            VexmoraIdManager.Instance.RegisterCallbackLink(SetLinkAccountButtons);
    }

    public void OnClickGiftCode() => PUGiftCode.Show();

    public void OnClickChangeLanguage() => PUChangeLanguage.Show();

    public override void Close()
    {
        if (VexmoraIdManager.IsAlive)
            VexmoraIdManager.Instance.ClearCallbackLink();
        if (TopBarManager.IsAlive)
        {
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
