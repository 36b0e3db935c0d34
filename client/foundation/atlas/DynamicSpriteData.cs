namespace Client.Foundation.Atlas;

/// <summary>A sprite record with a reference count; at count 0 its place may go at the next repack.</summary>
public sealed class DynamicSpriteData : SpriteData
{
    public int ReferenceCount { get; private set; }

    public bool SpriteLost { get; private set; }

    public bool IsUsed => ReferenceCount > 0;

    public void Acquire()
    {
        if (ReferenceCount < 0)
            ReferenceCount = 0;
        ReferenceCount++;
    }

    public void Release()
    {
        if (ReferenceCount > 0)
            ReferenceCount--;
    }

    public void Reset()
    {
        ReferenceCount = 0;
        SpriteLost = false;
    }
}
