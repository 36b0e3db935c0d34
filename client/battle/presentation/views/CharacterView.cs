using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Views;

/// <summary>Binds a hero model to its entity on its first frame and registers it for lookup by entity reference.</summary>
public sealed class CharacterView : MonoBehaviour
{
    public EntityPrefabRoot? entityPrefabRoot;
    public PlayerEntity? playerEntity;
    public WeaponEntity weaponEntity = new();

    /// <summary>The hero the view was last bound to; none before the first frame.</summary>
    public bool IsBound { get; private set; }

    protected override void Awake() => entityPrefabRoot ??= GetComponentInParent<EntityPrefabRoot>();

    protected override void Start() => Bind();

    /// <summary>Takes the hero from the current frame, registers the view and, for the local player's hero, reports it.</summary>
    public void Bind()
    {
        if (entityPrefabRoot is null || playerEntity is null)
            return;
        if (!HeroState.TryGet(BattleViewContext.CurrentFrame(), entityPrefabRoot.EntityRef, out var hero))
            return;
        playerEntity.characterView = this;
        playerEntity.InitStats(hero);
        BattleViewContext.characterViewDictionary[hero.Ref] = this;
        if (!BattleViewContext.characterViewKeyList.Contains(hero.Ref))
            BattleViewContext.characterViewKeyList.Add(hero.Ref);
        IsBound = true;
        if (BattleViewContext.IsLocalPlayer(hero))
            BattleViewContext.LocalPlayerFound(playerEntity);
    }

    /// <summary>The registered hero view of that entity, or none.</summary>
    public static CharacterView? GetCharacterView(EntityRef entityRef) =>
        BattleViewContext.characterViewDictionary.TryGetValue(entityRef, out var view) && view ? view : null;

    /// <summary>Every registered hero view's hero, in registration order.</summary>
    public static List<PlayerEntity> GetListPlayerEntity()
    {
        var list = new List<PlayerEntity>(12);
        foreach (var key in BattleViewContext.characterViewKeyList)
        {
            if (GetCharacterView(key)?.playerEntity is { } player)
                list.Add(player);
        }
        return list;
    }
}
