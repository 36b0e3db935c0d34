/*
 * Turns cast signals into skill entities and runs them until removal. Both cast handlers resolve a
 * hero and its skill data, build the entity through CreateSkill, store its reference on the slot
 * or weapon, then start SkillHooks.CastingSkill. From then on Update drives each skill through
 * SkillHooks and each piece through its data asset, until a flag on the entity switches it to a
 * countdown that ends in removal.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Creates the skill entity of every cast, from a skill slot or from the weapon, and ticks and removes skills and skill pieces.</summary>
public sealed unsafe class SkillSystem : SystemBase<Frame>, ISignalOnCastSkill, ISignalOnCastWeaponSkill, ISignalOnGameOver, ISignalOnCollisionStaticSkillPiece
{
    public override void Update(Frame f)
    {
        var skills = f.GetAllSkills();
        while (skills.Next())
        {
            var skill = skills.Current;
            if (!skill->Fields.waitForDestroy)
            {
                SkillHooks.Update(f, skill);
                continue;
            }
            // A waiting skill no longer runs its hooks; with TimeRemain already at zero or below
            // it goes on the first waiting tick.
            skill->Fields.TimeRemain -= f.DeltaTime;
            if (skill->Fields.TimeRemain <= FP.Zero)
                f.DestroySkill(skill);
        }
        // Pieces run after the skills, so they see what the skills changed this tick.
        var pieces = f.GetAllSkillPieces();
        while (pieces.Next())
        {
            var piece = pieces.Current;
            if (!piece->Fields.isDone)
            {
                f.FindAsset<SkillPieceData>(piece->Fields._SkillPieceData.Id)?.OnUpdate(f, piece);
                continue;
            }
            piece->Fields.currentTime -= f.DeltaTime;
            if (piece->Fields.currentTime <= FP.Zero)
                f.DestroySkillPiece(piece);
        }
    }

    /// <summary>A skill slot's cast: the caster turns to the cast's angle (degrees) and the slot records the skill it uses.</summary>
    public void OnCastSkill(Frame f, EntityRef source, FPVector2 position, FP angle, SkillButton* skillButton)
    {
        var hero = source.Type == EntityTypes.Hero ? f.GetHero((EntityRefHero)source) : null;
        var data = skillButton == null ? null : skillButton->_SkillDataRef.Resolve(f.Assets);
        if (hero == null || data is null)
            return;
        // Radians from here on: 90 degrees becomes about 1.57.
        var r = angle * FP.Deg2Rad;
        var skill = CreateSkill(f, hero, data, r, position);
        if (skill == null)
            return;
        skill->Fields.SkillUpgrade = skillButton->SkillUpgrade;
        hero->Transform2D.Rotation = r;
        // HeroSystem finds the casts to end on a hero's death through this reference; a weapon
        // skill cast from a slot leaves it unchanged.
        if (data.skillType != SkillType.WEAPON_SKILL)
            skillButton->SkillUsing = skill->Ref;
        SkillHooks.CastingSkill(f, hero, data, skill, skillButton->LevelUpgrade);
    }

    /// <summary>The weapon's cast: its angle runs the other way round, and the caster's own facing is left alone.</summary>
    public void OnCastWeaponSkill(Frame f, EntityRef source, FPVector2 position, FP angle, SkillData skillData)
    {
        var hero = source.Type == EntityTypes.Hero ? f.GetHero((EntityRefHero)source) : null;
        if (hero == null || skillData is null)
            return;
        // The sign flips after conversion, so 90 degrees is stored as about -1.57.
        var skill = CreateSkill(f, hero, skillData, -(angle * FP.Deg2Rad), position);
        if (skill == null)
            return;
        hero->Weapon.curreningSkill = skill->Ref;
        // A weapon has no slot level to pass on, so the hook gets one.
        SkillHooks.CastingSkill(f, hero, skillData, skill, FP.One);
    }

    /// <summary>
    /// Removes skills at once, without the TimeRemain countdown.
    /// </summary>
    public void OnGameOver(Frame f)
    {
        var skills = f.GetAllSkills();
        while (skills.Next())
            f.DestroySkill(skills.Current);
    }

    public void OnCollisionStaticSkillPiece(Frame f, SkillPiece* skillPiece, StaticCollisionInfo info) =>
        f.FindAsset<SkillPieceData>(skillPiece->Fields._SkillPieceData.Id)?.OnCollisionStatic(f, skillPiece, info);

    /// <summary>
    /// Returns null when the frame yields no skill, before anything on the hero changes, so callers
    /// must check. The skill starts at the caster's position; the requested position is only kept
    /// in posFire. AngleFire is set for slot casts too.
    /// </summary>
    private static Skill* CreateSkill(Frame f, Hero* hero, SkillData data, FP rotation, FPVector2 position)
    {
        var skill = f.CreateSkill();
        if (skill == null)
            return null;
        skill->Fields.HeroRef = hero->EntityRef;
        skill->Transform2D.Rotation = rotation;
        skill->Fields.SetSkillData(data);
        skill->Prefab = Prefab.FromName(data.PrefabName);
        skill->Transform2D.Position = hero->Transform2D.Position;
        hero->Weapon.AngleFire = rotation;
        skill->Fields.posFire = position;
        return skill;
    }
}
