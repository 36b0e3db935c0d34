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
public sealed partial class LobbyScreen
{
    private const int MemberSlots = 3;

    private RectTransform _main = null!;
    private Text _name = null!, _heroName = null!;
    private readonly Text[] _skillLabels = new Text[2];
    private readonly SkillChangeEffect[] _skillEffects = new SkillChangeEffect[2];
    private readonly List<RectTransform> _members = [];
    private RectTransform _skinRow = null!;
    private readonly List<(int Skin, Image Look)> _skinTiles = [];
    private HeroType? _skinsOf;
    private GameObject _skills = null!;
    private int _skillSlot;
    private LobbyHeroModel _model = null!;

    /// <summary>The skill slot the open skill picker changes.</summary>
    public int SkillSlotPicking => _skills.activeSelf ? _skillSlot : -1;

    /// <summary>The hero model of the main slot.</summary>
    public LobbyHeroModel MainModel => _model;

    /// <summary>Member slots the mode's layout shows.</summary>
    public int MemberSlotsShown => _members.Count(m => m.gameObject.activeSelf);

    /// <summary>The pedestal scale of the main slot in the current layout.</summary>
    public float MainSlotScale => _main.localScale.x;

    /// <summary>The skins the tiles offer, each with whether the player may wear it.</summary>
    public IReadOnlyList<(int Skin, bool Unlocked)> SkinTiles => [.. _skinTiles.Select(t => (t.Skin, t.Look.GetComponent<Button>()!.interactable))];

    private void BuildParty(RectTransform panel)
    {
        _model = LobbyHeroModel.Build(transform);
        _main = UiFactory.Panel(panel, "Slot0", new Vector2(420f, 500f), Card, 24f, new Vector2(0f, 60f)).rectTransform;
        var picture = UiFactory.Panel(_main, "Model", new Vector2(256f, 320f), Card, 18f, new Vector2(0f, 70f));
        picture.gameObject.AddComponent<Mask>();
        var shown = UiFactory.Rect(picture.transform, "Picture", new Vector2(256f, 320f)).gameObject.AddComponent<RawImage>();
        shown.texture = LobbyHeroModel.Picture.Contents;
        _name = UiFactory.Label(_main, "Name", "", 30, new Vector2(400f, 40f), new Vector2(0f, 218f), TextAnchor.MiddleCenter);
        _heroName = UiFactory.Label(_main, "Hero", "", 30, new Vector2(400f, 40f), new Vector2(0f, -112f), TextAnchor.MiddleCenter);
        _heroName.color = Accent;
        for (var i = 0; i < 2; i++)
        {
            var index = i;
            var skill = UiFactory.Button(_main, "Skill_" + i, "", new Vector2(190f, 96f), Choice, new Vector2(i == 0 ? -100f : 100f, -190f), Color.white);
            skill.onClick.AddListener(() => OpenSkillPicker(index));
            _skillLabels[i] = skill.GetComponentInChildren<Text>(true)!;
            _skillLabels[i].fontSize = 22;
            var burst = UiFactory.Panel(skill.transform, "Burst", new Vector2(210f, 116f), new Color(Accent.r, Accent.g, Accent.b, 0.45f), 20f);
            burst.raycastTarget = false;
            _skillEffects[i] = skill.gameObject.AddComponent<SkillChangeEffect>();
            _skillEffects[i].Set(skill.GetComponent<Image>()!, _skillLabels[i], burst.gameObject);
        }
        for (var i = 0; i < MemberSlots; i++)
        {
            var member = UiFactory.Panel(panel, "Slot" + (i + 1), new Vector2(420f, 500f), new Color(Card.r, Card.g, Card.b, 0.6f), 24f, new Vector2(0f, 60f)).rectTransform;
            var slot = i;
            var invite = UiFactory.Button(member, "Invite", "+", new Vector2(140f, 140f), Choice, Vector2.zero, Accent);
            invite.GetComponentInChildren<Text>(true)!.fontSize = 80;
            invite.onClick.AddListener(() => Invite(slot));
            _members.Add(member);
        }
        _skinRow = UiFactory.Rect(panel, "Skins", new Vector2(900f, 64f), new Vector2(0f, -240f));
        _skills = Choices(panel, "SkillChoice", ELQe.LOBBY_CHOOSE_SKILL);
    }

    /// <summary>Places the slots as the mode lays them out: the main slot and the member slots the mode seats with it.</summary>
    private void LayOutParty()
    {
        var layout = PartyLayout.Of(Mode);
        _main.anchoredPosition = new Vector2(layout.MainX, 60f);
        _main.localScale = Vector3.one * (layout.MainScale / 1.2f);
        for (var i = 0; i < _members.Count; i++)
        {
            var shown = i < layout.MemberX.Count;
            _members[i].gameObject.SetActive(shown);
            if (!shown)
                continue;
            _members[i].anchoredPosition = new Vector2(layout.MemberX[i], 60f);
            _members[i].localScale = Vector3.one * (layout.MemberScale / 1.2f);
        }
        _skinRow.anchoredPosition = new Vector2(layout.MainX, -240f);
    }

    /// <summary>A member slot's invite mark: a new player is told when parties open; while ready it is refused.</summary>
    public void Invite(int slot)
    {
        if (!ApplicationUser.IsAlive)
            return;
        var needed = Config.Hub.RemoteConfigManager.IsAlive ? Config.Hub.RemoteConfigManager.Instance.CountBattleDataLocal : 5;
        if (ApplicationUser.Instance.MainPlayer.playerMatch.battle < needed)
            ShowToast(LobbyModes.LockText(needed));
        else if (IsSearching)
            ShowToast(LocalizeQeMgr.GetWork(ELQe.PARTY_ACTIONS_ERROR_READY));
    }

