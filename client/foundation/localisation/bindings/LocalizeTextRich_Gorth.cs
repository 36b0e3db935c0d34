namespace Client.Foundation.Localisation.Bindings;

/// <summary>A caption from the "Gorth" sheet by key.</summary>
public sealed class LocalizeTextRich_Gorth : LocalizeTextKey<ELGorth>
{
    protected override string Lookup() => LocalizeGorthMgr.GetWork(localizeType);
}
