/*
 * Binds a pooled view root to a simulation hero and carries that hero's model as a child. The view
 * updater places the root, then calls ActingWithEntity, which reads the hero from the current
 * frame, replaces the model and hands the battle's contexts to its PlayerEntity. ApplyTransform
 * moves the root and passes the same placement on to that PlayerEntity.
 */
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Views;

/// <summary>The view root of a hero: it makes the hero's model when it is bound and hands its placement on to it.</summary>
public sealed class HeroEntityPrefabRoot : EntityPrefabRoot
{
    public GameObject? prefabHero;
    public HeroType type;
    public PlayerEntity? player;

    /// <summary>Makes the model of a hero kind; the battle's figure of primitives by default.</summary>
    public static Func<HeroType, GameObject> ModelOf { get => ModelOfSlot.Value; internal set => ModelOfSlot.Value = value; }
    private static readonly HostLocal<Func<HeroType, GameObject>> ModelOfSlot = new(() => BuildModel);

    public override void ActingWithEntity(in ViewEntity entity)
    {
        base.ActingWithEntity(entity);
        gameObject.SetActive(true);
        // Without a current frame, or when the hero is not in it, the root stays active while
        // type, model and player keep their earlier values.
        if (!HeroState.TryGet(BattleViewContext.CurrentFrame(), entity.Ref, out var hero))
            return;
        type = hero.HeroType;
        // A reused root can still carry its last hero's model, since DoDestroy only switches the
        // root off.
        if (prefabHero)
            Destroy(prefabHero);
        prefabHero = ModelOf(type);
        prefabHero.transform.SetParent(transform, false);
        prefabHero.SetActive(true);
        // PlayerEntity.EntityRef is resolved through this link and is default without it.
        prefabHero.GetComponent<CharacterView>()!.entityPrefabRoot = this;
        player = prefabHero.GetComponent<PlayerEntity>();
        if (player is not null)
        {
            // Replaces the contexts the PlayerEntity was constructed with; InitStats and
            // LoadSkinForHero read them, so this has to come first.
            player.Heroes = Heroes;
            player.Environment = Environment;
        }
    }

    public override void DoDestroy() => gameObject.SetActive(false);

    public override void ApplyTransform(Vector3 newPosition, Quaternion newRotation, float simRotation)
    {
        transform.SetPositionAndRotation(newPosition, newRotation);
        if (player)
            player!.UpdateTranfromFromSimCallback(newPosition, newRotation, simRotation);
    }

    /// <summary>
    /// BuildFigure makes only the turning part; LoadSkinForHero hangs the body on it later.
    /// </summary>
    private static GameObject BuildModel(HeroType kind)
    {
        var model = new GameObject("Hero " + kind);
        model.AddComponent<PlayerEntity>().BuildFigure();
        var view = model.AddComponent<CharacterView>();
        view.playerEntity = model.GetComponent<PlayerEntity>();
        return model;
    }
}
