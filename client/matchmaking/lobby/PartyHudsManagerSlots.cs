using Client.Config.Catalogue;
using Client.Foundation.Localisation;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.MatchMaking.Lobby;

/// <summary>
/// The lobby's party slots: the main slot with the hero's 3D model, name, hero and two skill slots (each opening the
/// skill picker), the hero's skin tiles under it, and the member slots of the mode's layout, empty with their invite mark.
/// </summary>
public sealed partial class PartyHudsManager
{
    private const int MemberSlots = 3;

    private PartyMainPlayerHud mainPlayerHud = null!;
    private readonly List<PartyPlayerHud> allOtherHuds = [];
    private RectTransform _skinRow = null!;
    private readonly List<FBSkinItemView> _skinTiles = [];
    private HeroType? _skinsOf;
    private PFBSkillChange _skills = null!;

    /// <summary>The player id each filled slot shows, the main player's included.</summary>
    public Dictionary<string, PartyPlayerHud> dictPlayerHuds { get; } = [];

    /// <summary>The main player's slot.</summary>
    public PartyMainPlayerHud MainPlayerHud => mainPlayerHud;

    /// <summary>The member slots.</summary>
    public IReadOnlyList<PartyPlayerHud> AllOtherHuds => allOtherHuds;

    /// <summary>The skill slot the open skill picker changes.</summary>
    public int SkillSlotPicking => _skills.gameObject.activeSelf ? _skills.SlotIndex : -1;

    /// <summary>The hero model of the main slot.</summary>
    public LobbyHeroModel MainModel => mainPlayerHud.Model;

    /// <summary>Member slots the mode's layout shows.</summary>
    public int MemberSlotsShown => allOtherHuds.Count(m => m.IsActive);

    /// <summary>The pedestal scale of the main slot in the current layout.</summary>
    public float MainSlotScale => mainPlayerHud.hudDesk.localScale.x;

    /// <summary>The skins the tiles offer, each with whether the player may wear it.</summary>
    public IReadOnlyList<(int Skin, bool Unlocked)> SkinTiles => [.. _skinTiles.Select(t => (t.SkinID, t.IsUnlock))];

    public IReadOnlyList<FBSkinItemView> SkinItems => _skinTiles;

    private void BuildParty(RectTransform panel)
    {
        _skills = Choices(panel, "SkillChoice", ELQe.LOBBY_CHOOSE_SKILL).AddComponent<PFBSkillChange>();
        mainPlayerHud = PartyMainPlayerHud.Create(panel, transform, IsHost, ShowSkillPopup, RefusedWhileReady);
        for (var i = 0; i < MemberSlots; i++)
            allOtherHuds.Add(PartyPlayerHud.Create(panel, i, IsHost));
        _skinRow = UiFactory.Rect(panel, "Skins", new Vector2(3f * FBSkinItemView.TileWidth + 20f, FBSkinItemView.TileHeight), new Vector2(0f, -240f));
        // the popup stands over the slots
        _skills.transform.SetAsLastSibling();
        mainPlayerHud.Initiate(this);
        foreach (var hud in allOtherHuds)
            hud.Initiate(this);
    }

    private PFBSkillChange? ShowSkillPopup()
    {
        HideChoices();
        return _skills;
    }

    private bool IsHost(string playerId) => Net?.Parties.partyController.CheckIsHost(playerId) ?? true;

    /// <summary>Places the slots as the mode lays them out: the main slot and the member slots the mode seats with it.</summary>
    private void SetUpAllHuds()
    {
        var layout = PartyLayout.Of(Mode);
        mainPlayerHud.hudDesk.anchoredPosition = new Vector2(layout.MainX, 60f);
        mainPlayerHud.ScaleHudDesk(layout.MainScale);
        for (var i = 0; i < allOtherHuds.Count; i++)
        {
            var hud = allOtherHuds[i];
            hud.IsActive = i < layout.MemberX.Count && !_eventHud;
            if (!hud.IsActive)
                continue;
            hud.hudDesk.anchoredPosition = new Vector2(layout.MemberX[i], 60f);
            hud.ScaleHudDesk(layout.MemberScale);
        }
        _skinRow.anchoredPosition = new Vector2(layout.MainX, -240f);
    }

    /// <summary>The main slot shows the player; every party member gets the first free slot.</summary>
    private void ShowMainPlayer()
    {
        if (!ApplicationUser.IsAlive)
            return;
        var main = ApplicationUser.Instance.MainPlayer;
        mainPlayerHud.SetDataHud(main);
        dictPlayerHuds[main.id] = mainPlayerHud;
        foreach (var other in Net?.Parties.partyController.GetOtherPlayers().Values ?? Enumerable.Empty<PlayerData.Profiles.OtherPlayer>())
            ShowOtherPlayer(other);
    }

    /// <summary>A member not yet shown takes the first empty, active member slot; with none free it is not shown.</summary>
    public void ShowOtherPlayer(PlayerData.Profiles.PlayerInfo? player)
    {
        if (player is null || dictPlayerHuds.ContainsKey(player.id))
            return;
        if (allOtherHuds.FirstOrDefault(h => h.IsEmpty && h.IsActive) is not { } hud)
            return;
        hud.SetDataHud(player);
        dictPlayerHuds[player.id] = hud;
    }

    /// <summary>Shows or hides the plate of every filled slot, as the menu shows or hides its home tab.</summary>
    public void SetActiveAllHuds(bool shown)
    {
        foreach (var hud in dictPlayerHuds.Values)
            hud.SetActive(shown);
    }

