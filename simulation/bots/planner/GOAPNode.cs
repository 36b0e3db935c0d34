using Simulation.Core;

namespace Simulation.Bots;

/// <summary>One state reached by the search, with the task that led there and its costs.</summary>
public struct GOAPNode
{
    public GOAPState Goal;
    public ulong State;
    public ulong ParentKey;
    public GOAPTask? Action;
    public int F;
    public int G;
    public int H;
    public int Slot;

    /// <summary>Taken off the open list: its state is not searched again.</summary>
    public bool Closed;
}
