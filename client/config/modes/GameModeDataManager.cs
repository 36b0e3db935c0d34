using Client.Foundation.Core;
using Engine;

namespace Client.Config.Modes;

/// <summary>
/// Keeps the per-mode rewards in "gameModeConfig.dat". A missing or unreadable file is replaced by the authored
/// rewards; so is a file written from an older table (another survival or king version), so saved and authored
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
    public Func<GameModeRewardConfigs?> Authored { get; set; } = () => null;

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
            Debug.LogWarning($"{linkData} cannot be read, the authored rewards replace it: {e.Message}");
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
            Debug.LogError($"{linkData} cannot be written: {e.Message}");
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
