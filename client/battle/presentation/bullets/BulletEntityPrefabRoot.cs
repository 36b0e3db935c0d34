using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Bullets;

/// <summary>
/// The view root of a bullet: bound to the hero that fired it, it shows a small glowing shot in that hero's team
/// colour; a bullet whose firing hero changes in flight is bound again.
/// </summary>
public sealed class BulletEntityPrefabRoot : EntityPrefabRoot
{
    public EntityRef Hero_source;
    public MeshRenderer? bulletWP;

    /// <summary>Bindings made, for checks.</summary>
    public int Bindings { get; private set; }

    public override void ActingWithEntity(in ViewEntity entity)
    {
        base.ActingWithEntity(entity);
        DoDestroy();
        Hero_source = default;
        if (!TryReadSource(entity.Ref, out var source))
            return;
        Hero_source = source;
        Bindings++;
        if (CharacterView.GetCharacterView(source)?.playerEntity is not { } hero)
            return;
        bulletWP ??= BattleLook.Piece(transform, "Shot", PrimitiveType.Sphere, new Vector3(0f, 0.6f, 0f), new Vector3(0.22f, 0.22f, 0.22f), hero.MyColorTeam, detail: 4);
        bulletWP.sharedMaterial!.color = Color.Lerp(hero.MyColorTeam, Color.white, 0.4f);
        gameObject.SetActive(true);
    }

    public override void UpdateFromTransform2D(IViewFrames? game, in ViewEntity entity, bool useClockAliasingInterpolation, bool useErrorCorrectionInterpolation)
    {
        if (Hero_source != default && TryReadSource(entity.Ref, out var source) && source != Hero_source)
        {
            ActingWithEntity(entity);
            base.UpdateFromTransform2D(null, entity, false, false);
            return;
        }
        base.UpdateFromTransform2D(game, entity, useClockAliasingInterpolation, useErrorCorrectionInterpolation);
    }

    public override void DoDestroy() => gameObject.SetActive(false);

    /// <summary>The hero a bullet came from, read from the current frame.</summary>
    public static Func<EntityRef, EntityRef?> SourceOf { get; internal set; } = ReadSource;

    private static bool TryReadSource(EntityRef bullet, out EntityRef source)
    {
        source = SourceOf(bullet) ?? default;
        return source != default;
    }

    private static unsafe EntityRef? ReadSource(EntityRef bullet)
    {
        if (BattleViewContext.CurrentFrame() is not { } frame || bullet.Type != EntityTypes.Bullet)
            return null;
        var e = frame.GetEntity(bullet);
        return e == null ? null : ((Bullet*)e)->Fields.Source;
    }
}
