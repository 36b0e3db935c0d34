namespace Client.Foundation.Localisation.Bindings;

/// <summary>A caption looked up by key name through the "Gorth" sheet manager.</summary>
public sealed class LocalizeTextStringId_Gorth : LocalizeTextName
{
    protected override string Lookup() => LocalizeGorthMgr.GetWork(localizeType);
}
