using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Engine;
using Engine.UI;

namespace App.Demo;

/// <summary>
/// The sound settings of the menu over its home music: switches for music and effects, a row of effect buttons and a
/// level meter that follows the music. The scene's start-up hands the shipped sounds to the audio service and opens
/// its gate, as the menu scene does.
/// </summary>
public static class AudioSample
{
    public const string SceneName = "AudioSample";

    public static void Build(Scene scene)
    {
        new GameObject("LocalizationMgr").AddComponent<LocalizationMgr>();
        AudioManager.Instance.audioConfig ??= AudioConfig.FromResources(SoundBank.Open(Application.dataPath));
        AudioManager.Instance.IsGameInit = true;
        EngineHost.Current.Rendering.BackgroundColor = new Color(0.1f, 0.13f, 0.2f);
        var canvas = UiFactory.Canvas("Canvas", 1280f, 720f);
        canvas.gameObject.AddComponent<AudioSampleScreen>();
    }
}
