using Client.Battle.Flow.Camera;
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Skills;
using Simulation.Core;

namespace Client.Battle.Flow.Sync;

/// <summary>Points the skill views at the hero poses, the battle camera and its shake of the running battle.</summary>
public static class SkillViewWiring
{
    public static void Wire(BattleCamera camera)
    {
        SkillHero.AnimationOf = player => new HeroSkillPoses(player.AnimationView);
        SkillCamera.ZoomTo = (size, time) =>
        {
            if (camera)
                camera.CameraZoom(size, time);
        };
        SkillCamera.ZoomByHeight = (isMovingUp, ratio) =>
        {
            if (camera)
                camera.SetUpZoomCameraDeponOnYType(isMovingUp, ratio);
        };
        SkillCamera.Shake = hero =>
        {
            if (Vibration.IsAlive && hero is { IsCulled: false })
                Vibration.Instance.DoShaking(0f);
        };
    }
}

/// <summary>The skill views' pose requests played by the hero's own animation.</summary>
public sealed class HeroSkillPoses(CharacterAnimationView animation) : ISkillAnimationView
{
    public SkillType skillAnimPlaying => animation.skillAnimPlaying;

    public void PlayAnimOfSkill(SkillType type) => animation.PlayAnimOfSkill(type);

    public void StopAnimOfSkill(SkillType type) => animation.StopAnimOfSkill(type);

    public void PlayNextStepAnimOfSkill(SkillType type) => animation.PlayNextStepAnimOfSkill(type);
}
