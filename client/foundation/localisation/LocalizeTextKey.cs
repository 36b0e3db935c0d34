namespace Client.Foundation.Localisation;

/// <summary>A caption named by a key of its sheet's enumeration.</summary>
public abstract class LocalizeTextKey<TKey> : LocalizeTextBase where TKey : struct, Enum
{
    public TKey localizeType { get; set; }
}