    /// <summary>A member slot's invite mark: a new player is told when parties open; while ready it is refused.</summary>
    public void Invite(int slot)
    {
        if (!ApplicationUser.IsAlive)
            return;
        var needed = Config.Hub.RemoteConfigManager.IsAlive ? Config.Hub.RemoteConfigManager.Instance.CountBattleDataLocal : 5;
        if (ApplicationUser.Instance.MainPlayer.playerMatch.battle < needed)
            ShowToast(LobbyModes.LockText(needed));
        else
            RefusedWhileReady();
    }

    /// <summary>The skill change popup for one of the two slots, over the lobby; refused while the party is ready.</summary>
    public void OpenSkillPicker(int slot)
    {
        if (RefusedWhileReady())
            return;
        HideChoices();
        mainPlayerHud.heroSkillManager.Views[slot].OnClickSkill();
    }

    /// <summary>A press the ready party refuses: the unable sound and the toast that says why.</summary>
    private bool RefusedWhileReady()
    {
        if (!IsSearching && !(ApplicationUser.IsAlive && ApplicationUser.Instance.MainPlayer.statusPlaying == (int)PlayerData.Status.PlayerStatus.IN_PARTY_READY))
            return false;
        PlayUnable();
        ShowToast(LocalizeQeMgr.GetWork(ELQe.PARTY_ACTIONS_ERROR_READY));
        return true;
    }

    private static void PlayUnable()
    {
        if (Foundation.Audio.AudioManager.IsAlive)
            Foundation.Audio.AudioManager.Instance.PlayFX(Foundation.Audio.MenuSfxType.snd_gui_unableaction);
    }

    /// <summary>The skill goes into the slot (the other slot's skill swaps over), is kept for the hero and plays the slot's change look.</summary>
    public void ChooseSkill(int slot, SkillType skill)
    {
        HideChoices();
        if (FBHeroSkillManager.AssetOf((int)skill) is not { } asset || mainPlayerHud.heroSkillManager.SkillTypes[slot] == (int)skill)
            return;
        mainPlayerHud.heroSkillManager.Views[slot].ChangeSkill(asset);
        Refresh();
    }

    /// <summary>The main slot filled again from the player, its skills and skin derived again: the hero changed elsewhere.</summary>
    public void UpdateMainHud()
    {
        if (ApplicationUser.IsAlive)
            mainPlayerHud.SetDataHud(ApplicationUser.Instance.MainPlayer);
    }

    /// <summary>The main slot shown again as the player stands, nothing derived.</summary>
    public void ReInitMainHud() => mainPlayerHud.ReInitDataHud();

    /// <summary>A skin tile: an unlocked skin becomes the hero's chosen skin, worn into the next battle.</summary>
    public void ChooseSkin(int skin)
    {
        if (!ApplicationUser.IsAlive)
            return;
        if (RefusedWhileReady())
            return;
        var main = ApplicationUser.Instance.MainPlayer;
        var hero = (HeroType)main.heroUsing;
        if (skin / 100 != (int)hero || SkinUnlocked(skin) != true)
            return;
        if (PlayerData.Heroes.UserInGameHeroInfoManager.IsAlive && PlayerData.Heroes.UserInGameHeroInfoManager.Instance.DataModel is not null)
        {
            PlayerData.Heroes.UserInGameHeroInfoManager.Instance.SetSelectingSkinByHero(hero, skin);
            PlayerData.Heroes.UserInGameHeroInfoManager.Instance.Save();
        }
        main.ChangeInfoGame(hero, main.skillOne, main.skillTwo, skin, false);
        Refresh();
    }

    /// <summary>The hero's skins as tiles, its own first; the ones the player has not unlocked greyed, their press saying how to get them.</summary>
    private void FillSkins(HeroType hero)
    {
        if (_skinsOf == hero)
            return;
        _skinsOf = hero;
        foreach (var tile in _skinTiles)
            Destroy(tile.gameObject);
        _skinTiles.Clear();
        var skins = ApplicationUser.Instance.Context.Tables.Skins.SelectMany(s => s).Select(s => s.skinId).Where(s => s / 100 == (int)hero).Distinct().Order().ToList();
        var table = Config.Hub.GameDataConfig.IsAlive ? Config.Hub.GameDataConfig.Instance.skinConfig : null;
        for (var i = 0; i < skins.Count; i++)
        {
            var skin = skins[i];
            var tile = FBSkinItemView.Create(_skinRow, skin, new Vector2((i - (skins.Count - 1) / 2f) * (FBSkinItemView.TileWidth + 10f), 0f), RefusedWhileReady);
            tile.onClickSkinEvent = t => ChooseSkin(t.SkinID);
            tile.onClickLockedEvent = _ => ShowToast(Foundation.Localisation.LocalizeDrelMgr.GetWork(Foundation.Localisation.ELDrel.BE_SKIN_HOW_TO_GET));
            tile.SetData(table?.GetSkinConfig(skin) ?? new SkinConfigInfo { skinId = skin, isUnlocked = SkinUnlocked(skin) == true }, IsSearching);
            _skinTiles.Add(tile);
        }
    }

    /// <summary>The slots laid out for the mode and filled; the skin tiles mark the skin worn.</summary>
    private void RefreshParty()
    {
        SetUpAllHuds();
        if (!ApplicationUser.IsAlive)
            return;
        ShowMainPlayer();
        var main = ApplicationUser.Instance.MainPlayer;
        FillSkins((HeroType)main.heroUsing);
        foreach (var tile in _skinTiles)
            tile.SetSelected(tile.SkinID == main.skinUsing);
    }
}
