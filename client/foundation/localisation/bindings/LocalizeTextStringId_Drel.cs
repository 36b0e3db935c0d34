namespace Client.Foundation.Localisation.Bindings;

/// <summary>A caption looked up by key name through the "Drel" sheet manager.</summary>
public sealed class LocalizeTextStringId_Drel : LocalizeTextName
{
    protected override string Lookup() => LocalizeDrelMgr.GetWork(localizeType);
}
