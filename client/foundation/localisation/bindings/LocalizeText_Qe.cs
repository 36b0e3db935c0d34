namespace Client.Foundation.Localisation.Bindings;

/// <summary>A quiet caption from the "Qe" sheet: a failed lookup is not logged.</summary>
public sealed class LocalizeText_Qe : LocalizeTextKey<ELQe>
{
    protected override string Lookup() => LocalizeQeMgr.GetWork(localizeType);

    protected override bool LogsFailures => false;
}
