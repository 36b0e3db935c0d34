namespace Client.Foundation.Localisation.Bindings;

/// <summary>A caption looked up by key name through the "Config" sheet manager.</summary>
public sealed class LocalizeTextStringId_Config : LocalizeTextName
{
    protected override string Lookup() => LocalizeConfigMgr.GetWork(localizeType);
}
