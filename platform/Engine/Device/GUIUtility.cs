namespace Engine;

/// <summary>The clipboard: the system's through the window backend, or one kept inside the engine headless (tests read it).</summary>
#pragma warning disable IDE1006 // engine API names
public static class GUIUtility
{
    public static string systemCopyBuffer
    {
        get => EngineHost.Current.Backends.Render is IClipboard system ? system.GetText() : EngineHost.Current.Clipboard;
        set
        {
            EngineHost.Current.Clipboard = value ?? "";
            if (EngineHost.Current.Backends.Render is IClipboard system)
                system.SetText(value ?? "");
        }
    }
}
#pragma warning restore IDE1006
