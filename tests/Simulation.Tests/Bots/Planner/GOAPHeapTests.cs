using Simulation.Bots;

namespace Simulation.Tests.Bots.Planner;

public class GOAPHeapTests
{
    private static List<int> PopOrder(params int[] costs)
    {
        var nodes = new GOAPNode[costs.Length];
        var heap = new GOAPHeap();
        for (var i = 0; i < costs.Length; i++)
        {
            nodes[i].F = costs[i];
            heap.Push(nodes, i);
        }
        var order = new List<int>();
        while (heap.Size > 0)
        {
            order.Add(heap.Pop(nodes));
        }
        return order;
    }

    [Theory]
    [InlineData(new[] { 3, 1, 2 }, new[] { 1, 2, 0 })] // lowest cost first
    [InlineData(new[] { 1, 2, 2 }, new[] { 0, 1, 2 })] // a lone child takes the sinking node's place on a tie
    [InlineData(new[] { 1, 2, 2, 2 }, new[] { 0, 2, 1, 3 })] // the right child wins a tie with the left
    [InlineData(new[] { 2, 2 }, new[] { 0, 1 })] // a node moves up only when strictly cheaper
    public void NodesLeaveTheHeapCheapestFirstWithTiesSettledByItsSinkingRule(int[] costs, int[] order)
    {
        Assert.Equal(order, PopOrder(costs));
    }

    [Fact]
    public void AnOpenNodeWhoseCostFellMovesToTheTop()
    {
        var nodes = new GOAPNode[3];
        var heap = new GOAPHeap();
        for (var i = 0; i < 3; i++)
        {
            nodes[i].F = 5 + i;
            heap.Push(nodes, i);
        }

        nodes[2].F = 1;
        heap.MoveUp(nodes, nodes[2].Slot);

        Assert.Equal(1, nodes[2].Slot);
        Assert.Equal(2, heap.Pop(nodes));
        Assert.Equal(0, heap.Pop(nodes));
    }
}
