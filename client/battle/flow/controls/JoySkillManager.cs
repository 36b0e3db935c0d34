using Client.Config.Catalogue;
using Client.Foundation.Localisation;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Battle.Flow.Controls;

/// <summary>The slot values of the local hero that a skill button mirrors each frame.</summary>
public readonly record struct SkillSlotView(SkillState State, float TimeCurrent, float LevelUpgrade, SkillData? Skill);

/// <summary>A one-shot effect over a skill button: restarted by switching it off and on, it plays once from each restart.</summary>
public sealed class ButtonFx
{
    /// <summary>How often it was started.</summary>
    public int Plays { get; private set; }

    /// <summary>When it last started, in game seconds; never before the first start.</summary>
    public float StartedAt { get; private set; } = float.NegativeInfinity;

    public void Restart()
    {
        Plays++;
        StartedAt = Time.time;
    }

    /// <summary>Seconds since the last start; infinite before the first.</summary>
    public float Age => Time.time - StartedAt;
}

/// <summary>
/// One skill button (the fury skill on slot 0, the two chosen skills on 1 and 2): it mirrors the slot's state, shows the
/// aim while the finger is down, decides on release where the skill goes (or that it is cancelled), and latches the
/// press and the release for the input poll.
/// </summary>
public class JoySkillManager
{
    public int MAX_SKILL_LEVEL_UP = 3;
    public float COOLDOWN_REDUCE_BY_UPGRADE = 0.03f;
    public int currentLevel;
    public SkillData? skillData;
    public SkillType skillType;
    public SkillActiveType skillActiveType = SkillActiveType.ACTIVE_PICK_UP;
    public bool isFury;
    public bool IsPassThoughtStone;
    public bool IsCanActiveWhenUsing;
    public SkillState simState = SkillState.READY;
    public float timeCoolDown;
    protected float boundCoolDown;
    public float timeCoolDownUpdate;
    public bool isUnlock;
    public bool isDisable;
    public bool isLock;
    public byte skillButtonIndex;
    public bool JoyStickIsDown;
    public bool JoyStickIsUp;
    public bool IsDown;
    public bool lastCancle;
    public Vector2 inputVector;
    public Vector2 inputDirection;
    public Vector3 inputFirePos;
    public Vector3 targetPos;
    /// <summary>The cool-down cover's fill; on the fury button the charge, rising as the cool-down runs out.</summary>
    public float CoolDownFill;
    /// <summary>The number on the button: the whole seconds left of a cool-down, or of a skill in use; empty otherwise.</summary>
    public string CoolDownText = "";
    /// <summary>The grey picture is on: the skill cannot be used (locked, cooling down, the hero dead).</summary>
    public bool GreyShown;
    /// <summary>The lock overlay is on: the skill is ready but the hero cannot use skills at present.</summary>
    public bool LockOverlayShown;
    /// <summary>The skill's picture, from the battle's packed atlas (or its configuration's); none draws the plain face.</summary>
    public Sprite? Icon;
    /// <summary>The packed grey copy of <see cref="Icon"/>, shown while the skill is unusable.</summary>
    public Sprite? GreyIcon;
    public bool AddLevelShown;
    public int HeroLevel;
    public float timeUseSkill;
    public bool skillUsing;
    public int timeUsing;
    public float UseFill;

    /// <summary>Played when the skill is used, when it is ready again and when it is upgraded.</summary>
    public readonly ButtonFx FX_UI_SkillUse = new(), FX_UI_SkillActive = new(), FX_UI_SkillPlus = new();

    /// <summary>The upgrade text floats up from its resting place and fades over this long after an upgrade.</summary>
    public const float UpgradeTextSeconds = 1.5f, UpgradeTextRise = 80f;

    /// <summary>When the upgrade text last set off, in game seconds.</summary>
    public float textUpgradeAt = float.NegativeInfinity;

    public readonly JoystickStaticBase joystick;
    public RankSkillTank? rankSkillTank;

    /// <summary>Where the hero stands and which way it faces (compass yaw), whether it is alive.</summary>
    public Func<Vector3> HeroPosition { get; set; } = () => Vector3.zero;
    public Func<bool> HeroAlive { get; set; } = () => true;
    public AutoAim AutoAim { get; set; } = new();

