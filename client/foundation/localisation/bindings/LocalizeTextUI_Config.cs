namespace Client.Foundation.Localisation.Bindings;

/// <summary>A caption from the "Config" sheet by key, on a plain UI text.</summary>
public sealed class LocalizeTextUI_Config : LocalizeTextKey<ELConfig>
{
    protected override string Lookup() => LocalizeConfigMgr.GetWork(localizeType);
}
