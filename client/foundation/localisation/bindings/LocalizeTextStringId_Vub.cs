namespace Client.Foundation.Localisation.Bindings;

/// <summary>A caption looked up by key name through the "Vub" sheet manager.</summary>
public sealed class LocalizeTextStringId_Vub : LocalizeTextName
{
    protected override string Lookup() => LocalizeVubMgr.GetWork(localizeType);
}
