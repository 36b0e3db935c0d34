using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Views;

/// <summary>
/// The view of a zone (a team base, the survival safe zone): a flat translucent disc over the area that heals, its
/// body's circle. Practice keeps the square of that radius as the zone's radius, so the radius would draw a disc
/// far larger than the ground it heals.
/// </summary>
public sealed class ZoneEntityPrefabRoot : EntityPrefabRoot
{
    public Color Look = BattleLook.Zone;
    private Transform? _disc;

    public override void ActingWithEntity(in ViewEntity entity)
    {
        base.ActingWithEntity(entity);
        // The safe zone draws its own rings; a map-wide translucent disc would cover the screen.
        if (GetComponent<Environment.SafezoneEntity>() is { } safeZone)
        {
            safeZone.entityPrefab = this;
            gameObject.SetActive(true);
            return;
        }
        _disc ??= BattleLook.Piece(transform, "Zone", PrimitiveType.Cylinder, new Vector3(0f, 0.03f, 0f), Vector3.one, Look, transparent: true, detail: 24).transform;
        gameObject.SetActive(true);
    }

    public override void ApplyTransform(Vector3 newPosition, Quaternion newRotation, float simRotation)
    {
        base.ApplyTransform(newPosition, newRotation, simRotation);
        if (_disc is not null && RadiusOf(EntityRef) is { } radius)
            _disc.localScale = new Vector3(2f * radius, 0.01f, 2f * radius);
    }

    public override void DoDestroy() => gameObject.SetActive(false);

    public static unsafe float? RadiusOf(EntityRef zone)
    {
        if (BattleViewContext.CurrentFrame() is not { } frame || zone.Type != EntityTypes.BaseZone)
            return null;
        var e = frame.GetEntity(zone);
        if (e == null)
            return null;
        var z = (BaseZone*)e;
        return z->DynamicBody.Shape.Type == Lockstep.Physics.Shape2DType.Circle ? z->DynamicBody.Shape.CircleRadius.AsFloat : z->Fields.radius.AsFloat;
    }
}
