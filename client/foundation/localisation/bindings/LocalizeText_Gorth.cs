namespace Client.Foundation.Localisation.Bindings;

/// <summary>A quiet caption from the "Gorth" sheet: a failed lookup is not logged.</summary>
public sealed class LocalizeText_Gorth : LocalizeTextKey<ELGorth>
{
    protected override string Lookup() => LocalizeGorthMgr.GetWork(localizeType);

    protected override bool LogsFailures => false;
}
