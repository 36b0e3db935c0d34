namespace Client.Battle.Presentation.Effects;

/// <summary>
/// The staggered spawn slots of floating texts: texts less than <see cref="interval"/> apart walk through the slots
/// 0, 1, … <see cref="totalPos"/> + 1 and start again; after a pause the next text takes slot 0.
/// </summary>
public sealed class TextPlyEffectPPool
{
    public float interval = 0.5f;
    public float curTime = 0.3f;
    public int level;
    public int totalPos;

    /// <summary>The slot the next text takes.</summary>
    public int NextSlot(bool withParent)
    {
        if (!withParent)
            curTime = interval;
        var slot = level;
        if (curTime > 0f)
            level = level > totalPos ? 0 : level + 1;
        curTime = interval;
        return slot;
    }

    public void DoUpdate(float dt)
    {
        curTime -= dt;
        if (curTime <= 0f)
            level = 0;
    }
}
