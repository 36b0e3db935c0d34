namespace Client.Foundation.Localisation.Bindings;

/// <summary>A quiet caption from the "Drel" sheet: a failed lookup is not logged.</summary>
public sealed class LocalizeText_Drel : LocalizeTextKey<ELDrel>
{
    protected override string Lookup() => LocalizeDrelMgr.GetWork(localizeType);

    protected override bool LogsFailures => false;
}
