namespace Client.Config.Modes;

/// <summary>Reads and writes the object graph of "gameModeConfig.dat".</summary>
public interface IGameModeDataStore
{
    /// <summary>The saved model; throws when the file cannot be read as one.</summary>
    GameModeData Read(string path);

    void Write(string path, GameModeData model);
}