    /// <summary>The hero's status line (a refused press says why).</summary>
    public Action<ELXo> ShowStatus { get; set; } = _ => { };

    /// <summary>The hero bar's timer of this skill while it is in use (remaining fraction), and its end.</summary>
    public Action<float, SkillType> SkillActiveTime { get; set; } = (_, _) => { };
    public Action<SkillType> SkillActiveRemove { get; set; } = _ => { };

    /// <summary>Whether the finger is over the cancel button (the drag and release ask).</summary>
    public Func<bool> OverCancel { get; set; } = () => false;

    public JoySkillManager(JoystickStaticBase stick, bool fury)
    {
        joystick = stick;
        isFury = fury;
        isUnlock = fury;
        currentLevel = fury ? 1 : 0;
        HandleEventControl();
    }

    /// <summary>The button's three touch handlers on its stick: press, release and drag.</summary>
    public void HandleEventControl() =>
        joystick.SetEventPointerDown(HandlePointerDownEvent).SetEventPointerUp(HandlePointerUpEvent).SetEventDrag(HandleDragEvent);

    public SkillState MyState => simState;

    /// <summary>A skill that stays in use for its activation time (its timer shows on the hero bar).</summary>
    public bool HasDuration => skillData is { skillDuration: Simulation.Core.Constant.SkillDuration.HAS_DURATION };
    public bool IsUnlock => isUnlock;
    public bool IsDisable => isDisable;

    /// <summary>Binds the button to the slot's skill and the client's configuration of it.</summary>
    public virtual void Init(SkillData skill, SkillDataAsset? config, int level, byte index, bool survival, RankSkillTank tank)
    {
        if (survival)
            MAX_SKILL_LEVEL_UP = 10;
        rankSkillTank = tank;
        skillData = skill;
        skillType = skill.skillType;
        timeCoolDown = skill.ReloadTime.AsFloat;
        COOLDOWN_REDUCE_BY_UPGRADE = timeCoolDown * skill.upgradeData.coolDown.AsFloat;
        skillButtonIndex = index;
        timeCoolDown -= timeCoolDown * level * (config?.skillUpgrade?.coolDown ?? 0f);
        timeCoolDownUpdate = timeCoolDown;
        boundCoolDown = timeCoolDown;
        timeUseSkill = skill.ActivationTime.AsFloat;
        isFury = skill.IsFurrySkill || isFury;
        skillActiveType = config?.skillActiveType ?? SkillActiveType.ACTIVE_PICK_UP;
        IsPassThoughtStone = config?.IsPassThoughtStone ?? false;
        IsCanActiveWhenUsing = config?.IsCanActiveWhenUsing ?? false;
        CoolDownText = "";
        SetDisableButton(!isFury);
        isUnlock = isFury;
        if (isFury)
            currentLevel = 0;
        TakeIcon(skillType, config);
    }

    /// <summary>
    /// The picture and its grey copy under the skill's name in the battle's packed atlas, now or once the HUD has
    /// packed; the configuration's picture meanwhile, or where no HUD packs.
    /// </summary>
    private void TakeIcon(SkillType type, SkillDataAsset? config)
    {
        Icon = config?.skillImage;
        GreyIcon = null;
        if (Hud.View.BattleHud.Instance is not { } hud)
            return;
        var name = Hud.View.HudPictures.SkillIconName(type);
        hud.SpritePacker.OrderSprite(name, packed =>
        {
            if (skillType == type)
                Icon = packed;
        });
        hud.SpritePacker.OrderSprite(name + Hud.IngameSpritePacker.GrayScale, packed =>
        {
            if (skillType == type)
                GreyIcon = packed;
        });
    }

