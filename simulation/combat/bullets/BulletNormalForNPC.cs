using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>A normal bullet fired by something that is not a hero: it hits obstacles, heroes and skill pieces.</summary>
public sealed unsafe class BulletNormalForNPC : BulletBaseData
{
    public override void Active(Frame f, Bullet* bullet, FP angle, FPVector2 endPos)
    {
        ActivateStraight(f, bullet, angle);
        ref var c = ref f.Global->gameController;
        bullet->Fields.LayerTrigger = c.layerObstacle | c.layerHero | CombatLayers.Mask(TagManager.SKILL_PIECE);
    }
}
