namespace Engine;

/// <summary>A render backend that can read back what it has drawn of the current frame.</summary>
public interface IScreenReader
{
    /// <summary>The frame drawn so far, as a texture (call from an end-of-frame routine to get the whole frame).</summary>
    Texture2D ReadScreen();
}
