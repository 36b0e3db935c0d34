using Lockstep;

namespace Simulation.Core;

// What a skill slot and the casting gate read of a skill asset: its times and the actions a cast runs.
public abstract unsafe partial class SkillData
{
    /// <summary>Cooldown at level 1, seconds.</summary>
    public FP ReloadTime;

    /// <summary>How long the skill is in use once activated, seconds (read only for skills with a duration).</summary>
    public FP ActivationTime;

    public Constant.SkillDuration skillDuration;

    /// <summary>A second press within this many seconds of the start of use is ignored.</summary>
    public FP ThresholdBetweenActiveTimes;

    /// <summary>Seconds between the press and the activation; 0 activates at once.</summary>
    public FP CastingTime;

    public bool IsFurrySkill;
    public bool isDeActiveByControlEffect;
    public bool IsDeactiveWhenDead;
    public bool CanCancelWhenUsing;

    /// <summary>For bot decisions: the skill deals damage, or holds its targets (stun, slow, root).</summary>
    public bool IsDamageSkill;

    public bool IsCrowdControlSkill;
    public bool IsMoveSkill;

    /// <summary>The cooldown at a slot level (0 for level 1), shortened by a fraction.</summary>
    public virtual FP GetCoundDown(int level, FP percentReduce) => ReloadTime * (FP.One - percentReduce);

    /// <summary>The wait between a press and the skill's use; ordinary skills have none.</summary>
    public virtual FP GetTimeToActive(int level, FP percentReduce) => FP.Zero;

    /// <summary>The use time a slot runs after activation: the activation time for a skill with a duration, else 0.</summary>
    public FP UseTime => skillDuration == Constant.SkillDuration.HAS_DURATION ? ActivationTime : FP.Zero;

    /// <summary>The cast's casting time is over: the skill acts.</summary>
    public virtual void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
    }

    /// <summary>A control effect (stun, freeze, exhaust) ends the skill early, when the asset allows it.</summary>
    public virtual void DeactiveSkillByEffect(Frame f, Skill* skill, Hero* hero) => DeActiveSkill(f, skill, hero);

    /// <summary>A second press of a skill in use; skill families give it their own action, the base ends the skill.</summary>
    public virtual void ActiveSkillInUsingState(Frame f, Hero* hero, Skill* skill) => DeActiveSkill(f, skill, hero);

    /// <summary>Ends the skill: it is done and is removed by its own tick.</summary>
    public virtual void DeActiveSkill(Frame f, Skill* skill, Hero* hero) => skill->Fields.IsDoneSkill = true;
}
