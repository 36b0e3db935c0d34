/*
 * Carries one entry of `ListGameVersion`; `status` starts as empty text, not null.
 */
namespace Client.Config.Hub;

/// <summary>One published game version.</summary>
public sealed class NewGameVersion
{
    public int version;
    public string status = "";
    public bool isMaintenance;
    public int timeExpire;
    public bool isForceTutorial;
}
