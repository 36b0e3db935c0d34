namespace Client.Foundation.Localisation.Bindings;

/// <summary>A caption looked up by key name through the "Xo" sheet manager.</summary>
public sealed class LocalizeTextStringId_Xo : LocalizeTextName
{
    protected override string Lookup() => LocalizeXoMgr.GetWork(localizeType);
}
