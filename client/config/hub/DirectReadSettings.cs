namespace Client.Config.Hub;

/// <summary>The JSON reader's settings a <see cref="DirectTableReader"/> read stands for.</summary>
public enum DirectReadSettings
{
    /// <summary><see cref="TableFile.Options"/>: public fields too, enumerations by member name, asset links from their text.</summary>
    Tables,

    /// <summary>The reader's defaults with public fields (<c>IncludeFields</c>): enumerations as numbers.</summary>
    Fields,

    /// <summary>
    /// The reader's defaults, public properties only, enumerations as numbers; as names are matched exactly, it stands
    /// for the same with letter case ignored (<c>PropertyNameCaseInsensitive</c>) too.
    /// </summary>
    Properties,
}
