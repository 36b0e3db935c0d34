namespace Client.Foundation.Localisation.Bindings;

/// <summary>A quiet caption from the "Vub" sheet: a failed lookup is not logged.</summary>
public sealed class LocalizeText_Vub : LocalizeTextKey<ELVub>
{
    protected override string Lookup() => LocalizeVubMgr.GetWork(localizeType);

    protected override bool LogsFailures => false;
}
