using Engine;
using Engine.UI;
using Lockstep;
using Simulation.Core;

namespace Client.Battle.Flow.Controls;

/// <summary>
/// The fire stick over the hero's weapon: while held it reports a press on every poll; a dragged release reports the
/// aim point, a release dragged back to the centre a cancel, and a tap the auto-aim point (the nearest target, pulled in
/// to the weapon's range, else straight ahead).
/// </summary>
public sealed class NewJoyStickFire
{
    public JoystickStaticBase myJoystick;
    public RankSkillTank? rankSkillTank;
    public SkillData? weaponSkillData;
    public float weaponRange;
    public bool isPositionFire;
    public bool isDown;
    public bool isUp;
    public Vector2 inputVector;
    public Vector2 inputDirection;
    public Vector3 inputFirePos;
    public bool passObstacles;

    /// <summary>The aim shape of the weapon itself (a line, or a ground point for long range), over its shot's own.</summary>
    public RangeType weaponShape = RangeType.DIRECTION_SIMPLE;

    /// <summary>Where the hero stands and which way it faces (compass yaw).</summary>
    public Func<Vector3> HeroPosition { get; set; } = () => Vector3.zero;
    public Func<float> HeroYaw { get; set; } = () => 0f;
    public AutoAim AutoAim { get; set; } = new();

    public NewJoyStickFire(JoystickStaticBase stick)
    {
        myJoystick = stick;
        stick.SetEventPointerDown(HandlePointerDownEvent).SetEventPointerUp(HandlePoinerUpEvent).SetEventDrag(HandleDragEvent).SetEventStay(() => { });
    }

    public void Initiate(RankSkillTank tank, SkillData weaponSkill, float range, RangeType shape)
    {
        rankSkillTank = tank;
        weaponSkillData = weaponSkill;
        weaponShape = shape;
        isPositionFire = shape == RangeType.POSITION;
        weaponRange = range > 0f ? range : weaponSkill.Range.AsFloat;
        tank.SetRangeWeapon(weaponRange);
    }

    public bool HandlePointerDownEvent(PointerEventData? e)
    {
        if (rankSkillTank is null || weaponSkillData is null)
        {
            isDown = isUp = false;
            return false;
        }
        rankSkillTank.isWeaponRange = true;
        rankSkillTank.ShowRange(weaponSkillData, true, passObstacles, weaponShape);
        isDown = true;
        isUp = false;
        return true;
    }

    public void HandleDragEvent(PointerEventData? e)
    {
        inputVector = myJoystick.GetDirection();
        if (rankSkillTank is null || weaponSkillData is null)
            return;
        if (inputVector.sqrMagnitude < 1e-10f)
        {
            if (myJoystick.canCancelWhenDragBackToCenter)
                rankSkillTank.HideRange();
        }
        else
        {
            rankSkillTank.ShowRange(weaponSkillData, true, passObstacles, weaponShape);
            if (rankSkillTank.currentDelayTimeToShowRange >= 0f)
                rankSkillTank.currentDelayTimeToShowRange = -1f;
        }
        rankSkillTank.SetNewJoyAnchorPos(inputVector);
    }

    public void HandlePoinerUpEvent(PointerEventData? e)
    {
        inputDirection = myJoystick.GetDirection();
        isDown = false;
        isUp = true;
        inputFirePos = rankSkillTank?.GetStickPosition() ?? Vector3.zero;
        if (!isPositionFire && inputDirection.sqrMagnitude >= 1e-10f)
            inputFirePos += new Vector3(inputDirection.x, 0f, inputDirection.y).normalized;
        rankSkillTank?.HideRange();
    }

    public UButtonInfo GetButtonInfo()
    {
        var info = new UButtonInfo();
        if (myJoystick.IsStay())
        {
            isDown = true;
            isUp = false;
        }
        if (isUp)
        {
            if (inputDirection.sqrMagnitude >= 1e-10f)
            {
                info.isUp = true;
                info.position = InputEncoding.Ground(inputFirePos.x, inputFirePos.z);
            }
            else if (myJoystick.canCancelWhenDragBackToCenter)
            {
                info.isCancel = true;
            }
            else
            {
                info.isUp = true;
                var p = TapPoint();
                info.position = InputEncoding.Ground(p.x, p.z);
            }
            inputFirePos = Vector3.zero;
            inputDirection = Vector2.zero;
        }
        else if (isDown)
        {
            info.isDown = true;
        }
        isDown = false;
        isUp = false;
        info.angle = FP.Zero;
        return info;
    }

    /// <summary>A tap's point: the nearest target within the weapon's range, else one unit ahead of the hero.</summary>
    private Vector3 TapPoint()
    {
        var hero = HeroPosition();
        if (AutoAim.Nearest(hero, weaponRange) is { } target)
            return target.Point;
        var r = HeroYaw() * Mathf.Deg2Rad;
        return hero + new Vector3(MathF.Sin(r), 0f, MathF.Cos(r));
    }
}
