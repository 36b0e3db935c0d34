using Simulation.Core;

namespace Simulation.Combat.Effects;

/// <summary>
/// The show and hide events of an effect's visual: a living hero shows a visual other than none (and hides it even
/// when dead); a practice dummy shows and hides whatever the visual; other carriers raise nothing.
/// </summary>
public static unsafe class EffectVisuals
{
    public static void Show(Frame f, EntityRef entity, MyRobotFxType fxType) => Raise(f, entity, fxType, true);

    public static void Hide(Frame f, EntityRef entity, MyRobotFxType fxType) => Raise(f, entity, fxType, false);

    private static void Raise(Frame f, EntityRef entity, MyRobotFxType fxType, bool isShow)
    {
        switch (entity.Type)
        {
            case EntityTypes.Hero:
                var hero = f.GetHero((EntityRefHero)entity);
                if (hero == null || fxType == MyRobotFxType.NONE || (isShow && hero->HeroStats.IsDie))
                    return;
                f.Events.OnShowEffect(hero->Ref, fxType, isShow);
                return;
            case EntityTypes.PracticeDummy:
                if (f.GetEntity(entity) != null)
                    f.Events.OnShowEffectForOthers(entity, (int)entity.Type, fxType, isShow);
                return;
        }
    }
}
