using Client.Foundation.Core;
using Engine;
using Services.Serialization;

namespace Client.Config.Modes;

/// <summary>
/// Keeps the per-mode rewards in "gameModeConfig.dat". A missing or unreadable file is replaced by the authored
/// rewards, an unreadable one kept aside first as the other save files are; so is a file written from an older table (another survival or king version), so saved and authored
/// rewards never disagree after the table changes.
/// </summary>
public sealed class GameModeDataManager : MonoSingleton<GameModeDataManager>
{
    public const string FileName = "gameModeConfig.dat";

    public GameModeData? dataModel;
    public bool isHaveData;
    public bool isGetDataDone;
    public string linkData = FileName;

    /// <summary>The save-file serialiser; none keeps the model in memory only.</summary>
    public IGameModeDataStore? Store { get; set; }

    /// <summary>The app's persistent data folder.</summary>
    public string DataFolder { get; set; } = "";

    /// <summary>The authored rewards (the hub's reward table).</summary>
    public Func<GameModeRewardConfigs?> Authored { get; set; } = Unwired.Func<GameModeRewardConfigs?>("GameModeDataManager.Authored", null);

    public void StartManager()
    {
        isHaveData = false;
        Load();
        isHaveData = dataModel?.gameModeRewardConfigs is { survivalConfig: not null, kingModeConfig: not null };
    }

    public void OnInitData()
    {
        dataModel = new GameModeData();
        dataModel.OnInit(Authored());
    }

    public void Load()
    {
        OnInitData();
        var path = Path.Combine(DataFolder, linkData);
        if (Store is null || !File.Exists(path))
        {
            Save();
            return;
        }
        try
        {
            var saved = Store.Read(path);
            isHaveData = true;
            isGetDataDone = true;
            if (IsCurrent(saved))
            {
                dataModel = saved;
                return;
            }
        }
        catch (Exception e)
        {
            var aside = AtomicFile.KeepAside(path);
            if (aside is not null)
                EngineHost.Current.DataFolder.NoteKeptAside(path, aside);
            var kept = aside is not null ? "kept aside as " + Path.GetFileName(aside) : "could not be kept aside";
            Debug.LogWarning($"save file {path} could not be read ({e.Message}); it was {kept} and the authored rewards replace it");
            isGetDataDone = true;
        }
        OnInitData();
        Save();
    }

    public void Save()
    {
        if (dataModel is null || string.IsNullOrEmpty(linkData) || Store is null)
            return;
        try
        {
            Store.Write(Path.Combine(DataFolder, linkData), dataModel);
            isHaveData = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // once the folder is known not to take writes the player has been told, and every save fails alike
            if (EngineHost.Current.DataFolder.NoteWriteFailure(e))
                Debug.LogWarning($"could not save {linkData} ({e.Message}); later saves try again");
        }
        isGetDataDone = true;
    }

    private bool IsCurrent(GameModeData saved)
    {
        var authored = Authored();
        if (authored is null)
            return true;
        return saved.gameModeRewardConfigs?.survivalConfig?.version == authored.survivalConfig?.version
            && saved.gameModeRewardConfigs?.kingModeConfig?.version == authored.kingModeConfig?.version;
    }
}
