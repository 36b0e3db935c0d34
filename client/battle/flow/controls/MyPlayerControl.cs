using Client.Battle.Presentation.Views;
using Client.Config.Catalogue;
using Client.Foundation.Localisation;
using Engine;
using Input = Simulation.Core.Input;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Flow.Controls;

/// <summary>
/// The single owner of the local hero's battle controls: the fire stick, the three skill buttons, the cancel button,
/// the "+" buttons and the emote and ping buttons. The input poll asks it for the one button event of a tick, in
/// priority order; every rendered frame it mirrors the hero's skill slots onto the buttons.
/// </summary>
public sealed class MyPlayerControl
{
    public const float LevelUpRepeatSeconds = 0.332f;

    public readonly JoySkillManager[] listButtonSkill;
    public readonly NewJoyStickFire newJoyStickFire;
    public readonly ButtonUpgradeManager? buttonUpgradeManager;
    public readonly ButtonCommunicateManager? buttonCommunicateManager;
    public readonly LocalHeroMove move = new();
    public PlayerEntity? player;
    public bool isInitiated;
    public bool isGameOver;
    public bool isEnableCancel;
    public bool isCancelButtonActive;
    public bool isCancel;
    public int ClickedCountAddLevel;
    public int level;
    public bool IsDead;

    private float _levelUpWait = -1f;

    public MyPlayerControl(JoystickStaticBase fire, JoystickStaticBase fury, JoystickStaticBase skill1, JoystickStaticBase skill2,
        ButtonUpgradeManager? upgrades = null, ButtonCommunicateManager? communicate = null)
    {
        newJoyStickFire = new NewJoyStickFire(fire);
        listButtonSkill = [new JoyFurryManager(fury), new JoySkillManager(skill1, false), new JoySkillManager(skill2, false)];
        buttonUpgradeManager = upgrades;
        buttonCommunicateManager = communicate;
    }

    /// <summary>The controls' hero queries, set once for the sticks and the buttons alike.</summary>
    public void Wire(Func<Vector3> heroPosition, Func<float> heroYaw, AutoAim autoAim, Action<ELXo> showStatus)
    {
        newJoyStickFire.HeroPosition = heroPosition;
        newJoyStickFire.HeroYaw = heroYaw;
        newJoyStickFire.AutoAim = autoAim;
        foreach (var button in listButtonSkill)
        {
            button.HeroPosition = heroPosition;
            button.HeroAlive = () => !IsDead;
            button.AutoAim = autoAim;
            button.ShowStatus = showStatus;
        }
    }

