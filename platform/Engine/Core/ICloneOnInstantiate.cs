namespace Engine;

/// <summary>
/// A field value that must not be shared between a template and its instances (an event list, a buffer).
/// Instantiate calls <see cref="CloneForInstance"/> for each such field of a component it copies.
/// </summary>
public interface ICloneOnInstantiate
{
    object CloneForInstance();
}
