using Client.Foundation.Core;
using Engine;

namespace Client.Foundation.Localisation;

/// <summary>
/// The older localisation manager. Its lookups answer a fixed placeholder; only its language preference
/// ("AppLanguage") is still read.
/// </summary>
public sealed class LocalizationManager : MonoSingleton<LocalizationManager>
{
    public const string playerPrefsKeyGet = "AppLanguage";
    public const string OldText = "Old Localize System";

    public SystemLanguage curLanguage { get; private set; }

    public event Action? RefreshHander;

    protected override void Initialize() => InitiateLocalizeData();

    public void InitiateLocalizeData() =>
        curLanguage = (SystemLanguage)PlayerPrefs.GetInt(playerPrefsKeyGet, (int)SystemLanguageNumbers.FromDevice(Application.systemLanguage));

    public void ChangeLanguage(SystemLanguage language)
    {
        if (!HasThisLanguageConfig(language))
            language = SystemLanguage.English;
        PlayerPrefs.SetInt(playerPrefsKeyGet, (int)language);
        curLanguage = language;
        RefreshHander?.Invoke();
    }

    /// <summary>No per-language tables of the older system ship, so no language has one.</summary>
    public static bool HasThisLanguageConfig(SystemLanguage language) => false;

    public string GetLocalizeCode(string id) => OldText;

    public string GetCodeLanguageWork(string id) => OldText;

    public string GetSystemLanguage(string id) => OldText;

    /// <summary>The older dialog lookup, by the older dialog kind's number.</summary>
    public string GetDialogContent(int dialogType) => OldText;
}
