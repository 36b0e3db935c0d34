namespace Simulation.Core;

// One tick of a running cast, and a cast broken from outside.
public unsafe partial struct Skill
{
    /// <summary>
    /// Runs the asset's tick for the cast: nothing while its caster is gone, or while a hero caster is still
    /// winding up this very cast.
    /// </summary>
    public static void Update(Frame f, Skill* skill)
    {
        var data = skill->Fields.GetSkillData(f.Assets);
        var caster = f.GetEntity(skill->Fields.HeroRef);
        if (data is null || caster == null)
            return;
        if (caster->Type != EntityTypes.Hero)
        {
            data.UpdateSkill(f, skill, caster);
            return;
        }
        var hero = (Hero*)caster;
        if (IsWindingUp(hero, skill))
            return;
        data.UpdateSkill(f, skill, hero);
    }

    /// <summary>
    /// Ends a cast from outside. Broken during its wind-up, a skill that says so gives its slots back at once.
    /// </summary>
    public static void DeActiveSkill(Frame f, Skill* skill, Hero* hero)
    {
        if (skill == null)
            return;
        var data = skill->Fields.GetSkillData(f.Assets);
        if (data is null)
            return;
        if (hero != null && data.IsResetSkillWhenCancelCasting && hero->HeroAttr.CastingController.IsActive)
            RefreshSlotsOf(hero, skill->Ref);
        data.DeactiveSkill(f, skill, hero);
    }

    /// <summary>The caster's casting controller is counting down toward this cast's activation.</summary>
    public static bool IsWindingUp(Hero* hero, Skill* skill)
    {
        ref var controller = ref hero->HeroAttr.CastingController;
        if (!controller.IsActive)
            return false;
        var self = skill->Ref;
        return controller.SkillRef == self || controller.WeaponRef == self;
    }

    private static void RefreshSlotsOf(Hero* hero, EntityRefSkill cast)
    {
        ref var slots = ref hero->SkillButtonController;
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            ref var slot = ref slots.Skills(i);
            if (slot.SkillUsing != cast)
                continue;
            slot.SkillState = SkillState.READY;
            slot.TimeCurrent = Lockstep.FP.Zero;
        }
    }
}
