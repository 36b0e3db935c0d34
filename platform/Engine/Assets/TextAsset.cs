/*
 * Keeps a file's raw bytes under a name; text decodes them as UTF-8 on each read, and bytes hands
 * out a copy so callers cannot alter the stored array.
 */
namespace Engine;

/// <summary>A text or data file loaded from a bundle.</summary>
#pragma warning disable IDE1006 // engine API names
public sealed class TextAsset : Object
{
    private readonly byte[] _bytes;

    public TextAsset(string name, byte[] bytes)
    {
        this.name = name;
        _bytes = bytes;
    }

    public TextAsset(string text) : this("", System.Text.Encoding.UTF8.GetBytes(text)) { }

    public string text => System.Text.Encoding.UTF8.GetString(_bytes);
    public byte[] bytes => (byte[])_bytes.Clone();
}
#pragma warning restore IDE1006
