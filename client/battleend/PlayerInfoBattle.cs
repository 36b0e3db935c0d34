/*
 * Shows one player's battle record in a popup laid over the result. Create builds the views once
 * and leaves the popup hidden; OnShow fills them from a PlayerScoreModel, adds avatar, frame and
 * skin from the match's record when there is one, and spawns the hero model. DoHidePopup undoes
 * that and runs the close action OnShow was given. The views are reused from player to player, so
 * OnShow has to set or hide whatever the previous player left.
 */
using Client.Battle.Presentation.Heroes;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.BattleEnd;

/// <summary>A player's details over the result: level, figures, super star, damage dealt; Close restores the medal.</summary>
public sealed class PlayerInfoBattle : MonoBehaviour
{
    private Text? _name, _level, _figures, _superStar, _damage;
    private Image? imgAvatar, imgAvatarFrame, imgFury, imgSkill1, imgSkill2;
    /// <summary>
    /// Filled once by BuildPictures in the order of its marks table; OnShow walks it in that order,
    /// which decides which earned mark stands higher.
    /// </summary>
    private readonly List<CollectionObject> collectionObjects = [];
    /// <summary>
    /// Replaced by each OnShow and run by DoHidePopup after the popup is hidden; null until the
    /// first OnShow.
    /// </summary>
    private Action? _closeEvent;

    public string LevelText => _level?.text ?? "";

    /// <summary>The skill pictures shown: fury, first and second skill; none where a skill has no picture.</summary>
    public (Sprite? Fury, Sprite? Skill1, Sprite? Skill2) SkillImages => (imgFury?.sprite, imgSkill1?.sprite, imgSkill2?.sprite);

    public Sprite? AvatarShown => imgAvatar?.sprite;

    /// <summary>The collections whose marks show.</summary>
    public IEnumerable<ECollection> CollectionsShown => collectionObjects.Where(c => c.obj.activeSelf).Select(c => c.eCollection);

    /// <summary>
    /// The record last shown. It stays set after the popup closes, so it does not tell whether the
    /// popup is open.
    /// </summary>
    public PlayerScoreModel? Data { get; private set; }

    public string SuperStarText => _superStar?.text ?? "";

