namespace Engine;

/// <summary>The clipboard. The desktop build keeps it inside the engine (tests read it); the window backend may mirror it.</summary>
#pragma warning disable IDE1006 // engine API names
public static class GUIUtility
{
    public static string systemCopyBuffer
    {
        get => EngineHost.Current.Clipboard;
        set => EngineHost.Current.Clipboard = value ?? "";
    }
}
#pragma warning restore IDE1006
