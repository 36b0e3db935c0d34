namespace Engine;

/// <summary>Low-level render state the window backend honours.</summary>
#pragma warning disable IDE1006 // engine API names
public static class GL
{
    /// <summary>Swaps front and back faces, for cameras whose projection mirrors the image.</summary>
    public static bool invertCulling
    {
        get => EngineHost.Current.InvertCulling;
        set => EngineHost.Current.InvertCulling = value;
    }
}
#pragma warning restore IDE1006
