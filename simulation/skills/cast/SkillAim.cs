using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>Where a cast fires from (the hero's offset table, turned toward +Y for the tilted camera), and its camera shakes.</summary>
public static unsafe class SkillAim
{
    /// <summary>
    /// The battle camera looks down at an angle, so a raised point is drawn further up the screen: the offset keeps
    /// its length and turns toward +Y by the height. A zero offset is the origin itself.
    /// </summary>
    public static FPVector2 GetPosFireTiltedHero(Frame f, FPVector2 offset, FPVector2 origin, FP posHigh)
    {
        var length = FPVector2.Distance(origin, origin + offset);
        var tilt = f.GameData()?.AngleTiltedHero ?? FP.Zero;
        var dir = new FPVector2(offset.X, offset.Y + posHigh * FPMath.Sin(tilt * FP.Deg2Rad)).Normalized;
        return origin + length * dir;
    }

    /// <summary>A hero's fire point for the cast: its offset turned by the weapon's aim, then tilted.</summary>
    public static FPVector2 GetRealPosFireFromOffset(Frame f, Hero* hero, Skill* skill)
        => GetRealPosFireFromOffset(f, hero->Transform2D.Position, skill, hero->Weapon.AngleFire);

    /// <summary>A fire point for the cast from an origin, its offset turned by an angle, then tilted.</summary>
    public static FPVector2 GetRealPosFireFromOffset(Frame f, FPVector2 origin, Skill* skill, FP angle)
    {
        var offset = skill->Fields.posOffset;
        if (offset != FPVector2.Zero)
            offset = FPVector2.Rotate(offset, angle);
        return GetPosFireTiltedHero(f, offset, origin, skill->Fields.posOffsetHeight);
    }

    /// <summary>Fills the cast's fire offset and height from the caster's table for the skill's type.</summary>
    public static void LoadFireOffset(Frame f, Hero* hero, Skill* skill, SkillType skillType)
    {
        var table = f.FindAsset<HeroPosSkillData>(hero->Fields._posKillConfig.Id);
        var record = table?.GetPosCastSkill(skillType) ?? new PosSkill { positionHeight = HeroPosSkillData.DefaultHeight };
        skill->Fields.posOffset = record.positionCast;
        skill->Fields.posOffsetHeight = record.positionHeight;
    }

    /// <summary>The first shake of the skill for that moment; false without one.</summary>
    public static bool GetShakeConfig(SkillData data, NewTimeToShake timeToShake, out ShakeConfig config)
        => SkillHooks.GetShakeConfig(data, timeToShake, out config);

    /// <summary>Raises the shake of that moment for the caster's camera; nothing without one.</summary>
    public static void Shake(Frame f, SkillData data, NewTimeToShake timeToShake, EntityRef caster)
    {
        if (caster.Type != EntityTypes.Hero || !GetShakeConfig(data, timeToShake, out var shake))
            return;
        f.Events.NewShakeCamera((EntityRefHero)caster, (byte)shake.ShakeType, shake.ShakeInfo.IsOnlyMainPlayer, shake.ShakeInfo.IsOnlyShowInCamera);
    }
}
