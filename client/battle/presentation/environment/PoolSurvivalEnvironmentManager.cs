using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Presentation.Environment;

/// <summary>
/// The survival modes' pools, filled when the match loads so its first seconds make few objects: environment
/// objects, box models, item models, bombs, graves (dual only) and the colliders.
/// </summary>
public sealed class PoolSurvivalEnvironmentManager : MonoBehaviour
{
    public const int EnvironmentObjects = 30;
    public const int SmallBoxes = 5;
    public const int BigBoxes = 2;
    public const int ItemRounds = 2;
    public const int AllyGraves = 3;
    public const int EnemyGraves = 4;
    public const int SMALL_BOX = 0;
    public const int BIG_BOX = 1;

    /// <summary>The item kinds survival pools a model of, in the order they are preloaded.</summary>
    public static readonly ItemType[] PooledItems =
        [ItemType.NORMAL_HP, ItemType.INCREASE_ATK_SPEED_ITEM, ItemType.INCREASE_DMG_ITEM, ItemType.INCREASE_MAX_HP_ITEM, ItemType.BONUS_SKILL_UPGRADE];

    public readonly PoolObstacleEnvir poolObstalceEnvir = new();
    public readonly PoolBoxEntityEnvir poolBoxEntity = new();
    public readonly PoolBaseItemEntityEnvir poolBaseItemEntity = new();
    public readonly PoolSurvivalGraveModel poolAllySurvivalGrave = new();
    public readonly PoolSurvivalGraveModel poolEnemySurvivalGrave = new();
    public readonly Queue<GameObject> queueSmallBoomPrefab = new();
    public readonly Queue<GameObject> queueBigBoomPrefab = new();
    public bool Preloaded { get; private set; }

    /// <summary>The map objects' colliders by group; made by the preload, or on the first request if that comes first.</summary>
    public CollliderPool? colliderPool;

    /// <summary>Fills the pools in their order; graves only in dual survival.</summary>
    public void PreloadEnvirPool(InGameMode mode, PreloadColliderInfo[]? colliders = null)
    {
        if (Preloaded)
            return;
        Preloaded = true;
        for (var i = 0; i < EnvironmentObjects; i++)
            poolObstalceEnvir.AddEnvirToPool((int)EnvirType.Stone, Off(NewEnvironmentObject()));
        for (var i = 0; i < SmallBoxes; i++)
            poolBoxEntity.AddEnvirToPool(SMALL_BOX, Off(NewBox(SMALL_BOX).gameObject));
        for (var i = 0; i < BigBoxes; i++)
            poolBoxEntity.AddEnvirToPool(BIG_BOX, Off(NewBox(BIG_BOX).gameObject));
        for (var round = 0; round < ItemRounds; round++)
        {
            foreach (var item in PooledItems)
                poolBaseItemEntity.AddEnvirToPool((int)item, Off(Model("Item " + item, PrimitiveType.Sphere, new Vector3(0.35f, 0.35f, 0.35f), item == ItemType.NORMAL_HP ? BattleLook.Health : BattleLook.Boost)));
        }
        queueSmallBoomPrefab.Enqueue(Off(Model("Bomb", PrimitiveType.Sphere, new Vector3(0.5f, 0.5f, 0.5f), BattleLook.Outline)));
        queueBigBoomPrefab.Enqueue(Off(Model("Big bomb", PrimitiveType.Sphere, new Vector3(0.8f, 0.8f, 0.8f), BattleLook.Outline)));
        if (mode == InGameMode.DUAL_SURVIVAL)
        {
            for (var i = 0; i < AllyGraves; i++)
                poolAllySurvivalGrave.AddEnvirToPool(0, Off(Model("Grave", PrimitiveType.Cube, new Vector3(0.6f, 0.2f, 0.9f), BattleLook.TeamBlue)));
            for (var i = 0; i < EnemyGraves; i++)
                poolEnemySurvivalGrave.AddEnvirToPool(0, Off(Model("Grave", PrimitiveType.Cube, new Vector3(0.6f, 0.2f, 0.9f), BattleLook.TeamRed)));
        }
        // last, the colliders of the map's groups; without them the first request makes the pool from the battle's frame
        if (colliders is not null)
        {
            colliderPool = new CollliderPool();
            colliderPool.Init(colliders);
        }
    }

    /// <summary>A collider of the group from the collider pool, which is made here if the preload has not run.</summary>
    public EnvCollider? SpawnCollider(int id) => (colliderPool ??= NewColliderPool()).SpawnCollider(id);

    public void DespawnCollider(EnvCollider collider, int id) => colliderPool?.DespawnCollider(collider, id);

    private CollliderPool NewColliderPool()
    {
        var pool = new CollliderPool();
        // the groups the map's bake gave its objects' colliders
        pool.Init(BattleViewContext.CurrentFrame() is { } frame ? SpawnersData.Of(frame)?.PreloadCollidersInfo ?? [] : []);
        return pool;
    }

    /// <summary>An environment object queued under the type, or a new one (every type starts from the same object, restyled).</summary>
    public EnvObject SpawnEnviromentInPool(EnvirType type) => poolObstalceEnvir.SpawnEnviromentInPool((int)type) is { } queued ? queued : Off(NewEnvironmentObject());

    public void DespawnEnvironmentInPool(EnvirType type, EnvObject obj) => poolObstalceEnvir.AddEnvirToPool((int)type, Off(obj));

    /// <summary>A box model of the kind from the pool, or a new one.</summary>
    public BoxModelIngame SpawnBox(int kind) => poolBoxEntity.SpawnEnviromentInPool(kind)?.GetComponent<BoxModelIngame>() ?? NewBox(kind);

    public void DespawnBox(int kind, BoxModelIngame model)
    {
        model.transform.SetParent(transform, false);
        poolBoxEntity.AddEnvirToPool(kind, Off(model.gameObject));
    }

    private BoxModelIngame NewBox(int kind)
    {
        if (kind != BIG_BOX)
            return BoxModelIngame.Build<SmallBoxModelInGame>(transform, "Box", 0.8f, BattleLook.WallSide, BattleLook.WallTop);
        var big = BoxModelIngame.Build<BigBoxModelIngame>(transform, "Big box", 1.3f, BattleLook.WallTop, BattleLook.Star);
        big.effectExplosion = Effects.NewEffectType.PAR_EFFECT_DESTROY_BIG_BOX;
        big.hpGUISetting = new HpPoolItemSetting(1.3f, 1.75f);
        big.fx_Warning = BattleLook.Piece(big.transform, "Warning", PrimitiveType.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(2f, 0.02f, 2f), new Color(1f, 0.4f, 0.25f, 0.4f), transparent: true, detail: 16).gameObject;
        return big;
    }

    private EnvObject NewEnvironmentObject()
    {
        var go = new GameObject("EnvObject");
        go.transform.SetParent(transform, false);
        return go.AddComponent<StoneObj>();
    }

    private GameObject Model(string name, PrimitiveType shape, Vector3 size, Color color)
    {
        var go = new GameObject(name);
        go.transform.SetParent(transform, false);
        BattleLook.Piece(go.transform, "Body", shape, new Vector3(0f, size.y / 2f, 0f), size, color);
        return go;
    }

    private static T Off<T>(T item) where T : Object
    {
        (item as GameObject ?? (item as Component)?.gameObject)?.SetActive(false);
        return item;
    }
}
