using Lockstep;

namespace Simulation.Core;

/// <summary>Finding, switching on and switching off the systems of the schedule by their type.</summary>
public unsafe sealed partial class Frame
{
    /// <summary>The first system of exactly that type (a subclass does not match), with its runtime index; logs when the schedule lacks it.</summary>
    public SystemBase<Frame>? FindSystem(Type type, out int runtimeIndex)
    {
        var systems = Systems;
        for (var i = 0; i < systems.Length; i++)
        {
            if (systems[i].GetType() != type)
                continue;
            runtimeIndex = systems[i].RuntimeIndex;
            return systems[i] as SystemBase<Frame>;
        }
        Log.Error($"System '{type.Name}' not found, did you forget to add it to SystemSetup.CreateSystems ?");
        runtimeIndex = -1;
        return null;
    }

    public void SystemEnable<T>() where T : SystemBase<Frame> => SwitchSystem(typeof(T), true);

    public void SystemDisable<T>() where T : SystemBase<Frame> => SwitchSystem(typeof(T), false);

    /// <summary>Sets or clears a system's bit and calls its hook only when the bit changes; a failing hook is logged and the bit stays changed.</summary>
    public void SwitchSystem(Type type, bool enable)
    {
        var system = FindSystem(type, out var index);
        if (system is null || IsSystemEnabled(index) == enable)
            return;
        SetSystemEnabledBit(index, enable);
        try
        {
            if (enable)
                system.OnEnabled(this);
            else
                system.OnDisabled(this);
        }
        catch (Exception e)
        {
            Log.Error($"{type.Name}.{(enable ? "OnEnabled" : "OnDisabled")} failed: {e.Message}");
        }
    }
}
