using Client.Config.Hub;
using Engine;

namespace Client.Startup;

/// <summary>The loading panel's tips: from the configuration hub once it has its tables, before that from the tip table alone.</summary>
public sealed class LoadingTips
{
    private LoadingTipConfig? _early;
    private bool _earlyTried;

    public string Next()
    {
        var config = GameDataConfig.IsAlive ? GameDataConfig.Instance.loadingTipConfig : null;
        config ??= Early();
        return config?.GetTipsToShowOnLoading() ?? "";
    }

    private LoadingTipConfig? Early()
    {
        if (_earlyTried)
            return _early;
        _earlyTried = true;
        var folder = Path.Combine(EngineHost.Current.ContentPath, "tables");
        try
        {
            _early = ConfigTables.LoadLoadingTips(folder);
            _early.BattleCount = StartupPlayerData.StatusBattleCount;
        }
        catch (TableLoadException e)
        {
            Debug.LogWarning("no loading tips: " + e.Message);
        }
        return _early;
    }
}
