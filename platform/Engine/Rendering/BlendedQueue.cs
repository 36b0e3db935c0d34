namespace Engine;

/// <summary>
/// The blended part of a camera's frame (transparent and additive meshes, sprites, lines, trails, particles, shadows),
/// in the order it must be drawn so each sees what is behind it: lower sorting order first, then farther from the
/// camera first, then in the order added.
/// </summary>
public sealed class BlendedQueue
{
    private (Renderer Renderer, float Depth, int Index)[] _items = new (Renderer, float, int)[64];
    private int _count;

    public int Count => _count;

    public Renderer this[int index] => (uint)index < (uint)_count ? _items[index].Renderer : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>True for what goes in the queue: everything but opaque meshes.</summary>
    public static bool IsBlended(Renderer renderer) =>
        renderer is not MeshRenderer || (renderer.sharedMaterial?.blendMode ?? BlendMode.Opaque) != BlendMode.Opaque;

    public void Clear() => _count = 0;

    /// <summary>Adds a renderer at its distance along the camera's view direction.</summary>
    public void Add(Renderer renderer, Vector3 eye, Vector3 forward)
    {
        if (_count == _items.Length)
            Array.Resize(ref _items, _count * 2);
        var depth = Vector3.Dot(renderer.transform.position - eye, forward);
        _items[_count] = (renderer, depth, _count);
        _count++;
    }

    public void Sort() => Array.Sort(_items, 0, _count, Order.Instance);

    private sealed class Order : IComparer<(Renderer Renderer, float Depth, int Index)>
    {
        public static readonly Order Instance = new();

        public int Compare((Renderer Renderer, float Depth, int Index) a, (Renderer Renderer, float Depth, int Index) b)
        {
            var c = a.Renderer.sortingOrder.CompareTo(b.Renderer.sortingOrder);
            if (c != 0)
                return c;
            c = b.Depth.CompareTo(a.Depth);
            return c != 0 ? c : a.Index.CompareTo(b.Index);
        }
    }
}
