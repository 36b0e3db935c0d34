namespace Client.PlayerData.Save;

/// <summary>Base of every model kept in a save file.</summary>
public abstract class BaseUserDataModel
{
    /// <summary>Fills a freshly constructed model with its first-run defaults.</summary>
    public abstract void OnInit();
}
