namespace Services.Pooling;

/// <summary>A component that wants to know when its object is taken from or given back to a pool.</summary>
public interface IPoolListener
{
    void OnSpawned(NamedPool pool);
    void OnDespawned(NamedPool pool);
}
