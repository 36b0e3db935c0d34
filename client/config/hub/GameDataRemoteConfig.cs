using System.Globalization;

namespace Client.Config.Hub;

/// <summary>One early battle's length and super star spawn time, in seconds.</summary>
public sealed class GameDataRemoteConfig
{
    public int battleLengths = -1;
    public int timeSpawnSuperStars = -1;

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "battleLengths {0} timeSpawnSuperStars{1}", battleLengths, timeSpawnSuperStars);
}
