/*
 * Pairs an object name with an effect kind; the effect loader files a template here when its name
 * equals prefabName exactly.
 */
using Simulation.Core;

namespace Client.Bundles.Loaders;

/// <summary>One status-effect template and its kind.</summary>
public struct RobotEffetPrefabPath
{
    public string prefabName;
    public MyRobotFxType robotFx;

    public RobotEffetPrefabPath(string prefabName, MyRobotFxType robotFx)
    {
        this.prefabName = prefabName;
        this.robotFx = robotFx;
    }
}
