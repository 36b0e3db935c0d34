/*
 * Draws one player's line inside a battle-log row, in two steps. Build makes the objects once and
 * stores references to them on the component; UpdateView then writes a player's record into those
 * objects and can be called again with another record. IsSoloLike splits the modes into solo and
 * team display, and TitleOf builds on it to pick a title number, which UpdateView turns into a
 * badge, a text or nothing. Both skill slots go through SetSkillImage.
 */
using Client.Config.Hub;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Client.PlayerData.Records;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Home.Profile;

/// <summary>
/// One player of a battle-log row: the hero's picture in its rarity's frame, the name, the title earned (or the MVP
/// mark), the superstar mark in team modes or the crown for the winner of a mode ranked by player, the two skills,
/// and in team modes whether the player fought on the local player's side.
/// </summary>
public sealed class BattleLogPlayerItemView : MonoBehaviour
{
    /// <summary>
    /// Build places children from the line's middle, so the edges lie at -215 and 215. The fixed
    /// offsets 42 and 102 do not follow a changed Width.
    /// </summary>
    public const float Width = 430f, Height = 48f;

    /// <summary>
    /// Build assigns these references; on a component added any other way they stay null and
    /// UpdateView fails.
    /// </summary>
    public Text txtPlayerName { get; private set; } = null!;
    public Text txtPlayerTitle { get; private set; } = null!;
    /// <summary>
    /// Sits at the same spot as txtPlayerTitle, so UpdateView shows at most one of the two.
    /// </summary>
    public GameObject objMVPTitle { get; private set; } = null!;
    public GameObject objSuperStar { get; private set; } = null!;
    public GameObject objKing { get; private set; } = null!;
    public RectTransform imgAvatar { get; private set; } = null!;
    public Image imgSkillIcon1 { get; private set; } = null!;
    public Image imgSkillIcon2 { get; private set; } = null!;
    public GameObject objMyBgItem { get; private set; } = null!;
    public GameObject teamObj { get; private set; } = null!;
    public GameObject enemyObj { get; private set; } = null!;

    /// <summary>
    /// The index only goes into the object's name; the player's data arrives later through
    /// UpdateView.
    /// </summary>
    public static BattleLogPlayerItemView Build(Transform pool, int index)
    {
        var root = UiFactory.Rect(pool, "Player" + index, new Vector2(Width, Height));
        root.gameObject.AddComponent<LayoutElement>().preferredHeight = Height;
        var view = root.gameObject.AddComponent<BattleLogPlayerItemView>();
        // Made before the other children because later siblings draw on top; made last, its tint
        // would cover them.
        view.objMyBgItem = UiFactory.Panel(root, "Mine", new Vector2(Width, Height), new Color(1f, 1f, 1f, 0.14f), 10f).gameObject;
        view.teamObj = UiFactory.Panel(root, "Team", new Vector2(8f, Height - 12f), new Color(0.3f, 0.6f, 1f), 4f, new Vector2(-Width / 2f + 6f, 0f)).gameObject;
        view.enemyObj = UiFactory.Panel(root, "Enemy", new Vector2(8f, Height - 12f), new Color(0.95f, 0.35f, 0.35f), 4f, new Vector2(-Width / 2f + 6f, 0f)).gameObject;
        view.imgAvatar = UiFactory.Rect(root, "Avatar", new Vector2(Height - 4f, Height - 4f), new Vector2(-Width / 2f + 38f, 0f));
        view.txtPlayerName = Label(root, "Name", 22, new Vector2(150f, Height), new Vector2(-Width / 2f + 140f, 0f), TextAnchor.MiddleLeft);
        view.txtPlayerTitle = Label(root, "Title", 18, new Vector2(96f, Height), new Vector2(42f, 0f), TextAnchor.MiddleCenter);
        view.txtPlayerTitle.color = MenuPopup.Accent;
        var mvp = UiFactory.Panel(root, "MVP", new Vector2(72f, 30f), MenuPopup.Accent, 8f, new Vector2(42f, 0f));
        HomeLook.Label(mvp.rectTransform, "Caption", "MVP", 18, new Vector2(72f, 30f), Vector2.zero, MenuPopup.Ink, bold: true);
        view.objMVPTitle = mvp.gameObject;
        view.objSuperStar = MenuIcons.Icon(root, "SuperStar", MenuIcons.ModeStar, 34f, new Vector2(102f, 0f)).gameObject;
        view.objKing = MenuIcons.Icon(root, "King", MenuIcons.ModeCrown, 34f, new Vector2(102f, 0f)).gameObject;
        // The centres fall at 145 and 189, leaving 6 units between the two 38-wide icons.
        view.imgSkillIcon1 = Client.Foundation.Atlas.Icons.Blank(root, "Skill1", 38f, new Vector2(Width / 2f - 70f, 0f));
        view.imgSkillIcon2 = Client.Foundation.Atlas.Icons.Blank(root, "Skill2", 38f, new Vector2(Width / 2f - 26f, 0f));
        return view;
    }

