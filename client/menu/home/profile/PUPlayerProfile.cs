using System.Globalization;
using Client.Config.Content;
using Client.Config.Hub;
using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.PlayerData.Accounts;
using Client.PlayerData.Profiles;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Profile;

/// <summary>
/// The profile popup: one player's page (<see cref="PProfileManager"/>) and, on the local player's own profile, the
/// tab bar with the cosmetics. Another player's profile shows the profile page only, without edits or experience.
/// </summary>
public sealed class PUPlayerProfile : MenuPopup
{
    private GameObject _tabs = null!;
    private readonly List<Image> _tabLooks = [];
    private readonly GameObject?[] _pages = new GameObject?[2];
    private PProfileManager? _profile;
    private CosmeticsPage? _cosmetics;

    /// <summary>The shown player.</summary>
    public PlayerInfo? Info { get; private set; }

    public bool IsMine { get; private set; }

    /// <summary>The page shown, -1 before the first.</summary>
    public int CurrentIndex { get; private set; } = -1;

    private PProfileManager Page => _profile ?? throw new InvalidOperationException("the profile page is made by Setup");

    public IReadOnlyList<string> StatTexts => [.. Page.statsInfoView.Lines.Select(s => s.text)];

    public string WinRateText => Page.WinRateText;

    public string NameText => Page.infoSetting.txtName.text;

    public string IdText => Page.infoSetting.txtUserId.text;

    /// <summary>The name of the picture on the page's avatar.</summary>
    public string AvatarShown => Page.infoSetting.imgAvatar.sprite?.name ?? "";

    /// <summary>Opens the local player's profile.</summary>
    public static PUPlayerProfile ShowMine()
    {
        var popup = Build();
        if (ApplicationUser.IsAlive)
            popup.Setup(ApplicationUser.Instance.MainPlayer, true);
        return popup;
    }

    /// <summary>Opens another player's profile when the player manager holds it; nothing opens otherwise.</summary>
    public static void ShowOtherPlayerProfile(string id, bool isMine)
    {
        if (isMine)
        {
            ShowMine();
            return;
        }
        if (OtherPlayerManager.IsAlive)
            OtherPlayerManager.Instance.GetFullProfileOtherPlayer(id, other => Build().Setup(other, false));
    }

    private static PUPlayerProfile Build()
    {
        var popup = Create<PUPlayerProfile>(LocalizeVubMgr.GetWork(ELVub.PP_TITLE), new Vector2(1500f, 900f), 40);
        popup.BuildTabs();
        return popup;
    }

    private void BuildTabs()
    {
        _tabs = UiFactory.Rect(CardRect, "Tabs", new Vector2(900f, 70f), new Vector2(0f, 330f)).gameObject;
        string[] captions = [LocalizeVubMgr.GetWork(ELVub.PP_TITLE), LocalizeVubMgr.GetWork(ELVub.PP_AVT_TITLE)];
        for (var i = 0; i < captions.Length; i++)
        {
            var index = i;
            var tab = UiFactory.Button(_tabs.transform, "Tab" + i, captions[i], new Vector2(420f, 64f), Row, new Vector2(-220f + i * 440f, 0f));
            tab.onClick.AddListener(() => SelectTab(index));
            _tabLooks.Add(tab.GetComponent<Image>()!);
        }
    }

    /// <summary>Shows <paramref name="info"/>; the tab bar only on the local player's own profile; the profile page first.</summary>
    public void Setup(PlayerInfo info, bool isMine)
    {
        Info = info;
        IsMine = isMine;
        _tabs.SetActive(isMine);
        SelectTab(0);
    }

    /// <summary>Another player's profile has the profile page only.</summary>
    public void SelectTab(int index)
    {
        if (index != 0 && !IsMine)
            return;
        if (CurrentIndex >= 0)
            _pages[CurrentIndex]?.SetActive(false);
        CurrentIndex = index;
        _pages[index] ??= index == 0 ? (_profile = PProfileManager.Build(CardRect, this)).gameObject : BuildCosmeticsPage();
        _pages[index]!.SetActive(true);
        if (index == 0 && Info is not null)
            UpdateView(Info, IsMine);
        if (index == 1)
            _cosmetics?.Refresh();
        Recolour();
    }

    private void Recolour()
    {
        for (var i = 0; i < _tabLooks.Count; i++)
            _tabLooks[i].color = i == CurrentIndex ? Chosen : Row;
    }

    private GameObject BuildCosmeticsPage()
    {
        var page = UiFactory.Rect(CardRect, "Page1", new Vector2(1400f, 640f), new Vector2(0f, -90f));
        _cosmetics = page.gameObject.AddComponent<CosmeticsPage>();
        _cosmetics.Build(page);
        return page.gameObject;
    }

    public void UpdateView(PlayerInfo info, bool isMine) => _profile?.UpdateView(info, isMine);

    public void OnClickChangeName() => Page.OnClickChangeName();

    public static void BuyCardChangeName(int gem, Action<bool> done) => PProfileManager.BuyCardChangeName(gem, done);

    /// <summary>The main player and the owned items into the local account, saved.</summary>
    public static void SaveAll()
    {
        if (!DataOfflineManager.IsAlive || DataOfflineManager.Instance.AccountCurrent is null)
            return;
        DataOfflineManager.Instance.UpdateFromMain();
        DataOfflineManager.Instance.UpdatePlayerItem();
    }

    public void OnClickBattleLog() => PUBattleLog.Show();
}
