/*
 * Draws one row of the recommended pairs and reports when its pair is in use. Build creates the
 * row once; SetData then fills it and compares its pair with the one in the slots. A match goes to
 * SetSelected, anything else to UnSelect, and a press on Pick also ends in SetSelected. The
 * callback's last argument tells the two routes apart: true for a press, false for a match found
 * while filling the row.
 */
using Client.Config.Catalogue;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Presentation;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Collection;

/// <summary>
/// One recommended pair: its number, both skills' pictures and names, and either "In use" when it is the pair the
/// slots hold (in either order) or a Pick button, usable only while both skills are unlocked.
/// </summary>
public sealed class SkillsComboRecommendItem : MonoBehaviour
{
    public static readonly Color colorPicked = new(0.35f, 0.8f, 0.45f), colorNotPicked = new(0.2f, 0.25f, 0.37f);

    public Text txtStyleName { get; private set; } = null!;
    public Button btnSelect { get; private set; } = null!;
    public Image imgSkill1 { get; private set; } = null!;
    public Image imgSkill2 { get; private set; } = null!;
    public Image imgStatus { get; private set; } = null!;
    public GameObject objTxtPicked { get; private set; } = null!;
    public SkillsRecommendConfig? skillsRecommend { get; private set; }
    /// <summary>
    /// Set by SetData once both skills are found in the player's data, and handed to the callback
    /// by SetSelected.
    /// </summary>
    public SkillType skill1 { get; private set; }
    public SkillType skill2 { get; private set; }
    private Action<SkillsComboRecommendItem, SkillType, SkillType, bool>? onSelected;
    /// <summary>
    /// The caller's own array, not a copy, so later changes to its elements show in AlreadyPicked.
    /// The empty default makes that test false before SetData has run.
    /// </summary>
    private SkillType[] _current = [];

    /// <summary>
    /// The row is 1000 wide and is laid out from its centre: the first name covers -290 to -70, the
    /// second 50 to 270, and Pick 300 to 480. The "Style", "Name1" and "Name2" labels are not kept
    /// in fields but looked up by name later, so renaming one here means changing its lookup as
    /// well.
    /// </summary>
    public static SkillsComboRecommendItem Build(Transform parent, int index, Vector2 at)
    {
        var status = UiFactory.Panel(parent, "Combo_" + index, new Vector2(1000f, 110f), colorNotPicked, 18f, at);
        var row = status.gameObject.AddComponent<SkillsComboRecommendItem>();
        row.imgStatus = status;
        row.txtStyleName = CollectionLook.Label(status.transform, "Number", "", 40, new Vector2(80f, 100f), new Vector2(-450f, 10f), TextAnchor.MiddleCenter, CollectionLook.Accent);
        CollectionLook.Label(status.transform, "Style", "", 18, new Vector2(110f, 30f), new Vector2(-450f, -36f), TextAnchor.MiddleCenter);
        row.imgSkill1 = Client.Foundation.Atlas.Icons.Blank(status.transform, "Skill1", 86f, new Vector2(-350f, 0f));
        CollectionLook.Label(status.transform, "Name1", "", 26, new Vector2(220f, 90f), new Vector2(-180f, 0f));
        row.imgSkill2 = Client.Foundation.Atlas.Icons.Blank(status.transform, "Skill2", 86f, new Vector2(-10f, 0f));
        CollectionLook.Label(status.transform, "Name2", "", 26, new Vector2(220f, 90f), new Vector2(160f, 0f));
        row.btnSelect = CollectionLook.Button(status.transform, "Pick", LocalizeDrelMgr.GetWork(ELDrel.SKR_PICK), new Vector2(180f, 76f), new Vector2(390f, 0f), CollectionLook.Green, row.OnClickPickCombo);
        // Occupies the same place as the Pick button; SetSelected and UnSelect switch the two so
        // that one shows at a time.
        row.objTxtPicked = CollectionLook.Label(status.transform, "Picked", LocalizeDrelMgr.GetWork(ELDrel.SKR_PICKED), 30, new Vector2(180f, 76f), new Vector2(390f, 0f), TextAnchor.MiddleCenter, Color.white).gameObject;
        return row;
    }

