/*
 * Starts with no rows; InitDefault replaces whatever is held with four rows, lengths 60 to 90, and
 * sets remoteConfigType to 1.
 */
using System.Globalization;

namespace Client.Config.Hub;

/// <summary>The star-collection tuning of a new player's first battles: row n serves battle n.</summary>
public sealed class BattlesGameDataConfig
{
    public GameDataRemoteConfig[] battles = [];
    public int remoteConfigType;

    public void InitDefault()
    {
        remoteConfigType = 1;
        battles =
        [
            new() { battleLengths = 60, timeSpawnSuperStars = 100 },
            new() { battleLengths = 70, timeSpawnSuperStars = 100 },
            new() { battleLengths = 80, timeSpawnSuperStars = 50 },
            new() { battleLengths = 90, timeSpawnSuperStars = 60 },
        ];
    }

    /// <summary>
    /// Prints rows 0 to 2 and no later one; a row the array lacks prints as empty text, so two
    /// battles leave the third place blank.
    /// </summary>
    public override string ToString() => battles.Length == 0
        ? ""
        : string.Format(CultureInfo.InvariantCulture, "battles {0} {1} {2} remoteConfig Type {3} ",
            Row(0), Row(1), Row(2), remoteConfigType);

    private string Row(int i) => i < battles.Length ? battles[i].ToString() : "";
}
