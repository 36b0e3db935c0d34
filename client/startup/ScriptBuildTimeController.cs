using Client.Foundation.Core;
using Engine;

namespace Client.Startup;

/// <summary>The screens of a newly loaded scene that are still setting themselves up; the loading panel hides when none is.</summary>
public static class ScriptBuildTimeController
{
    public static List<MonoBehaviour> ListsCript => ListsCriptSlot.Value;
    private static readonly HostLocal<List<MonoBehaviour>> ListsCriptSlot = new(() => []);

    static ScriptBuildTimeController() => SingletonRegistry.Register(ResetStatics);

    public static void ResetStatics() => ListsCript.Clear();

    public static void Add(MonoBehaviour script)
    {
        if (!ListsCript.Contains(script))
            ListsCript.Add(script);
    }

    public static void Remove(MonoBehaviour script) => ListsCript.Remove(script);
}
