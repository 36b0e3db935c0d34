using Engine;

namespace Client.Battle.Presentation.Views;

/// <summary>The instances of one view template, reused first in, first out.</summary>
public sealed class PoolEntityRoot
{
    public int poolID;
    public EntityPrefabRoot? original_Object;
    public readonly Queue<EntityPrefabRoot> ListDeActiveEntity = new(120);

    /// <summary>Adds <paramref name="total"/> copies of <paramref name="entity"/> to the queue; copies keep the template's active state.</summary>
    public void Preload(int total, EntityPrefabRoot entity, int _poolID)
    {
        original_Object = entity;
        for (var i = 0; i < total; i++)
        {
            var copy = Object.Instantiate(entity);
            copy.poolID = _poolID;
            poolID = _poolID;
            ListDeActiveEntity.Enqueue(copy);
        }
    }

    /// <summary>The oldest queued instance, else a new copy; placed when both a position and a rotation are given.</summary>
    public EntityPrefabRoot Spawn(Vector3? pos = null, Quaternion? rotation = null)
    {
        EntityPrefabRoot instance;
        if (ListDeActiveEntity.Count > 0)
        {
            instance = ListDeActiveEntity.Dequeue();
        }
        else
        {
            instance = Object.Instantiate(original_Object!);
            instance.poolID = poolID;
        }
        if (pos is { } p && rotation is { } r)
            instance.transform.SetPositionAndRotation(p, r);
        return instance;
    }

    public void DeSpawn(EntityPrefabRoot entity)
    {
        entity.DoDestroy();
        ListDeActiveEntity.Enqueue(entity);
    }
}
