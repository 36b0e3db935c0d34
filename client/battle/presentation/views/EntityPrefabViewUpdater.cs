using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Views;

/// <summary>
/// Keeps one view per entity that carries a view template, after every rendered frame: a verified pass and a current
/// pass make or keep views, views of entities gone from both are retired to their template's pool, and every live view
/// is placed from its entity.
/// </summary>
public class EntityPrefabViewUpdater : MonoBehaviour
{
    private readonly HashSet<EntityRef> _removeEntities = [];
    private readonly HashSet<EntityRef> _activeEntities = [];
    private readonly Dictionary<EntityRef, EntityPrefabRoot> _activePrefabs = new(256);
    private readonly Dictionary<int, PoolEntityRoot> _dicEntityPooling = new(30);
    private readonly List<ViewEntity> _scratch = new(256);
    private readonly List<EntityRef> _retire = new(64);
    private bool _teleport;

    /// <summary>The pool the most recent instance request used.</summary>
    public PoolEntityRoot? pool;

    /// <summary>What the hero views of this battle ask of it; each view made is handed it.</summary>
    public Heroes.HeroViewContext Heroes { get; set; } = new();

    /// <summary>What the environment, item and bullet views of this battle read of it.</summary>
    public Environment.EnvironmentContext Environment { get; set; } = new();

    /// <summary>The authored view templates.</summary>
    public EntityPrefabsListAsset Templates { get; set; } = new([]);

    public int LiveViewCount => _activePrefabs.Count;

    public IEnumerable<EntityPrefabRoot> LiveViews => _activePrefabs.Values;

    /// <summary>The pool of a template id, for inspection.</summary>
    public PoolEntityRoot? PoolOf(int id) => _dicEntityPooling.GetValueOrDefault(id);

    /// <summary>The per-frame view update, run from the game's view-update callback.</summary>
    public void OnObservedGameUpdated(IViewFrames game)
    {
        if (!game.HasCurrent)
        {
            _teleport = false;
            return;
        }
        _activeEntities.Clear();
        var teleport = _teleport;
        var multiplayer = game.IsMultiplayer;
        Pass(game, ViewFrameKind.Verified, EntityPrefabCreateBehaviour.Verified);
        Pass(game, ViewFrameKind.Current, EntityPrefabCreateBehaviour.NonVerified);

        _removeEntities.Clear();
        foreach (var key in _activePrefabs.Keys)
        {
            if (!_activeEntities.Contains(key))
                _removeEntities.Add(key);
        }
        foreach (var key in _removeEntities)
            Retire(key);

        foreach (var view in _activePrefabs.Values)
        {
            if (!view || !view.isNeedUpdateTranform)
                continue;
            if (!view.Verified && game.TryGet(ViewFrameKind.Verified, view.EntityRef, out _))
                view.Verified = true;
            if (!game.TryGet(ViewFrameKind.Current, view.EntityRef, out var entity) || !entity.HasTransform)
                continue;
            view.UpdateFromTransform2D(game, entity, !teleport, !teleport && multiplayer);
        }
        _teleport = false;
    }

    private void Pass(IViewFrames game, ViewFrameKind frame, EntityPrefabCreateBehaviour behaviour)
    {
        _scratch.Clear();
        game.CollectViewEntities(frame, _scratch);
        foreach (var entity in _scratch)
            KeepOrCreate(entity, behaviour);
    }

    private void KeepOrCreate(in ViewEntity entity, EntityPrefabCreateBehaviour behaviour)
    {
        if (_activePrefabs.TryGetValue(entity.Ref, out var view))
        {
            if (view.CreateBehaviour != behaviour)
                return;
            var item = Templates.Find(entity.PrefabId);
            if (entity.PrefabId == 0)
            {
                Retire(entity.Ref);
                return;
            }
            if (item is not null && view.AssetGuid == item.Path)
            {
                _activeEntities.Add(entity.Ref);
                return;
            }
            Retire(entity.Ref);
        }
        if (Create(entity, behaviour))
            _activeEntities.Add(entity.Ref);
    }

    private bool Create(in ViewEntity entity, EntityPrefabCreateBehaviour behaviour)
    {
        if (Templates.Find(entity.PrefabId) is not { } item || item.Prefab.CreateBehaviour != behaviour || !entity.HasTransform)
            return false;
        var template = item.TemplateFor(entity.Ref, out var variant);
        var instance = CreateEntityPrefabInstance(item, EntityPrefabItem.PoolIdOf(entity.PrefabId, variant), entity.WorldPosition, Quaternion.AngleAxis(-entity.Degrees, Vector3.up), template);
        instance.AssetGuid = item.Path;
        instance.Heroes = Heroes;
        instance.Environment = Environment;
        instance.EntityRef = entity.Ref;
        instance.UpdateFromTransform2D(null, entity, false, false);
        _activePrefabs[entity.Ref] = instance;
        instance.ActingWithEntity(entity);
        return true;
    }

    private void Retire(EntityRef entity)
    {
        if (_activePrefabs.TryGetValue(entity, out var view))
            DestroyEntityPrefabInstance(view);
        _activePrefabs.Remove(entity);
    }

    /// <summary>Returns a view to its pool; a view whose object other code destroyed is only dropped.</summary>
    public virtual void DestroyEntityPrefabInstance(EntityPrefabRoot prefab)
    {
        if (!prefab)
            return;
        if (_dicEntityPooling.TryGetValue(prefab.poolID, out var owner))
        {
            owner.DeSpawn(prefab);
            return;
        }
        prefab.DoDestroy();
        prefab.EntityRef = default;
        Destroy(prefab.gameObject);
    }

    public virtual EntityPrefabRoot CreateEntityPrefabInstance(EntityPrefabItem asset, int prefabId, Vector3? position = null, Quaternion? rotation = null, EntityPrefabRoot? template = null)
    {
        if (!_dicEntityPooling.TryGetValue(prefabId, out pool))
        {
            pool = new PoolEntityRoot();
            pool.Preload(1, template ?? asset.Prefab, prefabId);
            _dicEntityPooling[prefabId] = pool;
        }
        return position is not null && rotation is not null ? pool.Spawn(position, rotation) : pool.Spawn();
    }

    /// <summary>Adds <paramref name="total"/> instances to the pool of the template named <paramref name="guid"/>; an unknown name does nothing.</summary>
    public void Preload(string guid, int total)
    {
        if (Templates.FindByPath(guid) is not { } item)
            return;
        var id = EntityPrefabsListAsset.IdOf(guid);
        if (!_dicEntityPooling.TryGetValue(id, out var owner))
        {
            owner = new PoolEntityRoot();
            _dicEntityPooling[id] = owner;
        }
        owner.Preload(total, item.Prefab, id);
    }

    /// <summary>The live view of an entity, or none.</summary>
    public EntityPrefabRoot? GetPrefab(EntityRef entityRef) => _activePrefabs.GetValueOrDefault(entityRef);

    public void SetTeleportOnce() => _teleport = true;

    public void TeleportAllEntities() => _teleport = true;

    /// <summary>The game ended: live views are destroyed outright; the pools keep their queued instances.</summary>
    public void OnGameDestroyed()
    {
        foreach (var view in _activePrefabs.Values)
        {
            if (view)
                Destroy(view.gameObject);
        }
        _activePrefabs.Clear();
    }

    protected override void OnDestroy()
    {
        foreach (var view in _activePrefabs.Values)
        {
            if (view)
                Destroy(view.gameObject);
        }
    }
}