    private static Text Label(Transform parent, string name, int size, Vector2 box, Vector2 at, TextAnchor anchor)
    {
        var text = UiFactory.Label(parent, name, "", size, box, at, anchor);
        text.color = Color.white;
        return text;
    }

    /// <summary>Modes other than the two star modes and the death match are fought each for themselves.</summary>
    public static bool IsSoloLike(InGameMode mode) => mode is not (InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4 or InGameMode.DEATH_MATCH);

    /// <summary>The title a line shows: MVP (0) when earned, else the first title earned; none (-1) in solo-like modes.</summary>
    public static int TitleOf(BattleLogPlayerModel p, InGameMode mode) =>
        IsSoloLike(mode) || p.collections is not { Length: > 0 } titles ? -1 : titles.Contains(0) ? 0 : titles[0];

    public void UpdateView(BattleLogPlayerModel p, TeamId myTeam, InGameMode mode, string mainPlayerId)
    {
        var solo = IsSoloLike(mode);
        var title = TitleOf(p, mode);
        txtPlayerName.text = p.displayName;
        var hero = (HeroType)p.heroId;
        // Rarity falls back to COMMON when the configuration is not alive, not loaded or has no
        // entry for the hero.
        var rare = GameDataConfig.IsAlive ? GameDataConfig.Instance.heroDataConfig?.GetHeroConfig(hero)?.heroRare ?? Rare.COMMON : Rare.COMMON;
        // The holder is emptied first, or pictures would pile up with each update. Counting down
        // keeps the remaining indexes valid as children go.
        for (var i = imgAvatar.childCount - 1; i >= 0; i--)
            Destroy(imgAvatar.GetChild(i).gameObject);
        Client.Pictures.PictureLook.HeroCard(imgAvatar, "Picture", hero, 0, rare, imgAvatar.sizeDelta, Vector2.zero, Client.Pictures.PortraitFraming.Portrait);
        SetSkillImage(imgSkillIcon1, p.s1);
        SetSkillImage(imgSkillIcon2, p.s2);
        objSuperStar.SetActive(!solo && p.isSuperStar);
        // DUAL_SURVIVAL counts as solo here, so a player ranked 1 there gets the crown too.
        objKing.SetActive(solo && p.rank == 1);
        // In a team mode, collections of [3, 0] give 0 and the badge, [3, 5] give 3 and the text,
        // and an empty array gives -1 and neither.
        objMVPTitle.SetActive(title == 0);
        txtPlayerTitle.gameObject.SetActive(title > 0);
        if (title > 0)
            UIUtil.FormatCollectionText(txtPlayerTitle, (ECollection)title);
        var mine = p.playerId == mainPlayerId;
        objMyBgItem.SetActive(mine);
        // The local player's own line gets the team bar even if its teamId differs from myTeam,
        // which can happen when the recorded team is 0 and myTeam came from another player. Team
        // modes light exactly one bar, solo-like modes none.
        teamObj.SetActive(!solo && (mine || p.teamId == myTeam));
        enemyObj.SetActive(!solo && !mine && p.teamId != myTeam);
    }

    public static void SetSkillImage(Image image, int skillId)
    {
        // The icon is looked up by the enum member's name, so renaming a SkillType member changes
        // the key; an undefined id yields its digits instead.
        var picture = Client.Foundation.Atlas.Icons.Get(Client.Foundation.Atlas.Icons.Skill(((SkillType)skillId).ToString()));
        // Without a picture the whole slot is hidden, so a reused line does not keep showing the
        // previous skill.
        image.gameObject.SetActive(picture is not null);
        if (picture is not null)
            Client.Foundation.Atlas.Icons.Show(image, picture);
    }
}
