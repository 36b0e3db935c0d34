using Client.Battle.Flow.Controls;
using Client.Foundation.Localisation;
using Engine.UI;

namespace Client.Tutorial.Battle;

/// <summary>
/// The control rules of the battle tutorial: fire must be tapped (a drag and release fires nothing and says so), the
/// fury and the first skill must be dragged (a tap casts nothing and says so). The joysticks' own handlers are kept
/// and called when the rule allows.
/// </summary>
public sealed class TutorialControlRules
{
    // The joysticks' own handlers, kept when the rules take their place.
    public readonly Action<PointerEventData?>? OnPointerUpEvent;
    public readonly Action<PointerEventData?>? OnPointerUpFuryUpEvent;
    public readonly Action<PointerEventData?>? OnDragFuryEvent;
    public readonly Action<PointerEventData?>? OnPointerUpSkillUpEvent;
    public readonly Action<PointerEventData?>? OnDragSkillEvent;
    private readonly MyPlayerControl _control;

    public bool wasDrag;

    /// <summary>Shows the floating hint: true for the skills' text, false for fire's.</summary>
    public Action<bool> ShowTextTapFire { get; set; } = _ => { };
    public Action HideRange { get; set; } = () => { };

    /// <summary>A cast the rules let through (slot 0 the fury, 1 the first skill).</summary>
    public Action<int> Cast { get; set; } = _ => { };

    public TutorialControlRules(MyPlayerControl control)
    {
        _control = control;
        var fire = control.newJoyStickFire.myJoystick;
        OnPointerUpEvent = fire.OnPointerUpEvent;
        fire.SetEventDrag(HandleFireDragEvent).SetEventPointerUp(HandleFirePointUp);
        var fury = control.listButtonSkill[0].joystick;
        OnPointerUpFuryUpEvent = fury.OnPointerUpEvent;
        OnDragFuryEvent = fury.OnDragEvent;
        fury.SetEventDrag(HandleDragFuryEvent).SetEventPointerUp(HandleSkillPointUpFury);
        var skill = control.listButtonSkill[1].joystick;
        OnPointerUpSkillUpEvent = skill.OnPointerUpEvent;
        OnDragSkillEvent = skill.OnDragEvent;
        skill.SetEventDrag(HandleDragSkillEvent).SetEventPointerUp(HandleSkillPointUpSkill);
    }

    public void HandleFireDragEvent(PointerEventData? e) => wasDrag = true;

    public void HandleFirePointUp(PointerEventData? e)
    {
        if (wasDrag)
            ShowTextTapFire(false);
        else
            OnPointerUpEvent?.Invoke(e);
        HideRange();
        wasDrag = false;
    }

    public void HandleDragFuryEvent(PointerEventData? e)
    {
        OnDragFuryEvent?.Invoke(e);
        wasDrag = true;
    }

    public void HandleDragSkillEvent(PointerEventData? e)
    {
        OnDragSkillEvent?.Invoke(e);
        wasDrag = true;
    }

    public void HandleSkillPointUpFury(PointerEventData? e) => SkillUp(e, OnPointerUpFuryUpEvent, 0);

    public void HandleSkillPointUpSkill(PointerEventData? e) => SkillUp(e, OnPointerUpSkillUpEvent, 1);

    private void SkillUp(PointerEventData? e, Action<PointerEventData?>? kept, int slot)
    {
        if (wasDrag)
        {
            kept?.Invoke(e);
            Cast(slot);
        }
        else
        {
            ShowTextTapFire(true);
            _control.listButtonSkill[slot].DoCancleSkill();
        }
        HideRange();
        wasDrag = false;
    }

    /// <summary>The floating hint's text key.</summary>
    public static ELXo TextOf(bool isSkill) => isSkill ? ELXo.TUTORIAL_DRAG_TO_USE_SKILL : ELXo.TUTORIAL_TAP_TO_SHOT;
}

/// <summary>The floating hint's fade: fully shown at each call, fading to nothing over 1 s after a 5 s delay, restarted by every call.</summary>
public sealed class FloatingHintFade
{
    public const float Delay = 5f;
    public const float FadeSeconds = 1f;

    private float _since = float.PositiveInfinity;

    public void Show() => _since = 0f;

    public void Tick(float dt) => _since += dt;

    public float Alpha => _since <= Delay ? 1f : MathF.Max(0f, 1f - (_since - Delay) / FadeSeconds);
}
