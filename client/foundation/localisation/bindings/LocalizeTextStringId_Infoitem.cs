namespace Client.Foundation.Localisation.Bindings;

/// <summary>A caption looked up by key name through the "Infoitem" sheet manager.</summary>
public sealed class LocalizeTextStringId_Infoitem : LocalizeTextName
{
    protected override string Lookup() => LocalizeInfoitemMgr.GetWork(localizeType);
}
