namespace Engine;

/// <summary>The languages the device can report.</summary>
public enum SystemLanguage
{
    English,
    Spanish,
    Vietnamese,
    French,
    German,
    Portuguese,
    Russian,
    Chinese,
    Japanese,
    Korean,
    Thai,
    Indonesian,
    Italian,
    Turkish,
    Unknown,
}
