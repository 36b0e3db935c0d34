using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// A hero's weapon as authored: magazine, trigger interval, range, reload time and the skill one trigger casts.
/// The firing modes subclass it and fill in the moments of a trigger; the base does nothing at any of them.
/// </summary>
public abstract unsafe class WeaponData : AssetObject
{
    public int TotalTrigger;

    /// <summary>Seconds between the end of one trigger and the next.</summary>
    public FP TriggerTime;

    public FP Range;

    /// <summary>Seconds to fill an empty magazine at no attack-speed bonus.</summary>
    public FP TimeReload;

    public SkillDataLink skillWeapon;
    public RangeType rangeType;
    private LoadedLink<SkillData>? _skillWeaponLink;

    public override void Loaded(AssetDB db)
    {
        base.Loaded(db);
        _skillWeaponLink = new LoadedLink<SkillData>(db, skillWeapon.Guid);
    }

    /// <summary>The skill one trigger casts, as <paramref name="db"/> resolves <see cref="skillWeapon"/>; the bots weigh it every tick.</summary>
    public SkillData? SkillWeaponIn(AssetDB? db) =>
        _skillWeaponLink is { } link ? link.In(db, skillWeapon.Guid) : db?.FindAsset<SkillData>(skillWeapon.Guid);

    /// <summary>Aiming or charging begins.</summary>
    public virtual void OnPrepareFire(Frame f, Weapon* weapon)
    {
    }

    public virtual void OnCanclePrepareFire(Frame f, Weapon* weapon)
    {
    }

    /// <summary>A trigger begins: the mode casts its skill here.</summary>
    public virtual void OnBeginFire(Frame f, Weapon* weapon)
    {
    }

    /// <summary>One tick of aiming or charging.</summary>
    public virtual void UpdatePrepareFire(Frame f, Hero* hero)
    {
    }

    public virtual void OnFinishFireOneTrigger(Frame f, Weapon* weapon)
    {
    }

    /// <summary>The per-tick cost of charging.</summary>
    public virtual void SideEffects(Frame f, Hero* hero, FP deltaTime)
    {
    }

    /// <summary>Casts a skill of this weapon for the trigger that began: angle in degrees, in the weapon's sense.</summary>
    protected static void CastWeaponSkill(Frame f, Weapon* weapon, SkillDataLink link, FP angleDegrees)
    {
        var skill = link.Resolve(f.Assets);
        if (skill is null)
        {
            f.Log.Error($"weapon of hero {weapon->HeroRef} has no skill to cast: {link}");
            return;
        }
        f.Signals.OnCastWeaponSkill(weapon->HeroRef, weapon->PosFire, angleDegrees, skill);
    }

    /// <summary>The angle the cast signal carries for a trigger fired with the hero facing <c>AngleFire</c>.</summary>
    protected static FP FireAngleDegrees(Weapon* weapon) => -(weapon->AngleFire * FP.Rad2Deg);
}
