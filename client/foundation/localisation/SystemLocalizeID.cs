namespace Client.Foundation.Localisation;

/// <summary>Keys of the older localisation; the text shown does not depend on them.</summary>
public enum SystemLocalizeID
{
    None = 0,
    Room = 132,
}
