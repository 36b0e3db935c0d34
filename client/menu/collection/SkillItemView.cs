/*
 * Builds a slot button from code and answers the base class's request for a popup: Create lays out
 * the parts, stores the caller's opener and hands the parts to Set, and ShowPopup returns whatever
 * that opener gives, null included.
 */
using Client.MatchMaking.Lobby;
using Engine;
using Engine.UI;

namespace Client.Menu.Collection;

/// <summary>A skill slot of the hero panel: the skill's icon and name; while the hero is the player's it opens the skill choice.</summary>
public sealed class SkillItemView : BaseSkillItemView<PSkillChange>
{
    private Func<PSkillChange?> _popup = () => null;

    public static SkillItemView Create(Transform parent, int index, Vector2 box, Vector2 at, Func<PSkillChange?> popup)
    {
        var button = CollectionLook.Button(parent, "HeroSkill_" + index, "", box, at);
        var name = button.GetComponentInChildren<Text>(true)!;
        var labelRect = (RectTransform)name.transform;
        // The icon takes a square of the box's height at the left and the label the rest: for a
        // 300 by 100 box the label is 184 wide, centred at 50, and the icon 92 wide, centred at
        // -96.
        labelRect.sizeDelta = new Vector2(box.x - box.y - 16f, box.y);
        labelRect.anchoredPosition = new Vector2(box.y / 2f, 0f);
        var icon = UiFactory.Rect(button.transform, "Icon", new Vector2(box.y - 8f, box.y - 8f), new Vector2(-box.x / 2f + box.y / 2f + 4f, 0f)).gameObject.AddComponent<Image>();
        icon.raycastTarget = false;
        var burst = UiFactory.Panel(button.transform, "Burst", box + new Vector2(16f, 16f), new Color(CollectionLook.Accent.r, CollectionLook.Accent.g, CollectionLook.Accent.b, 0.45f), 16f);
        burst.raycastTarget = false;
        var view = button.gameObject.AddComponent<SkillItemView>();
        view.Index = index;
        view._popup = popup;
        view.Set(button, icon, name, burst.gameObject);
        return view;
    }

    protected override PSkillChange? ShowPopup() => _popup();
}
