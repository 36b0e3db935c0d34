namespace Client.Foundation.Localisation.Bindings;

/// <summary>A caption from the "Qe" sheet by key, on a plain UI text.</summary>
public sealed class LocalizeTextUI_Qe : LocalizeTextKey<ELQe>
{
    protected override string Lookup() => LocalizeQeMgr.GetWork(localizeType);
}
