using Simulation.Core;
namespace Simulation.Bots;

/// <summary>
/// The open list: a binary heap on F counted from position 1, holding node numbers of the planner's node store.
/// On equal F a node keeps sinking and the right child wins a tie, so which of two equal plans wins is fixed.
/// </summary>
public sealed class GOAPHeap
{
    private int[] _heap = new int[1024];
    private int _size = 1;

    public int Size => _size - 1;

    public void Clear() => _size = 1;

    public void Push(GOAPNode[] nodes, int node)
    {
        if (_size == _heap.Length)
            Array.Resize(ref _heap, _heap.Length * 2);
        _heap[_size] = node;
        nodes[node].Slot = _size;
        _size++;
        MoveUp(nodes, nodes[node].Slot);
    }

    public int Pop(GOAPNode[] nodes)
    {
        var top = _heap[1];
        _size--;
        if (_size > 1)
        {
            Place(nodes, 1, _heap[_size]);
            MoveDown(nodes, 1);
        }
        return top;
    }

    /// <summary>A node whose F fell moves up toward the top.</summary>
    public void MoveUp(GOAPNode[] nodes, int position)
    {
        while (position > 1)
        {
            var parent = position / 2;
            if (nodes[_heap[position]].F >= nodes[_heap[parent]].F)
                return;
            Swap(nodes, position, parent);
            position = parent;
        }
    }

    private void MoveDown(GOAPNode[] nodes, int d)
    {
        while (true)
        {
            var e = 2 * d;
            if (e >= _size)
                return;
            var g = F(nodes, d) < F(nodes, e) ? d : e;
            var target = e + 1 < _size && F(nodes, g) >= F(nodes, e + 1) ? e + 1 : g;
            if (target == d)
                return;
            Swap(nodes, d, target);
            d = target;
        }
    }

    private int F(GOAPNode[] nodes, int position) => nodes[_heap[position]].F;

    private void Swap(GOAPNode[] nodes, int a, int b)
    {
        var na = _heap[a];
        Place(nodes, a, _heap[b]);
        Place(nodes, b, na);
    }

    private void Place(GOAPNode[] nodes, int position, int node)
    {
        _heap[position] = node;
        nodes[node].Slot = position;
    }
}
