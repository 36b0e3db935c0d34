using Engine;

namespace Client.Battle.Presentation.Effects;

/// <summary>Free copies of one effect template; a spawn with nothing free makes a new copy, so it never fails.</summary>
public sealed class FxByTimePool
{
    public int poolID;
    public readonly List<NewExplosion> queue_Remain = new(8);
    public NewExplosion? source;
    private Transform? _parent;

    public void Init(NewExplosion template, int id, int preload, Transform? parent)
    {
        source = template;
        poolID = id;
        _parent = parent;
        Preload(preload);
    }

    public void Preload(int total)
    {
        for (var i = 0; i < total; i++)
            DesSpawn(Make());
    }

    /// <summary>Takes the oldest free copy (or a new one), places it and starts it.</summary>
    public NewExplosion Spawn(Vector3 position, Quaternion rotation)
    {
        var fx = Take();
        fx.transform.SetPositionAndRotation(position, rotation);
        EffectGraphicSetting.SetUpGraphics(fx.gameObject);
        fx.Active();
        return fx;
    }

    public void DesSpawn(NewExplosion item)
    {
        queue_Remain.Add(item);
        item.Deactive();
    }

    private NewExplosion Take()
    {
        if (queue_Remain.Count == 0)
            return Make();
        var fx = queue_Remain[0];
        queue_Remain.RemoveAt(0);
        return fx;
    }

    private NewExplosion Make()
    {
        var copy = Object.Instantiate(source!, _parent);
        copy.prefabID = poolID;
        return copy;
    }
}
