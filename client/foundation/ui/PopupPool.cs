using Engine;

namespace Client.Foundation.UI;

/// <summary>
/// Popups by template name: a closed popup waits deactivated under the pool and is handed out again,
/// oldest first, before a new one is built from its template.
/// </summary>
public sealed class PopupPool : MonoBehaviour
{
    private readonly Dictionary<string, Queue<PopupBase>> _free = [];
    private readonly HashSet<PopupBase> _spawned = [];

    public int SpawnedCount => _spawned.Count;

    public T Spawn<T>(string templateName) where T : PopupBase =>
        Spawn<T>(templateName, () => Instantiate(templateName, transform));

    /// <summary>Spawns a copy of a given template; copies are pooled under the template's name.</summary>
    public T Spawn<T>(T template) where T : PopupBase =>
        Spawn<T>(template.gameObject.name, () => Instantiate(template.gameObject, transform));

    private T Spawn<T>(string templateName, Func<GameObject> create) where T : PopupBase
    {
        PopupBase? popup = null;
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

    public bool IsSpawned(PopupBase popup) => _spawned.Contains(popup);

    public void Despawn(PopupBase popup)
    {
        if (!_spawned.Remove(popup))
            return;
        popup.gameObject.SetActive(false);
        if (!_free.TryGetValue(popup.gameObject.name, out var queue))
            _free[popup.gameObject.name] = queue = new Queue<PopupBase>();
        queue.Enqueue(popup);
    }
}
