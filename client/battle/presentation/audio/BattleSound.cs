using Client.Battle.Presentation.Skills;
using Client.Battle.Presentation.Views;
using Engine;
using Lockstep;

namespace Client.Battle.Presentation.Audio;

/// <summary>
/// Puts the battle's sound desk, announcer, skill effect spawner and event listener under the battle's controller
/// object, reading the settings' sound switch once as the battle starts.
/// </summary>
public static class BattleSound
{
    /// <summary>The announcer and the local hero's voice play on <paramref name="announcer"/> and <paramref name="voice"/> when the camera gives them.</summary>
    public static BattleSoundListener Install(GameObject root, AssetDB db, Func<PlayerEntity?> localPlayer, Func<bool>? soundSwitch = null,
        AudioSource? voice = null, AudioSource? announcer = null)
    {
        var spawner = root.AddComponent<SkillEffectSpawnController>();
        spawner.ProcessGameLoaded(db);
        var desk = root.AddComponent<InGameAudioController>();
        if (soundSwitch is not null)
            desk.IsSoundSwitchOn = soundSwitch;
        var sounds = BattleSoundBank.FromContent();
        sounds.MakeAll();
        desk.SetUp(sounds);
        desk.isOn = desk.IsSoundSwitchOn();
        desk.MainHeroSkillSource = () => localPlayer() is { } p ? SkillHero.Of(p).heroAudio?.GetAudioSource(false) : null;
        var lines = root.AddComponent<AnnouncerController>();
        lines.annouSource = announcer;
        lines.SetUp(desk, desk.isOn);
        if (voice is null)
        {
            voice = new GameObject("HeroVoice").AddComponent<AudioSource>();
            voice.transform.SetParent(root.transform, false);
            voice.playOnAwake = false;
        }
        // The camera's voice source exists from the start, so the lines before play (the ship, "get ready") sound.
        lines.SetHeroVoice(voice);
        var listener = root.AddComponent<BattleSoundListener>();
        listener.LocalPlayer = localPlayer;
        listener.CameraVoice = voice;
        return listener;
    }
}
