namespace Client.Foundation.Localisation.Bindings;

/// <summary>A caption from the "Qe" sheet by key.</summary>
public sealed class LocalizeTextRich_Qe : LocalizeTextKey<ELQe>
{
    protected override string Lookup() => LocalizeQeMgr.GetWork(localizeType);
}