    /// <summary>
    /// Builds the whole popup in code and returns it inactive. OnShow uses the fields set here
    /// without null checks, so a view has to come from this method and not from a bare
    /// AddComponent.
    /// </summary>
    public static PlayerInfoBattle Create(Transform parent, GameOverManager controller)
    {
        var root = UiFactory.Stretch(parent, "PlayerInfoBattle");
        var dim = root.gameObject.AddComponent<Image>();
        dim.color = new Color(0.02f, 0.03f, 0.06f, 0.7f);
        var view = root.gameObject.AddComponent<PlayerInfoBattle>();
        var panel = BattleEndLook.Panel(root, "Panel", new Vector2(860f, 440f), Vector2.zero, BattleEndLook.Card, 22f);
        var t = panel.transform;
        view._panel = t;
        view._name = BattleEndLook.Label(t, "Name", "", 36, new Vector2(560f, 50f), new Vector2(120f, 160f), BattleEndLook.Gold, bold: true);
        view._level = BattleEndLook.Label(t, "Level", "", 26, new Vector2(560f, 40f), new Vector2(120f, 110f), BattleEndLook.Ink);
        view._figures = BattleEndLook.Label(t, "Figures", "", 26, new Vector2(560f, 120f), new Vector2(120f, 20f), BattleEndLook.Ink);
        view._superStar = BattleEndLook.Label(t, "SuperStar", "", 24, new Vector2(560f, 40f), new Vector2(120f, -60f), BattleEndLook.InkSoft);
        view._damage = BattleEndLook.Label(t, "Damage", "", 24, new Vector2(560f, 40f), new Vector2(120f, -100f), BattleEndLook.InkSoft);
        view.BuildPictures(t);
        BattleEndLook.Button(t, "Close", BattleEndLook.Text(ELDrel.BE_OK), new Vector2(200f, 60f), new Vector2(120f, -170f), BattleEndLook.Confirm).onClick.AddListener(view.OnClickClose);
        root.gameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// The card's transform, kept so that OnShow can spawn the hero model under the panel and not
    /// under the dimmed root.
    /// </summary>
    private Transform? _panel;

    /// <summary>The avatar in its frame by the name, the three skill pictures and a mark per collection beside the level.</summary>
    private void BuildPictures(Transform t)
    {
        imgAvatarFrame = UiFactory.Rect(t, "AvatarFrame", new Vector2(84f, 84f), new Vector2(-110f, 160f)).gameObject.AddComponent<Image>();
        imgAvatar = UiFactory.Rect(imgAvatarFrame.transform, "Avatar", new Vector2(70f, 70f)).gameObject.AddComponent<Image>();
        imgAvatarFrame.raycastTarget = imgAvatar.raycastTarget = false;
        // Both pictures start disabled because they have no sprite yet; OnShow enables each one
        // once it has something to draw.
        imgAvatarFrame.enabled = imgAvatar.enabled = false;
        // The three skill pictures share size and height and differ in name and x; their steps of
        // 66 leave a gap of 10 between pictures 56 wide.
        Image Skill(string name, float x)
        {
            var image = UiFactory.Rect(t, name, new Vector2(56f, 56f), new Vector2(x, -60f)).gameObject.AddComponent<Image>();
            image.raycastTarget = false;
            return image;
        }
        (imgFury, imgSkill1, imgSkill2) = (Skill("Fury", 240f), Skill("Skill1", 306f), Skill("Skill2", 372f));
        // The texts are looked up here, once, while the popup is built; OnShow only switches and
        // moves the finished labels.
        var marks = new (ECollection Kind, string Text)[]
        {
            (ECollection.MVP, "MVP"),
            (ECollection.TEAMMVP, LocalizeQeMgr.GetWork(ELQe.PLAYERINFO_TEAMMVP)),
            (ECollection.SERIALKILLER, LocalizeQeMgr.GetWork(ELQe.PLAYERINFO_SEKI)),
            (ECollection.ROCKSTAR, LocalizeQeMgr.GetWork(ELQe.PLAYERINFO_ROCKSTAR)),
            (ECollection.NANNY, LocalizeQeMgr.GetWork(ELQe.PLAYERINFO_NANNY)),
        };
        for (var i = 0; i < marks.Length; i++)
        {
            // Gives each mark a first place 28 below the one before, from y 110 down to -2 for the
            // fifth. OnShow moves the earned ones, so these places hold only until then.
            var mark = BattleEndLook.Label(t, "Collection_" + marks[i].Kind, marks[i].Text, 18, new Vector2(190f, 28f), new Vector2(325f, 110f - i * 28f), BattleEndLook.Gem, bold: true);
            collectionObjects.Add(new CollectionObject(marks[i].Kind, mark.gameObject));
        }
    }

    /// <summary>The hero's model on the popup's card, while the popup shows a player.</summary>
    public HeroCardModel? Model { get; private set; }

    /// <summary>
    /// Fills the popup for one player and opens it. It may be called again without a close in
    /// between: the texts are overwritten, the marks are switched anew and the earlier model is
    /// despawned before the next is spawned.
    /// </summary>
    public void OnShow(Action closeEvent, PlayerScoreModel data)
    {
        gameObject.SetActive(true);
        _closeEvent = closeEvent;
        Data = data;
        var c = NumberCulture.Current;
        _name!.text = data.playerName;
        // the match's record of the player: its avatar, frame and skin; a bot without one keeps the pictures and shows skin 0
        var record = PlayAgainBook.FindInMatch(data.playerName);
        // The experience shown is a total worked out by the runtime configuration from the level
        // and the percentage within it; without that configuration it reads 0.
        var exp = Config.Hub.GameDataConfig.IsAlive ? Config.Hub.GameDataConfig.Instance.RuntimeConfig?.GetTotalExp(data.levelCur, data.percentLVCur) ?? 0 : 0;
        _level!.text = string.Format(c, LocalizeVubMgr.GetWork(ELVub.BE_LV_EXP_COLLECT), data.levelCur, exp);
        if (record is not null)
        {
            // The record's own picture wins; when it is null the sprite already on the image is
            // kept, so the assignment never clears a picture.
            imgAvatar!.sprite = record.SprAvatar ?? imgAvatar.sprite;
            imgAvatarFrame!.sprite = record.SprAvatarFrame ?? imgAvatarFrame.sprite;
        }
        // An image without a sprite is switched off so that it does not draw as an empty block;
        // the frame is judged separately from the avatar.
        imgAvatar!.enabled = imgAvatar.sprite is not null;
        imgAvatarFrame!.enabled = imgAvatarFrame.sprite is not null;
        ShowSkill(imgFury!, data.skillFury);
        ShowSkill(imgSkill1!, data.skill1);
        ShowSkill(imgSkill2!, data.skill2);
        // the marks earned stand one under the other, without gaps for the others
        var row = 0;
        foreach (var mark in collectionObjects)
        {
            // The row number rises only for marks that show. With MVP and NANNY earned, MVP goes
            // to y 110 and NANNY to 82, although NANNY was built at -2.
            mark.obj.SetActive(data.collections.Contains(mark.eCollection));
            if (mark.obj.activeSelf)
                ((RectTransform)mark.obj.transform).anchoredPosition = new Vector2(325f, 110f - row++ * 28f);
        }
        _figures!.text = BattleEndLook.Text(ELDrel.BE_KILLS) + " " + data.killCount.ToString(c) + "   " + BattleEndLook.Text(ELDrel.BE_DEATHS) + " " + data.deadCount.ToString(c)
            + "\n" + BattleEndLook.Text(ELDrel.BE_ASSISTS) + " " + data.assistCount.ToString(c) + "   " + BattleEndLook.Text(ELDrel.BE_STARS) + " " + data.TotalStar.ToString(c);
        _superStar!.text = "★ " + BattleEndLook.Text(data.hasSuperStar ? ELDrel.BE_ANSWER_YES : ELDrel.BE_ANSWER_NO);
        _damage!.text = BattleEndLook.Text(ELDrel.BE_DAMAGE) + " " + data.questData.TotalDamage.ToString("N0", c);
        // The skin comes from the match's record and not from the score data, which is why a
        // player without a record is drawn with skin 0.
        var skin = record?.ingameInfo.skinId ?? 0;
        // The model is spawned anew for each player, so the one from an earlier OnShow has to go
        // first or two would stand on the card.
        Model?.Despawn();
        Model = HeroCardModel.Spawn(_panel!, data.heroType, skin, new Vector2(240f, 360f), new Vector2(-290f, 0f));
    }

    /// <summary>A skill's picture when the catalogue has one; otherwise the picture stays as it is.</summary>
    private static void ShowSkill(Image image, Simulation.Core.SkillType skill)
    {
        // With a catalogue entry the picture is tried in order: the entry's own image, the atlas
        // icon named after the skill, then the sprite already there. Without an entry nothing is
        // assigned.
        if (Config.Hub.GameDataConfig.IsAlive && Config.Hub.GameDataConfig.Instance.skillConfig?.GetConfigByType(skill) is { } asset)
            image.sprite = asset.skillImage ?? Foundation.Atlas.Icons.Get(Foundation.Atlas.Icons.Skill(skill.ToString())) ?? image.sprite;
        // Runs whether or not an entry was found, so a picture that has never had a sprite stays
        // hidden.
        image.enabled = image.sprite is not null;
    }

    public void OnClickClose() => DoHidePopup();

    /// <summary>The model goes back, the popup hides and the close action (the result's medal) runs.</summary>
    public void DoHidePopup()
    {
        // Clearing the reference after the despawn keeps the next OnShow from despawning the same
        // model again. The close action comes last, so it runs with the popup already hidden.
        Model?.Despawn();
        Model = null;
        gameObject.SetActive(false);
        _closeEvent?.Invoke();
    }
}
