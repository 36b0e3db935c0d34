using Client.Config.Catalogue;
using Client.Foundation.Localisation;
using Client.PlayerData.Profiles;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.MatchMaking.Lobby;

/// <summary>
/// The player's own party slot: the hero's 3D model (a tap on it opens the hero picker), the name plate, the hero's
/// name and two skill slots, each opening the skill picker and playing its change look when its skill changes.
/// </summary>
public sealed class PartyMainPlayerHud : PartyPlayerHud
{
    private Text _heroName = null!;
    private readonly Text[] _skillLabels = new Text[2];
    private readonly SkillChangeEffect[] _skillEffects = new SkillChangeEffect[2];

    /// <summary>The hero model standing on the slot.</summary>
    public LobbyHeroModel Model { get; private set; } = null!;

    /// <summary>The two skills the slot shows.</summary>
    public int[] skills { get; private set; } = [0, 0];

    public static PartyMainPlayerHud Create(RectTransform panel, Transform modelParent, Func<string, bool> isHost)
    {
        var desk = UiFactory.Panel(panel, "Slot0", new Vector2(420f, 500f), PartyHudsManager.Card, 24f, new Vector2(0f, 60f));
        var hud = desk.gameObject.AddComponent<PartyMainPlayerHud>();
        hud.Model = LobbyHeroModel.Build(modelParent);
        var picture = UiFactory.Panel(desk.transform, "Model", new Vector2(256f, 320f), PartyHudsManager.Card, 18f, new Vector2(0f, 70f));
        picture.gameObject.AddComponent<Mask>();
        picture.gameObject.AddComponent<Button>().onClick.AddListener(hud.OnClickHeroModel);
        var shown = UiFactory.Rect(picture.transform, "Picture", new Vector2(256f, 320f)).gameObject.AddComponent<RawImage>();
        shown.texture = LobbyHeroModel.Picture.Contents;
        shown.raycastTarget = false;
        hud._heroName = UiFactory.Label(desk.transform, "Hero", "", 30, new Vector2(400f, 40f), new Vector2(0f, -112f), TextAnchor.MiddleCenter);
        hud._heroName.color = PartyHudsManager.Accent;
        for (var i = 0; i < 2; i++)
            hud.BuildSkillSlot(desk.transform, i);
        // the player's own slot has no invite mark
        var noInvite = UiFactory.Rect(desk.transform, "NoInvite", Vector2.zero).gameObject;
        hud.Build(desk.rectTransform, noInvite, isHost);
        return hud;
    }

    private void BuildSkillSlot(Transform desk, int index)
    {
        var skill = UiFactory.Button(desk, "Skill_" + index, "", new Vector2(190f, 96f), PartyHudsManager.Choice, new Vector2(index == 0 ? -100f : 100f, -190f), Color.white);
        skill.onClick.AddListener(() => controller?.OpenSkillPicker(index));
        _skillLabels[index] = skill.GetComponentInChildren<Text>(true)!;
        _skillLabels[index].fontSize = 22;
        var accent = PartyHudsManager.Accent;
        var burst = UiFactory.Panel(skill.transform, "Burst", new Vector2(210f, 116f), new Color(accent.r, accent.g, accent.b, 0.45f), 20f);
        burst.raycastTarget = false;
        _skillEffects[index] = skill.gameObject.AddComponent<SkillChangeEffect>();
        _skillEffects[index].Set(skill.GetComponent<Image>()!, _skillLabels[index], burst.gameObject);
    }

    /// <summary>The player fills the slot, the loadout a try-out replaced given back first, unless the try is still searching.</summary>
    public override void SetDataHud(PlayerInfo player)
    {
        if (controller is not { IsSearching: true })
            PartyHudsManager.EndTry();
        base.SetDataHud(player);
    }

    /// <summary>The name plate, the hero's name and model in its skin, and the two skills unless one is playing its change.</summary>
    public override void InitDataHud()
    {
        base.InitDataHud();
        if (playerInfo is not { } player)
            return;
        var hero = (HeroType)player.heroUsing;
        _heroName.text = LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey(hero));
        skills = [player.skillOne, player.skillTwo];
        for (var i = 0; i < 2; i++)
            if (!_skillEffects[i].Playing)
                _skillLabels[i].text = SkillName(skills[i]);
        Model.Show(hero, player.skinUsing, PartySlotRules.ModelSize(mainPlayer: true));
    }

    /// <summary>The slot's skill changed: its change look plays with the new skill's name.</summary>
    public void OnChangeSkill(int index, int skill) => _skillEffects[index].Play(SkillName(skill));

    private static string SkillName(int skill) => LocalizeVubMgr.GetWork("SKILL_NAME_" + (SkillType)skill);

    /// <summary>The hero's voice as the search starts.</summary>
    public void PlayVoiceFindMatch()
    {
        if (playerInfo is not null && Foundation.Audio.AudioManager.IsAlive)
            Foundation.Audio.AudioManager.Instance.PlayVoiceFX((HeroType)playerInfo.heroUsing);
    }

    /// <summary>A tap on the hero's model opens the hero picker.</summary>
    public override void OnClickHeroModel() => controller?.ShowHeroChoice();
}
