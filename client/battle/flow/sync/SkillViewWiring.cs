using Client.Battle.Flow.Camera;
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Views;
using Client.Battle.Presentation.Skills;
using Simulation.Core;

namespace Client.Battle.Flow.Sync;

/// <summary>Points the skill views at the hero poses, the battle camera and its shake of the running battle.</summary>
public static class SkillViewWiring
{
    public static void Wire(SkillCamera skills, BattleCamera camera)
    {
        SkillHero.AnimationOf = player => new HeroSkillPoses(player);
        skills.ZoomTo = (size, time) =>
        {
            if (camera)
                camera.CameraZoom(size, time);
        };
        skills.ZoomByHeight = (isMovingUp, ratio) =>
        {
            if (camera)
                camera.SetUpZoomCameraDeponOnYType(isMovingUp, ratio);
        };
        skills.Shake = hero =>
        {
            if (Vibration.IsAlive && hero is { IsCulled: false })
                Vibration.Instance.DoShaking(0f);
        };
    }
}

/// <summary>The skill views' pose requests played by the hero view: its animation, and its trail where it has one.</summary>
public sealed class HeroSkillPoses(PlayerEntity hero) : ISkillAnimationView
{
    public SkillType skillAnimPlaying => hero.AnimationView.skillAnimPlaying;

    public void PlayAnimOfSkill(SkillType type) => hero.PlaySkillPose(type);

    public void StopAnimOfSkill(SkillType type) => hero.StopSkillPose(type);

    public void PlayNextStepAnimOfSkill(SkillType type) => hero.PlayNextSkillPose(type);

    public ListAnimationParameter? dicParamsConfig => hero.AnimationView.dicParamsConfig;
}
