using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Views;

/// <summary>The view of a zone (a team base, the survival safe zone): a flat translucent disc of the zone's current radius.</summary>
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

    private static unsafe float? RadiusOf(EntityRef zone)
    {
        if (BattleViewContext.CurrentFrame() is not { } frame || zone.Type != EntityTypes.BaseZone)
            return null;
        var e = frame.GetEntity(zone);
        return e == null ? null : ((BaseZone*)e)->Fields.radius.AsFloat;
    }
}
