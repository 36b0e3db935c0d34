namespace Client.Foundation.Localisation.Bindings;

/// <summary>A caption from the "Vub" sheet by key, on a plain UI text.</summary>
public sealed class LocalizeTextUI_Vub : LocalizeTextKey<ELVub>
{
    protected override string Lookup() => LocalizeVubMgr.GetWork(localizeType);
}
