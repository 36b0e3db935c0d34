namespace Client.Foundation.Localisation.Bindings;

/// <summary>A caption from the "Config" sheet by key.</summary>
public sealed class LocalizeTextRich_Config : LocalizeTextKey<ELConfig>
{
    protected override string Lookup() => LocalizeConfigMgr.GetWork(localizeType);
}
