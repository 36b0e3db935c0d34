using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Bullets;
using Client.Battle.Presentation.Views;
using Simulation.Core;
using Simulation.Skills;

namespace Client.Battle.Presentation.Heroes;

/// <summary>
/// What a hero view prepares while the battle loads, so nothing is made during play: views of its skills and their
/// bullets, bullet pools of its gun skills, and the status visuals its own skills and its enemies' skills can put on it.
/// </summary>
public static class HeroPreloads
{
    public const int SkillViews = 1;
    public const int SkillBulletViews = 5;

    /// <summary>Views of the hero's skills and their bullets; the status visuals its own skills put on itself.</summary>
    public static void SelfPreloadRobotFX(PlayerEntity view)
    {
        foreach (var (slot, skill) in view.Heroes.HeroSkills(view))
        {
            if (slot == SkillType.WEAPON_SKILL)
                continue;
            if (view.Heroes.SkillViewName(skill) is { Length: > 0 } name)
                view.Heroes.PreloadEntityViews(name, SkillViews);
            if (view.Heroes.SkillBullet(skill) is { } bullet && bullet.Name.Length > 0)
                view.Heroes.PreloadEntityViews(bullet.Name, SkillBulletViews);
            foreach (var effect in skill.effectDataForMine)
                Preload(view, effect.fxType);
        }
    }

    /// <summary>The status visuals an enemy's skills (and its weapon) can put on this hero.</summary>
    public static void PreloadRobotFXFromAnotherPlayer(PlayerEntity view, PlayerEntity other)
    {
        if (!IsEnemy(view, other))
            return;
        var skills = view.Heroes.HeroSkills(other);
        foreach (var (slot, skill) in skills.Where(s => s.Slot != SkillType.WEAPON_SKILL).Concat(skills.Where(s => s.Slot == SkillType.WEAPON_SKILL)))
        {
            foreach (var effect in skill.effectDataForEnemy)
                Preload(view, effect.fxType);
        }
    }

    public static void PreloadRobotFXFromListPlayer(PlayerEntity view, IEnumerable<PlayerEntity> list)
    {
        foreach (var other in list)
        {
            if (other != view)
                PreloadRobotFXFromAnotherPlayer(view, other);
        }
    }

    /// <summary>Different views, and either hero's team is none or the teams differ.</summary>
    public static bool IsEnemy(PlayerEntity a, PlayerEntity b) =>
        a != b && (a.teamID == TeamId.NONE || b.teamID == TeamId.NONE || a.teamID != b.teamID);

    /// <summary>A bullet pool for each gun skill of the hero's slots that has a bullet template.</summary>
    public static void PreloadSkillBullets(PlayerEntity view, Func<SkillType, Engine.Transform?> muzzleOf)
    {
        foreach (var (slot, skill) in view.Heroes.HeroSkills(view))
            PreloadSkillBullet(view, slot, skill, muzzleOf(slot));
    }

    /// <summary>A pool of a gun skill's shots from its side's template, unless the hero has one already or the skill fires none.</summary>
    public static void PreloadSkillBullet(PlayerEntity view, SkillType slot, SkillData skill, Engine.Transform? muzzle)
    {
        if (slot == SkillType.WEAPON_SKILL || view.bulletSpawnController.bulletSkillDic.ContainsKey(slot))
            return;
        if (view.Heroes.SkillBullet(skill) is not { } bullet)
            return;
        var spawner = BulletSpawnController.Instance;
        var template = spawner.GetPrefabSkillBullet(slot, view.isTeamWithMain, view.SkinID, view.heroType, skill.IsFurrySkill)
            ?? spawner.SkillTemplate(slot, view.isTeamWithMain, 0);
        view.bulletSpawnController.InitBulletPool(template, bullet.Bullets, 0, slot, view.IsMainPlayer, view.isTeamWithMain, muzzle);
    }

    private static void Preload(PlayerEntity view, MyRobotFxType type)
    {
        if (type == 0 || !view.PreloadedFx.Add(type))
            return;
        view.Heroes.PreloadStatusFx(view, type);
    }
}
