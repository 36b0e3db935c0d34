namespace Client.Foundation.Localisation.Bindings;

/// <summary>A caption looked up by key name through the "Qe" sheet manager.</summary>
public sealed class LocalizeTextStringId_Qe : LocalizeTextName
{
    protected override string Lookup() => LocalizeQeMgr.GetWork(localizeType);
}
