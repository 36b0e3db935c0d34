using Simulation.Core;
using Lockstep;

namespace Simulation.Bots;

/// <summary>A mode's whole planner vocabulary: its tasks, in the order the planner tries them.</summary>
public sealed class GOAPRoot : AssetObject
{
    public GOAPTaskLink[] Tasks = [];

    public GOAPTask[] ResolvedTasks { get; private set; } = [];

    /// <summary>The one planner step every bot of the mode shares.</summary>
    public GOAPUpdater Updater { get; } = new();

    public override void Loaded(AssetDB db)
    {
        var tasks = new List<GOAPTask>(Tasks.Length);
        foreach (var link in Tasks)
        {
            if (db.FindAsset<GOAPTask>(link.Guid) is { } task)
                tasks.Add(task);
            else
                Log.Error($"planner root \"{Name}\" names no task {link.Guid}");
        }
        ResolvedTasks = [.. tasks];
        Updater.InitGOAPUpdater(this);
    }
}