    /// <summary>A row for a recommended pair, numbered from 1, against the pair the slots hold now.</summary>
    public void SetData(SkillsRecommendConfig config, int number, SkillType[] current, Action<SkillsComboRecommendItem, SkillType, SkillType, bool> action)
    {
        // These fields come first because AlreadyPicked reads the pair and the slots, and
        // SetSelected may invoke the callback before this method returns.
        skillsRecommend = config;
        onSelected = action;
        _current = current;
        txtStyleName.text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        imgStatus.transform.Find("Style")!.GetComponent<Text>()!.text = StyleName(config.playStyle);
        var user = ApplicationUser.Instance;
        var first = user.DicSkillDataModel.GetValueOrDefault(config.skill1);
        var second = user.DicSkillDataModel.GetValueOrDefault(config.skill2);
        if (first is null || second is null)
        {
            // a pair naming a skill the catalogue does not have is shown without pictures and cannot be picked
            CollectionLook.SetUsable(btnSelect, false);
            return;
        }
        (skill1, skill2) = (config.skill1, config.skill2);
        Show(imgSkill1, skill1, "Name1");
        Show(imgSkill2, skill2, "Name2");
        // A pair already in the slots is drawn in full colour without checking the unlock flags.
        // The callback still fires, with false, so the receiver learns which row is the current
        // one although nobody pressed it.
        if (AlreadyPicked())
        {
            Grey(imgSkill1, false);
            Grey(imgSkill2, false);
            SetSelected(false);
            return;
        }
        Grey(imgSkill1, !first.IsUnlock);
        Grey(imgSkill2, !second.IsUnlock);
        // Brings the Pick button back in case the row was last drawn as selected, before its
        // usability is decided.
        UnSelect();
        CollectionLook.SetUsable(btnSelect, first.IsUnlock && second.IsUnlock);
    }

    /// <summary>The play style's own name under the row's number.</summary>
    public static string StyleName(Client.Foundation.Util.PlayStyleType style) => LocalizeQeMgr.GetWork(style switch
    {
        Client.Foundation.Util.PlayStyleType.safe_play => ELQe.SKR_STYLE_SAFE,
        Client.Foundation.Util.PlayStyleType.damage_dealer => ELQe.SKR_STYLE_DAMAGE_DEALER,
        Client.Foundation.Util.PlayStyleType.full_control => ELQe.SKR_STYLE_FULL_CONTROL,
        Client.Foundation.Util.PlayStyleType.burst_damage => ELQe.SKR_STYLE_BURST_DAMAGE,
        Client.Foundation.Util.PlayStyleType.harrassment => ELQe.SKR_STYLE_HARRASSMENT,
        Client.Foundation.Util.PlayStyleType.tanker => ELQe.SKR_STYLE_TANKER,
        Client.Foundation.Util.PlayStyleType.support => ELQe.SKR_STYLE_SUPPORT,
        Client.Foundation.Util.PlayStyleType.hit_and_run => ELQe.SKR_STYLE_HIT_AND_RUN,
        _ => ELQe.SKR_STYLE_CUSTOM,
    });

    /// <summary>
    /// The label argument must be the exact name given in Build, since the text is found among the
    /// row's direct children by that name.
    /// </summary>
    private void Show(Image image, SkillType skill, string label)
    {
        Client.Foundation.Atlas.Icons.Show(image, SkillIcons.IconOf(skill));
        imgStatus.transform.Find(label)!.GetComponent<Text>()!.text = CollectionLook.SkillName(skill);
    }

    /// <summary>
    /// Adds the effect component on first use and reuses it after, so a refilled row can go from
    /// grey to colour and back.
    /// </summary>
    private static void Grey(Image image, bool grey) =>
        (image.GetComponent<UIEffect>() ?? image.gameObject.AddComponent<UIEffect>()).effectFactor = grey ? 1f : 0f;

    /// <summary>The pair the slots hold, in either order.</summary>
    public bool AlreadyPicked() => _current.Length == 2 && skillsRecommend is { } r
        && (r.skill1 == _current[0] && r.skill2 == _current[1] || r.skill1 == _current[1] && r.skill2 == _current[0]);

    /// <summary>
    /// Changes this row alone and leaves _current as it was, so AlreadyPicked keeps answering for
    /// the slots rather than for the press. The row passes itself along so the receiver can tell it
    /// from the others.
    /// </summary>
    public void SetSelected(bool hasCallback)
    {
        imgStatus.color = colorPicked;
        btnSelect.gameObject.SetActive(false);
        objTxtPicked.SetActive(true);
        onSelected?.Invoke(this, skill1, skill2, hasCallback);
    }

    /// <summary>
    /// The reverse of SetSelected, except that it invokes no callback.
    /// </summary>
    public void UnSelect()
    {
        imgStatus.color = colorNotPicked;
        btnSelect.gameObject.SetActive(true);
        objTxtPicked.SetActive(false);
    }

    public void OnClickPickCombo() => SetSelected(true);
}