    /// <summary>Binds the buttons to the hero's skill slots and the fire stick to its weapon skill.</summary>
    public unsafe void InitSkill(Frame f, EntityRef heroRef, RankSkillTank tank, Func<SkillType, SkillDataAsset?> config, bool survival)
    {
        var hero = f.GetHero((EntityRefHero)heroRef);
        if (hero == null)
            return;
        RuntimePlayer? record = null;
        if (hero->Fields.Player.IsValid && f.RuntimeConfig?.players is { } players && hero->Fields.Player.Index < players.Length)
            record = players[hero->Fields.Player.Index];
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            ref var slot = ref hero->SkillButtonController.Skills(i);
            if (slot.Asset(f) is not { } skill)
                continue;
            var skillLevel = record is null ? 0 : record.skillType1 == skill.skillType ? record.skill1Level : record.skillType2 == skill.skillType ? record.skill2Level : 0;
            listButtonSkill[i].Init(skill, config(skill.skillType), skillLevel, (byte)i, survival, tank);
        }
        if (WeaponOps.AssetOf(f, &hero->Weapon) is { } weapon && weapon.skillWeapon.Resolve(f.Assets) is { } weaponSkill)
        {
            newJoyStickFire.passObstacles = config(weaponSkill.skillType)?.IsPassThoughtStone ?? false;
            newJoyStickFire.Initiate(tank, weaponSkill, weapon.Range.AsFloat, weapon.rangeType);
        }
        isInitiated = true;
    }

    /// <summary>The fire or skill event of the tick: the fire stick first, then the skill buttons in slot order.</summary>
    public SimInputData GetInputFire()
    {
        var data = new SimInputData { buttonType = 0, positionFire = Input.NoAimPoint };
        var fire = newJoyStickFire.GetButtonInfo();
        if (fire.isUp || fire.isDown)
        {
            data.buttonType = (byte)ButtonType.WeaponFire;
            data.positionFire = fire.isUp ? InputEncoding.EncodeFPVector2ToFP(fire.position) : Input.NoAimPoint;
            return data;
        }
        if (fire.isCancel)
        {
            data.buttonType = (byte)ButtonType.WeaponCancelFire;
            return data;
        }
        for (var i = 0; i < listButtonSkill.Length; i++)
        {
            var info = listButtonSkill[i].GetButtonInfo();
            if (info.isUp || info.isDown)
                return GetInputFireData(info, listButtonSkill[i], (byte)(i + 3));
        }
        return data;
    }

    private SimInputData GetInputFireData(UButtonInfo info, JoySkillManager button, byte buttonType)
    {
        var data = new SimInputData { buttonType = buttonType };
        if (!info.isUp)
        {
            data.positionFire = Input.NoAimPoint;
        }
        else if (button.skillActiveType == SkillActiveType.ACTIVE_NOW && info.position == FPVector2.Zero)
        {
            var hero = newJoyStickFire.HeroPosition();
            var r = newJoyStickFire.HeroYaw() * Mathf.Deg2Rad;
            data.positionFire = InputEncoding.EncodeFPVector2ToFP(InputEncoding.Ground(hero.x + MathF.Sin(r), hero.z + MathF.Cos(r)));
        }
        else
        {
            data.positionFire = InputEncoding.EncodeFPVector2ToFP(info.position);
        }
        return data;
    }

    public byte GetInputUpgrade() => buttonUpgradeManager?.GetInputUpgrade() ?? 0;

    public short GetInputCommunication() => buttonCommunicateManager?.GetInput() ?? 0;

    public bool IsCancel()
    {
        var cancel = isCancel;
        isCancel = false;
        return cancel;
    }

    public void CancelSkill() => isCancel = true;

    /// <summary>Every rendered frame: the buttons mirror the hero's slots; the cancel button shows while a cancellable skill runs or a skill is aimed.</summary>
    public unsafe void OnUpdate(Frame? f, EntityRef heroRef, float dt)
    {
        buttonCommunicateManager?.DoUpdate(dt);
        if (_levelUpWait > 0f && (_levelUpWait -= dt) <= 0f)
            HandlePlayerLevelUp(level);
        if (!isInitiated || isGameOver || f is null)
            return;
        var hero = f.GetHero((EntityRefHero)heroRef);
        if (hero == null)
            return;
        IsDead = hero->HeroStats.IsDie;
        isEnableCancel = false;
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            ref var slot = ref hero->SkillButtonController.Skills(i);
            var button = listButtonSkill[i];
            button.UpdateState(new SkillSlotView(slot.SkillState, slot.TimeCurrent.AsFloat, slot.LevelUpgrade.AsFloat, slot.Asset(f)));
            if (button.MyState is SkillState.WAIT_FOR_ACTIVE or SkillState.USING_SKILL && button.skillData is { CanCancelWhenUsing: true })
                isEnableCancel = true;
        }
        var wanted = !IsDead && (isEnableCancel || listButtonSkill.Any(b => b.IsDown));
        isCancelButtonActive = wanted;
    }

    /// <summary>The hero reached <paramref name="heroLevel"/>: while points are left, the "+" buttons of the skills that may still rise show.</summary>
    public void HandlePlayerLevelUp(int heroLevel)
    {
        level = heroLevel;
        if (level > ClickedCountAddLevel + 1)
        {
            foreach (var button in listButtonSkill)
                button.OnLevelUpRemain(level);
        }
    }

    /// <summary>The hero is back at level 1 with no upgrades taken: every button as at the start, no "+" waiting.</summary>
    public void ResetToDefault()
    {
        ClickedCountAddLevel = 0;
        level = 1;
        _levelUpWait = -1f;
        foreach (var button in listButtonSkill)
            button.ResetToDefault();
    }

    /// <summary>
    /// A battle joined late (or resumed from a stored frame) brings its upgrades along: the buttons take their slots'
    /// levels and locks, the spent points are counted from them, and the "+" buttons show while points are left.
    /// </summary>
    public unsafe void SyncGameWhenJoinLate(Frame f, EntityRef heroRef)
    {
        var hero = f.GetHero((EntityRefHero)heroRef);
        if (hero == null)
            return;
        var spent = 0;
        for (var i = 0; i < SkillButtonController.SkillsSize && i < listButtonSkill.Length; i++)
        {
            ref var slot = ref hero->SkillButtonController.Skills(i);
            listButtonSkill[i].SyncStateWhenLateJoin(new SkillSlotView(slot.SkillState, slot.TimeCurrent.AsFloat, slot.LevelUpgrade.AsFloat, slot.Asset(f)));
            spent += (int)slot.LevelUpgrade.AsFloat;
        }
        ClickedCountAddLevel = spent / 2;
        level = hero->HeroUpgrade.Level;
        if (hero->HeroUpgrade.UpgradeSkillPoint != 0)
            HandlePlayerLevelUp(level);
        else
        {
            foreach (var button in listButtonSkill)
                button.OnCallBackClickAddLevel();
        }
    }

    /// <summary>True when a skill in use may still be cancelled.</summary>
    public bool CheckHasUsingSkill() =>
        listButtonSkill.Any(b => b.MyState == SkillState.USING_SKILL && b.skillData is { CanCancelWhenUsing: true });

    /// <summary>Shows or hides the skill buttons and the fire stick.</summary>
    public void SetActive(bool active)
    {
        newJoyStickFire.myJoystick.gameObject.SetActive(active);
        foreach (var button in listButtonSkill)
            button.joystick.gameObject.SetActive(active);
    }

    /// <summary>A skill button's upgrade was applied: the "+" buttons hide, and show again a moment later while points remain.</summary>
    public void HandleCallBackClickAddLevel()
    {
        ClickedCountAddLevel++;
        foreach (var button in listButtonSkill)
            button.OnCallBackClickAddLevel();
        if (ClickedCountAddLevel < level - 1)
            _levelUpWait = LevelUpRepeatSeconds;
    }

    /// <summary>The simulation reports an upgrade of the local hero's skill button.</summary>
    public void OnSkillButtonUpgraded(int index)
    {
        if ((uint)index >= (uint)listButtonSkill.Length)
            return;
        listButtonSkill[index].OnClickAddLevel();
        HandleCallBackClickAddLevel();
    }

    public void DisableAllSkill(bool isDisable)
    {
        foreach (var button in listButtonSkill)
            button.DisableButtonSkill(isDisable);
    }

    public void OnGameOver() => isGameOver = true;
}
