using Client.Config.Modes;
using Services.Serialization;

namespace Client.PlayerData.Save;

/// <summary>"gameModeConfig.dat" in the save files' object-graph form, written through a temporary file and a rename.</summary>
public sealed class GameModeDataFile : IGameModeDataStore
{
    public static readonly SaveClassMap Map = new("Kestrivane.Client",
    [
        typeof(GameModeData), typeof(GameModeRewardConfigs), typeof(SurvialModeRewardsConfig), typeof(KingModeRewardsConfig),
        typeof(SubModeRewardsConfigs), typeof(GameModeFinalRankConfig), typeof(BattleEndRewards),
    ]);

    /// <exception cref="SaveFormatException">The file is not a saved reward model.</exception>
    public GameModeData Read(string path)
    {
        using var stream = File.OpenRead(path);
        return NrbfGraphReader.Read<GameModeData>(stream, Map);
    }

    public void Write(string path, GameModeData model) => AtomicFile.Write(path, stream => NrbfGraphWriter.Write(stream, model, Map));
}
