using Engine;

namespace Client.Foundation.UI.Popups;

/// <summary>
/// Popups and dialogs by template name: a closed one waits deactivated under the pool and is handed out again,
/// oldest first, before a new one is built from its template.
/// </summary>
public sealed class PopupPool : MonoBehaviour
{
    private readonly Dictionary<string, Queue<MonoBehaviour>> _free = [];
    private readonly HashSet<MonoBehaviour> _spawned = [];

    public int SpawnedCount => _spawned.Count;

    public T Spawn<T>(string templateName) where T : MonoBehaviour =>
        Spawn<T>(templateName, () => Instantiate(templateName, transform));

    /// <summary>Spawns a copy of a given template; copies are pooled under the template's name.</summary>
    public T Spawn<T>(T template) where T : MonoBehaviour =>
        Spawn<T>(template.gameObject.name, () => Instantiate(template.gameObject, transform));

    private T Spawn<T>(string templateName, Func<GameObject> create) where T : MonoBehaviour
    {
        MonoBehaviour? popup = null;
        if (_free.TryGetValue(templateName, out var queue))
        {
            while (queue.Count > 0 && !popup)
                popup = queue.Dequeue();
        }
        if (!popup)
        {
            var go = create();
            popup = go.GetComponent<T>()
                ?? throw new InvalidOperationException($"template '{templateName}' has no {typeof(T).Name}: register it with a {typeof(T).Name} component on its root");
            go.name = templateName;
        }
        _spawned.Add(popup!);
        popup!.gameObject.SetActive(true);
        return (T)popup;
    }

    public bool IsSpawned(MonoBehaviour popup) => _spawned.Contains(popup);

    public void Despawn(MonoBehaviour popup)
    {
        if (!_spawned.Remove(popup))
            return;
        popup.gameObject.SetActive(false);
        if (!_free.TryGetValue(popup.gameObject.name, out var queue))
            _free[popup.gameObject.name] = queue = new Queue<MonoBehaviour>();
        queue.Enqueue(popup);
    }
}
