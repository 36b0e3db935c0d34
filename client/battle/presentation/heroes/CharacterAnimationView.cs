using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Heroes;

/// <summary>The animator parameter names of a hero model and their hashes.</summary>
public static class AnimParameter
{
    public const string ATTACK_STATE = "Base Layer.Attack_blend";
    public const string IS_MOVE = "isMove";
    public const string IS_SHOOT = "isShoot";
    public const string IS_SHOOT_SPECIAL = "isFireSpecial";
    public const string DIRECT_SHOOT = "DirectShoot";
    public const string ACCELERATION = "Acceleration";
    public const string SKILL_NEXT_STEP = "isNextStep";
    public const string IS_USE_SKILL = "isUseSkill";
    public const string STEP_ATTACK = "stepAtk";
    public const string IS_CHARGING = "isCharging";
    public const string MOVE_SPEED = "MoveSpeed";
    public const string IS_VICTORY = "isVictory";
    public const string IS_DEFEAT = "isDefeat";

    public static readonly int atk_state_code = Animator.StringToHash(ATTACK_STATE);
    public static readonly int is_move_Code = Animator.StringToHash(IS_MOVE);
    public static readonly int is_fire_code = Animator.StringToHash(IS_SHOOT);
    public static readonly int is_special_fire_Code = Animator.StringToHash(IS_SHOOT_SPECIAL);
    public static readonly int is_direct_shot_code = Animator.StringToHash(DIRECT_SHOOT);
    public static readonly int is_accelation_code = Animator.StringToHash(ACCELERATION);
    public static readonly int is_next_step_code = Animator.StringToHash(SKILL_NEXT_STEP);
    public static readonly int is_use_skill_Code = Animator.StringToHash(IS_USE_SKILL);
    public static readonly int step_atk_code = Animator.StringToHash(STEP_ATTACK);
    public static readonly int is_charge_code = Animator.StringToHash(IS_CHARGING);
    public static readonly int is_move_speed_code = Animator.StringToHash(MOVE_SPEED);
    public static readonly int is_victory_code = Animator.StringToHash(IS_VICTORY);

    /// <summary>The parameters every hero model declares (its skill poses add theirs).</summary>
    public static readonly string[] Common =
        [IS_MOVE, IS_SHOOT, IS_SHOOT_SPECIAL, DIRECT_SHOOT, ACCELERATION, SKILL_NEXT_STEP, IS_USE_SKILL, STEP_ATTACK, IS_CHARGING, MOVE_SPEED, IS_VICTORY];
}

/// <summary>
/// A hero model's animator: named parameters, and the attack state's clock that a cross-fade restarts. The
/// procedural poser reads it every frame; nothing is keyframed.
/// </summary>
public sealed class HeroAnimator(IEnumerable<string> parameters)
{
    private readonly Dictionary<int, bool> _bools = [];
    private readonly Dictionary<int, float> _floats = [];

    public HashSet<int> Parameters { get; } = [.. parameters.Select(Animator.StringToHash)];

    /// <summary>Seconds since the attack state was last entered from its start.</summary>
    public float AttackTime { get; private set; } = float.MaxValue;

    /// <summary>Cross-fades into the attack state so far, for checks.</summary>
    public int CrossFades { get; private set; }

    public bool HasParameter(int id) => Parameters.Contains(id);

    public void SetBool(int id, bool value)
    {
        var was = _bools.GetValueOrDefault(id);
        _bools[id] = value;
        if (id == AnimParameter.is_fire_code && value && !was)
            AttackTime = 0f;
        if (id == AnimParameter.is_special_fire_Code && value && !was)
            AttackTime = 0f;
    }

    public bool GetBool(int id) => _bools.GetValueOrDefault(id);
    public void SetFloat(int id, float value) => _floats[id] = value;
    public float GetFloat(int id) => _floats.GetValueOrDefault(id);

    /// <summary>Re-enters the attack state from its start with a short blend.</summary>
    public void CrossFade(int stateHash, float normalizedDuration)
    {
        CrossFades++;
        AttackTime = 0f;
    }

    public void Advance(float dt)
    {
        if (AttackTime < float.MaxValue)
            AttackTime += dt;
    }
}

/// <summary>
/// Drives a hero's animator from what the simulation reports: running, firing (a shot close after the last restarts
/// the attack by cross-fade), skill poses with their timed stop, death and the victory pose at game over.
/// </summary>
public sealed class CharacterAnimationView
{
    public const float DelayTime = 0.6f;
    public const float offsetAtk_To_Atk = 0.1f;
    public const float epsilon = 0.03f;

    public Views.HeroStats? heroStats;
    public PlayerEntity? playerEntity;
    public HeroAnimator? _animator;
    public ListAnimationParameter? dicParamsConfig;
    public SkillType skillAnimPlaying = SkillType.NONE;
    public bool isPlayFireAnim;
    public bool canStopSkillAnimWhenRun;
    public bool isFuryMuzzleControl;
    public float atk_Clip_Duration = 0.35f;
    public float atk_Clip_Duration_special = 0.6f;
    public float temp_Atk_Dutation;
    public float DelayTimerTemp;
    public float timeStopAnimSkill;
    public float timeCanStopSkillAnimWhenRun;
    public bool isGameOver;
    public bool isHasSpecialFire;
    public bool isOrderFinisFireSpecial;
    public int animtionID = -1;

