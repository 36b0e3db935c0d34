/*
 * Offers the unlocked skills as a grid of buttons and hands the picked one to whoever opened the
 * popup. SetReferenceSkillChange keeps the slot and the callback, has Fill rebuild the buttons,
 * then shows the popup. A button leads to Pick, which closes the popup and then calls back with
 * the skill's asset and the slot. The popup changes no pair itself.
 */
using Client.Config.Catalogue;
using Client.Foundation.Localisation;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.MatchMaking.Lobby;

/// <summary>
/// The lobby's skill change popup: every skill the player has unlocked, each with its picture beside its name, the
/// slot's own marked and the other slot's dimmed; a pick goes back to the slot that opened it, and the popup closes.
/// </summary>
public sealed class PFBSkillChange : MonoBehaviour, ISkillChangePopup
{
    private const float IconSide = 54f;

    private Action<SkillDataAsset, int>? _done;

    /// <summary>The slot the popup changes, -1 while it is closed.</summary>
    public int SlotIndex { get; private set; } = -1;

    public void SetReferenceSkillChange(IReadOnlyList<SkillDataAsset?> current, int index, Action<SkillDataAsset, int> done)
    {
        (SlotIndex, _done) = (index, done);
        // Runs after SlotIndex is set, since the button colours are worked out from it.
        Fill(current);
        gameObject.SetActive(true);
    }

    public void Close()
    {
        SlotIndex = -1;
        _done = null;
        gameObject.SetActive(false);
    }

    private void Fill(IReadOnlyList<SkillDataAsset?> current)
    {
        // Listed first, so destroying does not disturb the walk; children without the prefix stay.
        foreach (Transform child in transform.Cast<Transform>().ToList())
            if (child.name.StartsWith("SkillPick_", StringComparison.Ordinal))
                Destroy(child.gameObject);
        if (!ApplicationUser.IsAlive)
            return;
        var user = ApplicationUser.Instance;
        // Gives 0 for an empty slot or one past the list's end. SlotIndex must be 0 or 1, as 1 -
        // SlotIndex is taken for the other slot.
        int Of(int slot) => slot < current.Count && current[slot] is { } a ? (int)a.skillType : 0;
        var owned = user.Context.Tables.OwnableSkills.Where(s => user.GetSkillCardModel(s) is { IsUnlock: true }).ToList();
        for (var i = 0; i < owned.Count; i++)
        {
            var skill = owned[i];
            var look = (int)skill == Of(SlotIndex) ? PartyHudsManager.Chosen : (int)skill == Of(1 - SlotIndex) ? PartyHudsManager.Locked : PartyHudsManager.Choice;
            // Four buttons to a row: i = 5 is column 1 of row 1, at (-200, 164). The dimmed skill
            // can still be picked.
            var button = UiFactory.Button(transform, "SkillPick_" + skill, LocalizeVubMgr.GetWork("SKILL_NAME_" + skill), new Vector2(380f, 66f), look,
                new Vector2(-600f + i % 4 * 400f, 240f - i / 4 * 76f));
            var caption = button.GetComponentInChildren<Text>(true)!;
            caption.fontSize = 26;
            caption.rectTransform.offsetMin = new Vector2(IconSide + 16f, caption.rectTransform.offsetMin.y);
            var icon = UiFactory.Rect(button.transform, "Icon", new Vector2(IconSide, IconSide), new Vector2(-190f + 8f + IconSide / 2f, 0f)).gameObject.AddComponent<Image>();
            icon.raycastTarget = false;
            icon.preserveAspect = true;
            icon.sprite = Foundation.Atlas.Icons.Get(Foundation.Atlas.Icons.Skill(skill.ToString()));
            icon.enabled = icon.sprite is not null;
            button.onClick.AddListener(() => Pick(skill));
        }
    }

    private void Pick(SkillType skill)
    {
        // Copied before Close, which resets both to -1 and null. Closing first also lets the
        // callback open the popup again.
        var (slot, done) = (SlotIndex, _done);
        Close();
        // A skill without an asset closes the popup with no callback.
        if (done is not null && BaseDataHeroSkillManager.AssetOf((int)skill) is { } asset)
            done(asset, slot);
    }
}
