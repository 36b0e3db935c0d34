using Client.Battle.Flow.Controls;
using Client.Foundation.Localisation;
using Engine.UI;

namespace Client.Tutorial.Battle;

/// <summary>The tutorial's fury: locked at first, 0.3 of a charge per damage event whatever the damage, ready at a full charge and from then on.</summary>
public sealed class FuryCharge
{
    public const float PerDamageEvent = 0.3f;

    public float Fill { get; private set; }
    public bool Ready { get; private set; }

    public void UpdateCountDown(float damage)
    {
        if (Ready)
            return;
        Fill = MathF.Min(1f, Fill + PerDamageEvent);
        if (Fill >= 1f)
            UnlockSkill();
    }

    public void UnlockSkill()
    {
        Ready = true;
        Fill = 0f;
    }
}

/// <summary>
/// The control rules of the battle tutorial: fire must be tapped (a drag and release fires nothing and says so), the
/// fury and the first skill must be dragged (a tap casts nothing and says so). The joysticks' own handlers are kept
/// and called when the rule allows.
/// </summary>
public sealed class TutorialControlRules
{
    private readonly Action<PointerEventData?>? _fireUp;
    private readonly Action<PointerEventData?>? _furyUp;
    private readonly Action<PointerEventData?>? _furyDrag;
    private readonly Action<PointerEventData?>? _skillUp;
    private readonly Action<PointerEventData?>? _skillDrag;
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
        _fireUp = fire.OnPointerUpEvent;
        fire.SetEventDrag(_ => wasDrag = true).SetEventPointerUp(HandleFirePointUp);
        var fury = control.listButtonSkill[0].joystick;
        _furyUp = fury.OnPointerUpEvent;
        _furyDrag = fury.OnDragEvent;
        fury.SetEventDrag(e => { _furyDrag?.Invoke(e); wasDrag = true; }).SetEventPointerUp(e => SkillUp(e, _furyUp, 0));
        var skill = control.listButtonSkill[1].joystick;
        _skillUp = skill.OnPointerUpEvent;
        _skillDrag = skill.OnDragEvent;
        skill.SetEventDrag(e => { _skillDrag?.Invoke(e); wasDrag = true; }).SetEventPointerUp(e => SkillUp(e, _skillUp, 1));
    }

    public void HandleFirePointUp(PointerEventData? e)
    {
        if (wasDrag)
            ShowTextTapFire(false);
        else
            _fireUp?.Invoke(e);
        HideRange();
        wasDrag = false;
    }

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