    /// <summary>The hero's skill devices and the one shown now.</summary>
    public DeviceController? deviceController;
    public Transform? shownDevice;
    public bool isInterupteFireWhenMove;
    public int atkStep = -1;
    public int fireHashName = AnimParameter.atk_state_code;
    public float timeWhenStopFire = -1f;

    /// <summary>The pose of the skill shown now, for the poser; none when no skill pose runs.</summary>
    public AnimationParam? SkillPose { get; private set; }

    /// <summary>Seconds the current skill pose has run.</summary>
    public float SkillPoseTime { get; private set; }

    /// <summary>Whether the run dust shows under the hero.</summary>
    public bool RunDust { get; private set; }

    /// <summary>The real-time clock the fire timing is measured on.</summary>
    public Func<float> RealTime { get; set; } = () => Time.realtimeSinceStartup;

    /// <summary>Binds the model's animator and clip lengths.</summary>
    public void OnStartGameplay(HeroAnimator animator, float attackClip, float specialClip)
    {
        _animator = animator;
        atk_Clip_Duration = attackClip;
        atk_Clip_Duration_special = specialClip;
        temp_Atk_Dutation = atk_Clip_Duration;
        isHasSpecialFire = animator.HasParameter(AnimParameter.is_special_fire_Code);
    }

    public void StartCharacter(ListAnimationParameter table)
    {
        dicParamsConfig = table;
        isGameOver = false;
    }

    public void SetAnimatorParam(int id, bool value)
    {
        if (_animator is not null && _animator.HasParameter(id))
            _animator.SetBool(id, value);
    }

    private void SetFloat(int id, float value)
    {
        if (_animator is not null && _animator.HasParameter(id))
            _animator.SetFloat(id, value);
    }

    /// <summary>The frame's step: fire timing, then (alive, before game over) movement and the skill pose's timer.</summary>
    public void UpdateAnimation(bool canMove, float speed, float dt)
    {
        _animator?.Advance(dt);
        if (SkillPose is not null)
            SkillPoseTime += dt;
        if (isPlayFireAnim)
        {
            if (isInterupteFireWhenMove && heroStats is { IsMoving: true } && isOrderFinisFireSpecial)
                EndFireAnimation();
            else
            {
                temp_Atk_Dutation -= dt;
                if (temp_Atk_Dutation <= 0f)
                    EndFireAnimation();
            }
        }
        if (heroStats is null || playerEntity is null || isGameOver || heroStats.IsDie)
            return;
        if (canMove != heroStats.IsMoving)
        {
            SetAnimatorParam(AnimParameter.is_move_Code, canMove);
            heroStats.IsMoving = canMove;
            SetFloat(AnimParameter.is_accelation_code, canMove ? 1f : 0f);
        }
        else if (heroStats.IsMoving)
        {
            SetFloat(AnimParameter.is_move_speed_code, heroStats.BaseMoveSpeed > 0f ? speed / heroStats.BaseMoveSpeed : 1f);
            RunDust = true;
            DelayTimerTemp = DelayTime;
        }
        else
        {
            SetFloat(AnimParameter.is_move_speed_code, 1f);
            if (DelayTimerTemp < 0f)
                RunDust = false;
            else
                DelayTimerTemp -= dt;
        }
        if (skillAnimPlaying != SkillType.NONE && timeStopAnimSkill > 0f)
        {
            timeStopAnimSkill -= dt;
            if (heroStats.IsMoving && timeStopAnimSkill <= timeCanStopSkillAnimWhenRun)
                StopAnimOfSkill(skillAnimPlaying);
            else if (timeStopAnimSkill <= 0f)
                StopAnimOfSkill(skillAnimPlaying);
        }
    }

    private void EndFireAnimation()
    {
        SetAnimatorParam(AnimParameter.is_fire_code, false);
        if (isHasSpecialFire)
            SetAnimatorParam(AnimParameter.is_special_fire_Code, false);
        timeWhenStopFire = RealTime();
        isPlayFireAnim = false;
        isOrderFinisFireSpecial = false;
    }

    public void PlayerWeaponFireAnimation()
    {
        if (skillAnimPlaying != SkillType.NONE)
            StopAnimOfSkill(skillAnimPlaying);
        isOrderFinisFireSpecial = false;
        if (isPlayFireAnim)
            _animator?.CrossFade(fireHashName, offsetAtk_To_Atk);
        else
        {
            SetAnimatorParam(AnimParameter.is_fire_code, true);
            if (timeWhenStopFire >= 0f && RealTime() - timeWhenStopFire < epsilon)
                _animator?.CrossFade(fireHashName, offsetAtk_To_Atk);
        }
        isPlayFireAnim = true;
        temp_Atk_Dutation = atk_Clip_Duration;
        atkStep = playerEntity?._WeaponEntity.GetStepAtk() ?? -1;
        if (atkStep != -1)
            SetFloat(AnimParameter.step_atk_code, atkStep);
    }

