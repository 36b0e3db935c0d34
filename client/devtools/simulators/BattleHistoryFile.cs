using Engine;
using Services.Serialization;

namespace Client.DevTools.Simulators;

/// <summary>
/// The admin history file "adminStatsHistory": the list of <see cref="BattleHistoryLog"/> in the save files'
/// object-graph form, written through a temporary file and a rename so a stop mid-write keeps the previous list.
/// </summary>
public static class BattleHistoryFile
{
    public const string FileName = "adminStatsHistory";

    private static readonly SaveClassMap Map = new("Kestrivane.Client", [typeof(BattleHistoryModel), typeof(BattleHistoryLog), typeof(Simulation.Core.HeroType)]);

    /// <summary>The list in <paramref name="path"/>, or none when the file is missing or cannot be read.</summary>
    public static List<BattleHistoryLog>? Load(string path)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            using var stream = File.OpenRead(path);
            return NrbfGraphReader.Read<BattleHistoryModel>(stream, Map).battleLog;
        }
        catch (Exception e) when (e is SaveFormatException or IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"admin history {path} could not be read ({e.Message}); it starts empty");
            return null;
        }
    }

    /// <summary>Writes the whole list; a failure is logged, and the previous file stays.</summary>
    public static bool Save(string path, List<BattleHistoryLog> history)
    {
        try
        {
            AtomicFile.Write(path, stream => NrbfGraphWriter.Write(stream, new BattleHistoryModel { battleLog = history }, Map));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"admin history {path} could not be written ({e.Message}); the previous file is kept");
            return false;
        }
    }
}