    /// <summary>Every rendered frame, with the slot from the current frame.</summary>
    public void UpdateState(SkillSlotView slot)
    {
        if (slot.State != simState)
        {
            if (simState == SkillState.USING_SKILL && HasDuration)
                SkillActiveRemove(skillType);
            simState = slot.State;
            if (simState == SkillState.READY)
                RefreshCountDown();
            else if (simState == SkillState.COOL_DOWN)
            {
                skillUsing = false;
                UseFill = 0f;
                SetDisableButton(true);
                // The simulation's length may exceed the one counted here (a first fury at its bound level): the cover never starts past full.
                if (slot.TimeCurrent > timeCoolDownUpdate)
                    timeCoolDownUpdate = slot.TimeCurrent;
            }
        }
        if (simState == SkillState.COOL_DOWN)
            UpdateCoolDown(slot.TimeCurrent);
        else if (simState == SkillState.USING_SKILL)
        {
            skillUsing = true;
            UseFill = timeUseSkill > 0f ? slot.TimeCurrent / timeUseSkill : 0f;
            if (HasDuration)
                SkillActiveTime(UseFill, skillType);
            timeUsing = (int)MathF.Round(slot.TimeCurrent, MidpointRounding.ToEven);
            CoolDownText = timeUsing.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // The simulation's own lock decides: a slot it has unlocked (a late join, a practice hero) is usable here too.
        if (!isUnlock && slot.State is not (SkillState.LOCK or SkillState.NONE))
        {
            isUnlock = true;
            if (slot.State == SkillState.READY)
                SetDisableButton(false);
        }
    }

    /// <summary>The cool-down runs: the cover falls with the time left and the whole seconds show; at its end the button is ready again.</summary>
    public virtual void UpdateCoolDown(float timeLeft)
    {
        CoolDownFill = timeCoolDownUpdate > 0f ? MathF.Abs(timeLeft / timeCoolDownUpdate) : 0f;
        CoolDownText = ((int)MathF.Round(timeLeft, MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (timeLeft > ReadyAtSeconds)
            return;
        RefreshCountDown();
        timeCoolDownUpdate = timeCoolDown;
    }

    /// <summary>A cool-down this close to its end counts as over, so the button never shows a stray "0".</summary>
    public const float ReadyAtSeconds = 0.025f;

    /// <summary>Ready again: clear face and number, the lock overlay back when the hero still cannot use skills.</summary>
    public void RefreshCountDown()
    {
        if (isLock)
            LockSkill(true);
        SetDisableButton(false);
        CoolDownText = "";
        FX_UI_SkillActive.Restart();
        CoolDownFill = 0f;
        UseFill = 0f;
    }

    /// <summary>The cover full and the picture grey while the skill cannot be used; both off again when it can.</summary>
    public virtual void SetDisableButton(bool disable)
    {
        CoolDownFill = disable ? 1f : 0f;
        GreyShown = disable;
    }

    /// <summary>The hero's permission to use skills changed: a ready button wears the lock overlay while it is refused.</summary>
    public void LockSkill(bool isLocked)
    {
        isLock = isLocked;
        if (PlaysTutorial())
            return;
        if (simState == SkillState.READY && isUnlock)
            LockOverlayShown = isLocked;
        else
            LockOverlayShown = false;
    }

    private static bool PlaysTutorial() =>
        Client.PlayerData.Accounts.AccountManager.IsAlive && Client.PlayerData.Accounts.AccountManager.Instance.isPlayingTutorial;

    public bool HandlePointerDownEvent(PointerEventData? e)
    {
        if (skillData is null)
            return false;
        if (!isUnlock)
        {
            ShowStatus(ELXo.SKILL_LOCK);
            return false;
        }
        if (simState is SkillState.WAIT_FOR_ACTIVE or SkillState.USING_SKILL)
            return true;
        if (simState == SkillState.COOL_DOWN)
        {
            ShowStatus(ELXo.SKILL_COOLDOWN);
            return false;
        }
        IsDown = true;
        rankSkillTank?.ShowRange(skillData, false, IsPassThoughtStone);
        JoyStickIsDown = true;
        JoyStickIsUp = false;
        return true;
    }

    public void HandleDragEvent(PointerEventData? e)
    {
        if (simState == SkillState.USING_SKILL || rankSkillTank is null || skillData is null)
            return;
        inputVector = joystick.GetDirection();
        if (inputVector.sqrMagnitude < 1e-10f)
        {
            if (joystick.canCancelWhenDragBackToCenter)
            {
                IsDown = false;
                rankSkillTank.HideRange();
            }
        }
        else
        {
            rankSkillTank.ShowRange(skillData, false, IsPassThoughtStone);
            if (rankSkillTank.currentDelayTimeToShowRange >= 0f)
                rankSkillTank.currentDelayTimeToShowRange = -1f;
            IsDown = true;
        }
        rankSkillTank.SetNewJoyAnchorPos(inputVector);
        if (OverCancel())
        {
            rankSkillTank.RangeDisableColor();
            return;
        }
        rankSkillTank.RangeEnableColor();
        lastCancle = false;
    }

    public void HandlePointerUpEvent(PointerEventData? e)
    {
        var canUse = simState != SkillState.USING_SKILL || (skillData?.CanCancelWhenUsing ?? false) || IsCanActiveWhenUsing;
        if (isUnlock && !isDisable && !lastCancle && canUse)
        {
            if (OverCancel())
            {
                lastCancle = true;
                DoCancleSkill();
            }
            else
            {
                Release();
            }
        }
        if (skillData is { CanCancelWhenUsing: true } && !IsCanActiveWhenUsing && simState == SkillState.USING_SKILL)
            JoyStickIsUp = false;
        lastCancle = false;
        rankSkillTank?.HideRange();
    }

    private void Release()
    {
        IsDown = false;
        JoyStickIsDown = false;
        JoyStickIsUp = true;
        inputDirection = joystick.GetDirection();
        if (rankSkillTank is not null)
        {
            inputFirePos = rankSkillTank.GetStickPosition();
            if (RankSkillTank.ShapeOf(skillData!) != RangeType.POSITION && (HeroPosition() - inputFirePos).sqrMagnitude < 0.4f && inputDirection.sqrMagnitude >= 1e-10f)
                inputFirePos += new Vector3(inputDirection.x, 0f, inputDirection.y).normalized;
        }
        if (simState == SkillState.READY && HeroAlive() && inputDirection.sqrMagnitude < 1e-10f && skillActiveType != SkillActiveType.ACTIVE_NOW)
        {
            if (AutoAim.Nearest(HeroPosition(), RankSkillTank.ReachOf(skillData!)) is { } target)
            {
                targetPos = target.Point;
            }
            else
            {
                var dragged = joystick.canCancelWhenDragBackToCenter;
                DoCancleSkill();
                if (!dragged)
                    ShowStatus(ELXo.NO_TARGET);
            }
        }
    }

    public void DoCancleSkill()
    {
        IsDown = false;
        JoyStickIsDown = false;
        JoyStickIsUp = false;
    }

    /// <summary>Once per tick at most; clears the latches.</summary>
    public UButtonInfo GetButtonInfo()
    {
        var info = new UButtonInfo();
        if (JoyStickIsDown)
        {
            FX_UI_SkillUse.Restart();
            info.isDown = true;
        }
        if (JoyStickIsUp)
        {
            if (simState is SkillState.WAIT_FOR_ACTIVE or SkillState.USING_SKILL && IsCanActiveWhenUsing)
            {
                inputDirection = Vector2.zero;
                info.isUp = true;
            }
            else if (inputDirection.sqrMagnitude >= 1e-10f)
            {
                info.isUp = true;
                info.position = InputEncoding.Ground(inputFirePos.x, inputFirePos.z);
                inputFirePos = Vector3.zero;
            }
            else if (skillActiveType == SkillActiveType.ACTIVE_NOW)
            {
                info.isUp = true;
            }
            else if (joystick.canCancelWhenDragBackToCenter)
            {
                info.isUp = false;
            }
            else if (targetPos.sqrMagnitude >= 1e-10f)
            {
                info.isUp = true;
                info.position = InputEncoding.Ground(targetPos.x, targetPos.z);
                targetPos = Vector3.zero;
                JoyStickIsDown = false;
                JoyStickIsUp = false;
                return info;
            }
            else
            {
                info = TapByRange(info);
            }
            inputDirection = Vector2.zero;
        }
        JoyStickIsDown = false;
        JoyStickIsUp = false;
        return info;
    }

    private UButtonInfo TapByRange(UButtonInfo info)
    {
        var hero = HeroPosition();
        var range = RankSkillTank.ReachOf(skillData!);
        var target = AutoAim.Nearest(hero, float.MaxValue)?.Point ?? Vector3.zero;
        switch (RankSkillTank.ShapeOf(skillData!))
        {
            case RangeType.POSITION or RangeType.RANGE_AREA:
                var offset = target - hero;
                offset.y = 0f;
                if (target != Vector3.zero && offset.magnitude > range)
                    target = offset.magnitude <= 1e-5f ? Vector3.zero : hero + offset.normalized * range;
                inputFirePos = Vector3.zero;
                break;
            case RangeType.NONE:
                target = Vector3.zero;
                info.isUp = true;
                return info;
        }
        info.isUp = target.sqrMagnitude >= 1e-10f;
        info.position = InputEncoding.Ground(target.x, target.z);
        return info;
    }

    /// <summary>The hero gained a level: the add-level button shows while this skill may still be raised.</summary>
    public void OnLevelUpRemain(int heroLevel)
    {
        HeroLevel = heroLevel;
        if (isFury && heroLevel / (2 * currentLevel + 1) < 1)
            return;
        if (currentLevel < MAX_SKILL_LEVEL_UP)
            AddLevelShown = true;
    }

    public void OnCallBackClickAddLevel() => AddLevelShown = false;

    /// <summary>
    /// No upgrades taken: the level, lock and cool-down the button was bound with, its "+" hidden. The fury button
    /// starts from level 0 as at binding, so its first "+" shows from the hero's first level as at the start.
    /// </summary>
    public void ResetToDefault()
    {
        CoolDownText = "";
        currentLevel = 0;
        isUnlock = isFury;
        timeCoolDown = boundCoolDown;
        // A fury is usable from the start, so only the chosen skills go grey again.
        SetDisableButton(!isUnlock);
        AddLevelShown = false;
    }

    /// <summary>Catches up with a slot of a battle joined late: its level, whether it is open, and a ready face.</summary>
    public void SyncStateWhenLateJoin(SkillSlotView slot)
    {
        currentLevel = (int)slot.LevelUpgrade / 2;
        isUnlock = slot.State != SkillState.LOCK;
        if (slot.State == SkillState.READY)
            SetDisableButton(false);
    }

    /// <summary>The simulation applied an upgrade of this button.</summary>
    public void OnClickAddLevel()
    {
        currentLevel++;
        if (isUnlock)
        {
            textUpgradeAt = Time.time;
            ReduceCooldownWhenLevelUp();
        }
        else
        {
            isUnlock = true;
            SetDisableButton(false);
        }
        FX_UI_SkillPlus.Restart();
    }

    /// <summary>An upgrade of an unlocked button shortens its cool-down.</summary>
    public virtual void ReduceCooldownWhenLevelUp() => timeCoolDown -= COOLDOWN_REDUCE_BY_UPGRADE;

    /// <summary>
    /// Binds the button to another skill of the match's set-up, ready and unlocked, with that skill's timings, kind and
    /// pictures; nothing changes when the set-up has no such skill.
    /// </summary>
    public void OnEquipSkillButton(SkillType type, Func<SkillType, SkillData?> matchSkill, Func<SkillType, SkillDataAsset?> config)
    {
        if (matchSkill(type) is not { } skill)
            return;
        DisableButtonSkill(false);
        isUnlock = true;
        RefreshCountDown();
        UseFill = 0f;
        skillData = skill;
        skillType = skill.skillType;
        timeUseSkill = skill.ActivationTime.AsFloat;
        var own = config(type);
        skillActiveType = own?.skillActiveType ?? SkillActiveType.ACTIVE_PICK_UP;
        TakeIcon(skillType, own);
    }

    public void DisableButtonSkill(bool d)
    {
        isDisable = d;
        if (isUnlock)
        {
            if (d)
                SetDisableButton(true);
            else if (simState == SkillState.READY)
                SetDisableButton(false);
        }
        IsDown = false;
    }
}
