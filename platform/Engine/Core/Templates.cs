/*
 * Holds no state: each call goes to the registry of whichever engine is current at that moment.
 */
namespace Engine;

/// <summary>The running engine's template registry (see <see cref="TemplateRegistry"/>).</summary>
public static class Templates
{
    public static void Register(string name, Action<GameObject> build) => EngineHost.Current.Templates.Register(name, build);

    public static void Register(string name, Func<GameObject> build) => EngineHost.Current.Templates.Register(name, build);

    public static bool Contains(string name) => EngineHost.Current.Templates.Contains(name);

    /// <summary>
    /// Returns the same shared object until the name is registered again; an unknown name throws
    /// KeyNotFoundException.
    /// </summary>
    public static GameObject Get(string name) => EngineHost.Current.Templates.Get(name);
}