    public void PlayerWeaponFireSpecialAnimation()
    {
        if (skillAnimPlaying != SkillType.NONE)
            StopAnimOfSkill(skillAnimPlaying);
        if (isHasSpecialFire)
            SetAnimatorParam(AnimParameter.is_special_fire_Code, true);
        isOrderFinisFireSpecial = false;
        isPlayFireAnim = true;
        temp_Atk_Dutation = atk_Clip_Duration_special;
    }

    public void OrderFinisGunFire() => isOrderFinisFireSpecial = true;

    /// <summary>Starts a skill's pose for its play time; a shot, another skill or moving near its end stops it.</summary>
    public void PlayAnimOfSkill(SkillType skillType)
    {
        if (isPlayFireAnim)
            EndFireAnimation();
        if (dicParamsConfig?.GetAnimationParamBySkillType(skillType) is not { } row)
            return;
        if (skillAnimPlaying != SkillType.NONE)
            StopAnimOfSkill(skillAnimPlaying);
        skillAnimPlaying = skillType;
        timeStopAnimSkill = row.PlayTime;
        timeCanStopSkillAnimWhenRun = row.TimeCanStopWhenMove;
        canStopSkillAnimWhenRun = row.CanStopWhenMove;
        isFuryMuzzleControl = row.ShowFuryMuzzle;
        SetAnimatorParam(AnimParameter.is_use_skill_Code, true);
        SetAnimatorParam(row.nameHash, true);
        SkillPose = row;
        SkillPoseTime = 0f;
        DestroyDevice();
        shownDevice = deviceController?.SpawnObjectByType(skillType);
        if (IsHiddenEnemy)
            shownDevice?.gameObject.SetActive(false);
    }

    public void PlayNextStepAnimOfSkill(SkillType skillType)
    {
        if (dicParamsConfig?.GetAnimationParamBySkillType(skillType) is not null)
            SetAnimatorParam(AnimParameter.is_next_step_code, true);
    }

    public void StopAnimOfSkill(SkillType skillType)
    {
        if (dicParamsConfig is null)
            return;
        animtionID = dicParamsConfig.GetAnimationParamBySkillType(skillType)?.nameHash ?? -1;
        if (animtionID == -1)
            return;
        SetAnimatorParam(animtionID, false);
        if (skillAnimPlaying == SkillType.NONE || skillType == skillAnimPlaying)
        {
            SetAnimatorParam(AnimParameter.is_use_skill_Code, false);
            canStopSkillAnimWhenRun = false;
            SkillPose = null;
            DestroyDevice();
        }
        SetAnimatorParam(AnimParameter.is_next_step_code, false);
    }

    /// <summary>Back to the hero's own state: moving as it moves, no charge, no skill pose.</summary>
    public void ResetAnim()
    {
        SetAnimatorParam(AnimParameter.is_move_Code, heroStats?.IsMoving ?? false);
        SetAnimatorParam(AnimParameter.is_charge_code, false);
        SetAnimatorParam(AnimParameter.is_direct_shot_code, false);
        if (dicParamsConfig is not null)
        {
            foreach (var row in dicParamsConfig.Rows)
                SetAnimatorParam(row.nameHash, false);
        }
        SetAnimatorParam(AnimParameter.is_use_skill_Code, false);
        SkillPose = null;
        DestroyDevice();
        SetAnimatorParam(AnimParameter.is_victory_code, false);
    }

    public void OnDie()
    {
        SkillPose = null;
        RunDust = false;
        DestroyDevice();
    }

    /// <summary>An enemy's device shows exactly while the enemy is not hidden.</summary>
    public void OnInvisble(bool isInvisible)
    {
        if (IsEnemy && shownDevice is not null && shownDevice)
            shownDevice.gameObject.SetActive(!isInvisible);
    }

    private bool IsEnemy => playerEntity is { IsMainPlayer: false, isTeamWithMain: false };

    private bool IsHiddenEnemy => IsEnemy && playerEntity!.heroStatsEngine.IsInvisible;

    private void DestroyDevice()
    {
        if (shownDevice is null)
            return;
        deviceController?.DeSpawnDevice(shownDevice);
        shownDevice = null;
    }

    /// <summary>At game over: the won side's heroes take the victory pose (the local side's on a win, the others' on a loss, none on a draw).</summary>
    public void OnGameOver(int? result)
    {
        ResetAnim();
        SetAnimatorParam(AnimParameter.is_move_Code, false);
        if (result is not { } r)
            return;
        isGameOver = true;
        var onLocalSide = playerEntity is { } p && (p.IsMainPlayer || p.isTeamWithMain);
        if ((r == 1 && onLocalSide) || (r == -1 && !onLocalSide))
            SetAnimatorParam(AnimParameter.is_victory_code, true);
    }

    /// <summary>Whether the device table names a device for the skill.</summary>
    public static bool CheckSkillHasDevice(SkillType skillType) => ListDeviceManager.SkillHasDeviceBySkillType(skillType);
}
