using Engine;
using Engine.UI;

namespace Client.MatchMaking.Lobby;

/// <summary>A skill slot of the lobby's party slot: refused while the party is ready, else it opens the lobby's skill change popup.</summary>
public sealed class FBSkillItemView : BaseSkillItemView<PFBSkillChange>
{
    private Func<PFBSkillChange?> _popup = () => null;
    private Func<bool> _refused = () => false;

    /// <summary>A slot on <paramref name="parent"/>: <paramref name="popup"/> shows the popup, <paramref name="refused"/> refuses a press while ready (with its sound and toast).</summary>
    public static FBSkillItemView Create(Transform parent, int index, Vector2 at, Func<PFBSkillChange?> popup, Func<bool> refused)
    {
        var button = UiFactory.Button(parent, "Skill_" + index, "", new Vector2(190f, 96f), PartyHudsManager.Choice, at, Color.white);
        var name = button.GetComponentInChildren<Text>(true)!;
        name.fontSize = 22;
        var labelRect = (RectTransform)name.transform;
        labelRect.sizeDelta = new Vector2(130f, 90f);
        labelRect.anchoredPosition = new Vector2(28f, 0f);
        var icon = UiFactory.Rect(button.transform, "Icon", new Vector2(56f, 56f), new Vector2(-62f, 0f)).gameObject.AddComponent<Image>();
        icon.raycastTarget = false;
        var accent = PartyHudsManager.Accent;
        var burst = UiFactory.Panel(button.transform, "Burst", new Vector2(210f, 116f), new Color(accent.r, accent.g, accent.b, 0.45f), 20f);
        burst.raycastTarget = false;
        var view = button.gameObject.AddComponent<FBSkillItemView>();
        view.Index = index;
        (view._popup, view._refused) = (popup, refused);
        view.Set(button, icon, name, burst.gameObject);
        return view;
    }

    public override void OnClickSkill()
    {
        if (_refused())
            return;
        base.OnClickSkill();
    }

    protected override PFBSkillChange? ShowPopup() => _popup();
}
