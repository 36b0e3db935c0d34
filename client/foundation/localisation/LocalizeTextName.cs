namespace Client.Foundation.Localisation;

/// <summary>A caption named by a key name, which may be a key of any sheet bound so far.</summary>
public abstract class LocalizeTextName : LocalizeTextBase
{
    public string localizeType { get; set; } = "";
}
