namespace Client.Foundation.Localisation.Bindings;

/// <summary>A caption from the "Gorth" sheet by key, on a plain UI text.</summary>
public sealed class LocalizeTextUI_Gorth : LocalizeTextKey<ELGorth>
{
    protected override string Lookup() => LocalizeGorthMgr.GetWork(localizeType);
}