    /// <summary>The skill picker for one of the two slots, over the lobby; refused while the party is ready.</summary>
    public void OpenSkillPicker(int slot)
    {
        if (IsSearching)
        {
            ShowToast(LocalizeQeMgr.GetWork(ELQe.PARTY_ACTIONS_ERROR_READY));
            return;
        }
        HideChoices();
        _skillSlot = slot;
        FillSkills();
        _skills.SetActive(true);
    }

    /// <summary>The picker lists every skill the player has unlocked; the two in use are marked.</summary>
    private void FillSkills()
    {
        foreach (Transform child in _skills.transform.Cast<Transform>().ToList())
            if (child.name.StartsWith("SkillPick_", StringComparison.Ordinal))
                Destroy(child.gameObject);
        if (!ApplicationUser.IsAlive)
            return;
        var user = ApplicationUser.Instance;
        var main = user.MainPlayer;
        var owned = user.Context.Tables.OwnableSkills.Where(s => user.GetSkillCardModel(s) is { IsUnlock: true }).ToList();
        for (var i = 0; i < owned.Count; i++)
        {
            var skill = owned[i];
            var inUse = (int)skill == main.skillOne || (int)skill == main.skillTwo;
            var button = UiFactory.Button(_skills.transform, "SkillPick_" + skill, LocalizeVubMgr.GetWork("SKILL_NAME_" + skill), new Vector2(380f, 66f),
                (int)skill == (_skillSlot == 0 ? main.skillOne : main.skillTwo) ? Chosen : inUse ? Locked : Choice, new Vector2(-600f + i % 4 * 400f, 240f - i / 4 * 76f));
            button.GetComponentInChildren<Text>(true)!.fontSize = 26;
            button.onClick.AddListener(() => ChooseSkill(_skillSlot, skill));
        }
    }

    /// <summary>The skill goes into the slot (the other slot's skill swaps over), is kept for the hero and plays the slot's change look.</summary>
    public void ChooseSkill(int slot, SkillType skill)
    {
        HideChoices();
        if (!ApplicationUser.IsAlive)
            return;
        var main = ApplicationUser.Instance.MainPlayer;
        var hero = (HeroType)main.heroUsing;
        int[] before = [main.skillOne, main.skillTwo];
        var pair = LobbySkills.Change(before, slot, (int)skill);
        if (pair.SequenceEqual(before))
            return;
        LobbySkills.Store(hero, pair);
        for (var i = 0; i < 2; i++)
            if (pair[i] != before[i])
                _skillEffects[i].Play(SkillName(pair[i]));
        Refresh();
    }

    /// <summary>A skin tile: an unlocked skin becomes the hero's chosen skin, worn into the next battle.</summary>
    public void ChooseSkin(int skin)
    {
        if (!ApplicationUser.IsAlive)
            return;
        if (IsSearching)
        {
            ShowToast(LocalizeQeMgr.GetWork(ELQe.PARTY_ACTIONS_ERROR_READY));
            return;
        }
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

    /// <summary>The hero's skins as tiles, its own first; the ones the player has not unlocked greyed and refusing the press.</summary>
    private void FillSkins(HeroType hero)
    {
        if (_skinsOf == hero)
            return;
        _skinsOf = hero;
        foreach (var (_, look) in _skinTiles)
            Destroy(look.gameObject);
        _skinTiles.Clear();
        var skins = ApplicationUser.Instance.Context.Tables.Skins.SelectMany(s => s).Select(s => s.skinId).Where(s => s / 100 == (int)hero).Distinct().Order().ToList();
        for (var i = 0; i < skins.Count; i++)
        {
            var skin = skins[i];
            var x = (i - (skins.Count - 1) / 2f) * 290f;
            var tile = UiFactory.Button(_skinRow, "Skin_" + skin, LocalizationUtils.GetSHSkinName(skin), new Vector2(280f, 60f), Choice, new Vector2(x, 0f), Color.white);
            tile.GetComponentInChildren<Text>(true)!.fontSize = 24;
            tile.onClick.AddListener(() => ChooseSkin(skin));
            var unlocked = SkinUnlocked(skin) == true;
            tile.interactable = unlocked;
            if (!unlocked)
                tile.gameObject.AddComponent<UIEffect>().effectFactor = 1f;
            _skinTiles.Add((skin, tile.GetComponent<Image>()!));
        }
    }

    private static string SkillName(int skill) => LocalizeVubMgr.GetWork("SKILL_NAME_" + (SkillType)skill);

    /// <summary>The main slot shows the player, the hero's model in its skin, the two skills; the skin tiles mark the skin worn.</summary>
    private void RefreshParty()
    {
        LayOutParty();
        if (!ApplicationUser.IsAlive)
            return;
        var main = ApplicationUser.Instance.MainPlayer;
        var hero = (HeroType)main.heroUsing;
        _name.text = main.playerName;
        _name.color = Chosen;
        _heroName.text = LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey(hero));
        int[] skills = [main.skillOne, main.skillTwo];
        for (var i = 0; i < 2; i++)
            if (!_skillEffects[i].Playing)
                _skillLabels[i].text = SkillName(skills[i]);
        _model.Show(hero, main.skinUsing, PartySlotRules.ModelSize(mainPlayer: true));
        FillSkins(hero);
        foreach (var (skin, look) in _skinTiles)
            look.color = skin == main.skinUsing ? Chosen : Choice;
    }
}
