using System.Reflection;
using Client.Foundation;
using Client.Foundation.Core;
using Engine;

namespace Client.Tests.Startup;

/// <summary>
/// What a hook the real start wires answers before anything assigned it: a stand-in that fails by its name, so a road
/// that misses the composition says which hook it lacks instead of going on with a silent default.
/// </summary>
public sealed class WiredHookDefaultsTests : IDisposable
{
    /// <summary>Slots whose none means the part is not alive yet; every reader asks for it and goes without.</summary>
    private static readonly Dictionary<string, string> NoneWhileAbsent = new()
    {
        ["AccountStartupContext.Flow"] = "the loading screen hands itself in when it is built",
        ["AssetBundleManager.LoadingScreen"] = "the loading scene hands itself in when it starts",
        ["RemoteConfigManager.Service"] = "the cloud's install hands the remote configuration in",
        ["RemoteConfigManager.AdsReceiver"] = "the ads manager hands itself in when it wakes",
        ["DataLocalConfig.Player"] = "the player data hands itself in when the hub is installed",
        ["GameModeDataManager.Store"] = "the hub's install hands the mode store in",
        ["HomeQuests.Service"] = "the daily quests' install hands the service in when the first menu builds",
        ["LoadingObject.Tips"] = "the loading panel gives its tips when it is built",
        ["PlayerDataContext.NetRegion"] = "the networking manager hands its region in when the match-making builds it; analytics asked before then say NotSet",
        ["BattleEndAnalytics.ResourceChange"] = "the analytics install hands its report in",
    };

    private readonly EngineHost _host;

    public WiredHookDefaultsTests()
    {
        _host = EngineHost.Reset();
        FoundationStatics.ResetAll();
    }

    public void Dispose()
    {
        FoundationStatics.ResetAll();
        _host.Dispose();
    }

    public static TheoryData<string> WiredHooks() => new(HookWiringTests.Wired.Keys.Where(k => !NoneWhileAbsent.ContainsKey(k)).Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(WiredHooks))]
    public void AWiredHookFailsByItsNameUntilTheCompositionAssignsIt(string name)
    {
        var hook = HookWiringTests.Hooks().Single(h => h.DeclaringType!.Name + "." + h.Name == name);

        object? value;
        try
        {
            value = DefaultOf(hook);
        }
        catch (TargetInvocationException e) when (e.InnerException is UnwiredHookException unwired)
        {
            Assert.Equal(name, unwired.Hook);
            return;
        }

        Assert.True(value is Delegate d ? Unwired.IsUnwired(d) : Unwired.IsUnwiredService(value), name + " answers with a silent default: give it an Unwired stand-in");
    }

    [Fact]
    public void EverySlotLeftAsNoneIsAWiredHook() =>
        Assert.All(NoneWhileAbsent.Keys, k => Assert.True(HookWiringTests.Wired.ContainsKey(k), k));

    /// <summary>The hook's value on a fresh owner: the static slot of a fresh host, a new object, or a new component.</summary>
    private static object? DefaultOf(MemberInfo hook)
    {
        var type = hook.DeclaringType!;
        var isStatic = hook is PropertyInfo p ? p.GetMethod!.IsStatic : ((FieldInfo)hook).IsStatic;
        object? owner = isStatic ? null
            : typeof(Component).IsAssignableFrom(type) ? new GameObject(type.Name).AddComponent(type)
            : Activator.CreateInstance(type);
        return hook is PropertyInfo property ? property.GetValue(owner) : ((FieldInfo)hook).GetValue(owner);
    }
}
