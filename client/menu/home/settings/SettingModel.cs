using Engine;

namespace Client.Menu.Home.Settings;

/// <summary>The settings' preference keys.</summary>
public static class SettingParam
{
    public const string GRAPHICS = "graphics";
    public const string MUSIC = "music";
    public const string AUDIO = "audio";
    public const string AUTO_TARGET_FIRST = "first_target";
    public const string LANGUAGE = "language";
}

/// <summary>
/// The settings' preferences. It is loaded from the store when made, so that setting a value back to its default is
/// written too; each setter writes its key at once.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class SettingModel
{
    private int _graphics, _autoTargetFirst, _language;
    private float _music, _audio;

    public SettingModel() => LoadPlayerPrefs();

    public int graphics
    {
        get => _graphics;
        set => PlayerPrefs.SetInt(SettingParam.GRAPHICS, _graphics = value);
    }

    public float music
    {
        get => _music;
        set => PlayerPrefs.SetFloat(SettingParam.MUSIC, _music = value);
    }

    public float audio
    {
        get => _audio;
        set => PlayerPrefs.SetFloat(SettingParam.AUDIO, _audio = value);
    }

    public int autoTargetFirst
    {
        get => _autoTargetFirst;
        set => PlayerPrefs.SetInt(SettingParam.AUTO_TARGET_FIRST, _autoTargetFirst = value);
    }

    public int language
    {
        get => _language;
        set => PlayerPrefs.SetInt(SettingParam.LANGUAGE, _language = value);
    }

    public void LoadPlayerPrefs()
    {
        _graphics = PlayerPrefs.GetInt(SettingParam.GRAPHICS, 0);
        _music = PlayerPrefs.GetFloat(SettingParam.MUSIC, 0.5f);
        _audio = PlayerPrefs.GetFloat(SettingParam.AUDIO, 0.5f);
        _autoTargetFirst = PlayerPrefs.GetInt(SettingParam.AUTO_TARGET_FIRST, 0);
        _language = PlayerPrefs.GetInt(SettingParam.LANGUAGE, 0);
    }
}
#pragma warning restore IDE1006
