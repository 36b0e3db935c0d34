namespace Client.Foundation.Localisation.Bindings;

/// <summary>A caption from the "Vub" sheet by key.</summary>
public sealed class LocalizeTextRich_Vub : LocalizeTextKey<ELVub>
{
    protected override string Lookup() => LocalizeVubMgr.GetWork(localizeType);
}
