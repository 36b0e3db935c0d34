namespace Client.Battle.Presentation.Effects;

/// <summary>
/// A pool of floating texts made by one template: a text given back is handed out again, oldest first, so texts are
/// made while the battle loads and reused while it runs.
/// </summary>
public class FloatingTextPool
{
    private readonly List<TextFlyEffect> queue_Remain = [];
    private readonly List<TextFlyEffect> stack_Spawned = [];

    public int preloadSource { get; private set; }

    public Func<TextFlyEffect>? source { get; private set; }

    /// <summary>The texts handed out and not yet given back, oldest first.</summary>
    public IReadOnlyList<TextFlyEffect> Spawned => stack_Spawned;

    public int FreeCount => queue_Remain.Count;

    public void Init(Func<TextFlyEffect> template, int preload)
    {
        source = template;
        preloadSource = preload;
        Preload(preload);
    }

    public void Preload(int total)
    {
        for (var i = 0; i < total; i++)
            queue_Remain.Add(Create());
    }

    /// <summary>A text of the pool's owner; <paramref name="isActiveWhenSpawn"/> clear leaves it waiting to be started.</summary>
    public virtual TextFlyEffect Spawn(bool isActiveWhenSpawn) => Take(null, isActiveWhenSpawn);

    /// <summary>A text that floats over <paramref name="parent"/>.</summary>
    public TextFlyEffect Spawn(object parent, bool isActiveWhenSpawn) => Take(parent, isActiveWhenSpawn);

    public void DesSpawn(TextFlyEffect item)
    {
        if (!stack_Spawned.Remove(item))
            return;
        item.IsActive = false;
        item.Parent = null;
        queue_Remain.Add(item);
    }

    /// <summary>Gives back every text that has ended.</summary>
    protected void DesSpawnEnded()
    {
        for (var i = 0; i < stack_Spawned.Count;)
        {
            var item = stack_Spawned[i];
            if (item.IsActive)
            {
                i++;
                continue;
            }
            stack_Spawned.RemoveAt(i);
            item.Parent = null;
            queue_Remain.Add(item);
        }
    }

    protected void UpdateSpawned(float dt)
    {
        foreach (var item in stack_Spawned)
            item.DoUpdate(dt);
    }

    private TextFlyEffect Take(object? parent, bool active)
    {
        TextFlyEffect item;
        if (queue_Remain.Count > 0)
        {
            item = queue_Remain[0];
            queue_Remain.RemoveAt(0);
        }
        else
            item = Create();
        item.IsActive = active;
        item.Parent = parent;
        stack_Spawned.Add(item);
        return item;
    }

    private TextFlyEffect Create() =>
        (source ?? throw new InvalidOperationException($"{GetType().Name} has no template: call Init with the text's maker first"))();
}
