using Engine;

namespace Client.Foundation.Core;

/// <summary>A kind and the template that stands for it.</summary>
public class PrefabByType<T>
{
    public T? type { get; set; }

    public GameObject? prefab { get; set; }
}
