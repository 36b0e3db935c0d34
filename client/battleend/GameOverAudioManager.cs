using Client.Foundation.Audio;
using Client.Foundation.Util;
using Engine;

namespace Client.BattleEnd;

/// <summary>
/// The battle end's sounds: the result fanfare over a ducked mix, then the looping result theme; award, rank and
/// count-up effects. The fanfare for a wide win is the glory fanfare, in step with the announcer.
/// </summary>
public sealed class GameOverAudioManager : MonoBehaviour
{
    /// <summary>Where the battle end's clips stand in the sound table.</summary>
    public const string ClipFolder = "BattleEnd/";

    public AudioClip? loseClip, drawClip, closeWinClip, gloryWinClip;
    public AudioClip? loseOrDrawLoopClip, winLoopClip;
    public AudioClip? pointAddedCountClip, rankUpClip, rankDownClip;
    public AudioClip? mvpClip, tripleKillClip, megaKillClip;

    /// <summary>The interface sounds by kind (a battle button's click); the first of a kind wins.</summary>
    public InGameAudio[] audioList = [];

    private readonly Dictionary<InGameAudioType, AudioClip> audioDict = [];
    private AudioSource? _fx, _loop;
    private bool _isPlayingOpening;
    private float _openingLength, _openingPlayed;
    private BattleEndResult _result;

    /// <summary>Whether the player's sound setting is on; read when a fanfare starts.</summary>
    public bool isSoundOn = true;

    /// <summary>The snapshot moves asked for, in order (the mixer carries them out after their delay).</summary>
    public List<(AudioSnapshot Snapshot, float Delay, float Seconds)> SnapshotRequests { get; } = [];

    /// <summary>The clip started last on the effect source, and on the loop source.</summary>
    public AudioClip? LastFx { get; private set; }

    public AudioClip? LastLoop { get; private set; }

    public bool IsPlayingOpening => _isPlayingOpening;

    /// <summary>Takes the battle end's clips from the sound table (a missing one stays silent).</summary>
    public void LoadClips(SoundBank bank)
    {
        AudioClip? Clip(string name) => bank.Load(ClipFolder + name);
        loseClip = Clip("lose");
        drawClip = Clip("draw");
        closeWinClip = Clip("close_win");
        gloryWinClip = Clip("glory_win");
        loseOrDrawLoopClip = Clip("lose_loop");
        winLoopClip = Clip("win_loop");
        pointAddedCountClip = Clip("count");
        rankUpClip = Clip("rank_up");
        rankDownClip = Clip("rank_down");
        mvpClip = Clip("mvp");
        tripleKillClip = Clip("triple_kill");
        megaKillClip = Clip("mega_kill");
        audioList = [.. Enum.GetValues<InGameAudioType>().Select(t => new InGameAudio(t, bank.Load(InterfaceFolder + t)))];
        BuildAudioDict();
    }

    /// <summary>Where the interface sounds stand in the sound table, as in battle.</summary>
    public const string InterfaceFolder = "BattleUI/";

    private void BuildAudioDict()
    {
        audioDict.Clear();
        foreach (var entry in audioList)
            if (entry.clip is { } clip)
                audioDict.TryAdd(entry.type, clip);
    }

    /// <summary>The interface sound of a kind, when the battle end has one; its length, 0 without.</summary>
    public float PlaySFXByType(InGameAudioType type) => audioDict.TryGetValue(type, out var clip) ? PlayFX(clip, false) : 0f;

    protected override void Awake()
    {
        _fx = gameObject.AddComponent<AudioSource>();
        _fx.playOnAwake = false;
        _loop = gameObject.AddComponent<AudioSource>();
        _loop.playOnAwake = false;
        _loop.loop = true;
        if (AudioManager.IsAlive && AudioManager.Instance.GetGroup(MixedGroup.GUISFX) is { } group)
            _fx.outputAudioMixerGroup = _loop.outputAudioMixerGroup = group;
    }

    protected override void Start()
    {
        if (_fx is not null)
            _fx.mute = !isSoundOn;
    }

    protected override void Update() => Advance(Time.deltaTime);

    /// <summary>One frame of the fanfare timer: when the fanfare is over the mix returns and the theme starts.</summary>
    public void Advance(float dt)
    {
        if (!_isPlayingOpening)
            return;
        _openingPlayed += dt;
        if (_openingPlayed < _openingLength)
            return;
        _isPlayingOpening = false;
        TransitAudioSnapshot(AudioSnapshot.NORMAL, 0f, 0.3f);
        PlayBattleEndLoop();
    }

    /// <summary>The result fanfare; silent with the sound setting off.</summary>
    public void PlayBattleEndSound(BattleEndResult result, int scoreDifference)
    {
        _result = result;
        if (isSoundOn)
            PlayBattleEndOpening(scoreDifference);
    }

    /// <summary>The clip of a result: a win by the glory margin or more plays the glory fanfare.</summary>
    public AudioClip? FanfareOf(BattleEndResult result, int scoreDifference) => result switch
    {
        BattleEndResult.DRAW => drawClip,
        BattleEndResult.WIN => scoreDifference >= BattleEndRules.GloryMargin ? gloryWinClip : closeWinClip,
        BattleEndResult.LOSE => loseClip,
        _ => null,
    };

    public void PlayBattleEndOpening(int scoreDifference)
    {
        _openingPlayed = 0f;
        _isPlayingOpening = true;
        TransitAudioSnapshot(AudioSnapshot.DUCKSOUND, 0f, 0.3f);
        _openingLength = PlayFX(FanfareOf(_result, scoreDifference), false);
    }

    public void PlayBattleEndLoop() => PlayFX(_result == BattleEndResult.WIN ? winLoopClip : loseOrDrawLoopClip, true);

    public void TransitAudioSnapshot(AudioSnapshot snapshot, float delay, float seconds)
    {
        SnapshotRequests.Add((snapshot, delay, seconds));
        if (AudioManager.IsAlive)
            AudioManager.Instance.TransitAudioSnapshot(snapshot, delay, seconds);
    }

    /// <summary>Plays a clip on the loop or the effect source; its length in seconds, 0 without one.</summary>
    public float PlayFX(AudioClip? clip, bool loop)
    {
        if (clip is null)
            return 0f;
        var source = loop ? _loop : _fx;
        if (loop)
            LastLoop = clip;
        else
            LastFx = clip;
        if (source is not null)
        {
            source.Stop();
            source.clip = clip;
            source.Play();
        }
        return clip.length;
    }

    public float PlayMVPSound() => PlayFX(mvpClip, false);

    public float PlayTripleKillSound() => PlayFX(tripleKillClip, false);

    public float PlayMegaKillSound() => PlayFX(megaKillClip, false);

    public float PlayRankUpSound() => PlayFX(rankUpClip, false);

    public float PlayRankDownSound() => PlayFX(rankDownClip, false);

    public float PlayRewardAddedCount() => PlayFX(pointAddedCountClip, false);
}
