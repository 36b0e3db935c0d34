using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Views;
using Client.Foundation.Core;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Battle.Presentation.Items;

/// <summary>
/// The super star's countdown and its scene object: the fill of count/20 from 20 s out, the ready cue once, the
/// fall announcement once at 15 s, the whole seconds left; the star shown where it drops, hidden while held.
/// </summary>
public sealed class SpawnSuperStar : MonoSingleton<SpawnSuperStar>
{
    public const float TIME_DELAY_READY = 20f;
    public const float TIME_PLAYSUPER_ANNOUCER = 15f;
    public const int SUPER_STAR_FALL = 30;

    public bool isAvailable;
    public bool superAnnouced;
    public bool isShowReady;
    public InGameMode mode;
    public PlayerEntity? playerHolding;
    public bool CanGetSuperStar;
    public SuperStar? superStar;
    public GameObject? lockBase;

    /// <summary>The burst where the star lands: shown for <see cref="EFFECT_SPAWN_SECONDS"/> at the first landing, then gone for good.</summary>
    public GameObject? objEffectSpawn;

    /// <summary>The pulse on the fall point from the ready cue until the star lands.</summary>
    public GameObject? parReadySpawn;

    /// <summary>The countdown's pictures: the map's circle, the HUD's small circle and icon, and its seconds label.</summary>
    public Image? imgCooldown;
    public Image? miniCD_OnGUi;
    public Image? iconSuper;
    public Text? textTimeStar;

    /// <summary>The map's own countdown circle, taken when the HUD hands none.</summary>
    public Image? imageCircle;

    /// <summary>The king's look, which a hero that drops the star takes off its look stack.</summary>
    public Material matKing = new("Standard") { name = "King", color = new Color(1f, 0.85f, 0.3f, 1f) };

    /// <summary>The colour both countdown circles take at the ready cue.</summary>
    public Color superColor = new(1f, 0.8f, 0.18f, 1f);

    public const float EFFECT_SPAWN_SECONDS = 2f;
    private float timeCount;
    private float _effectLeft = -1f;

    /// <summary>The countdown's fill (count / 20 once at most 20) and the seconds text last written.</summary>
    public float Fill { get; private set; }
    public string TimeText { get; private set; } = "";
    public bool ReadyCueShown { get; private set; }

    public float TimeCount
    {
        get => timeCount;
        set
        {
            timeCount = value;
            if (value > TIME_DELAY_READY)
                return;
            Fill = value / TIME_DELAY_READY;
            if (imgCooldown is not null)
                imgCooldown.fillAmount = Fill;
            if (miniCD_OnGUi is not null)
                miniCD_OnGUi.fillAmount = Fill;
        }
    }

    /// <summary>Takes the countdown pictures (the map's circle and the HUD's); each may be missing and is then skipped.</summary>
    public void Init(Image? mapCircle, Image? starProcess, Image? superStarMini, Text? timeLabel)
    {
        imgCooldown = mapCircle ?? imageCircle;
        miniCD_OnGUi = starProcess;
        iconSuper = superStarMini;
        textTimeStar = timeLabel;
        TimeCount = timeCount;
    }

    public bool RuntimeStarted { get; private set; }

    public void StartRuntime(float timeDelay, InGameMode gameMode)
    {
        RuntimeStarted = true;
        mode = gameMode;
        if (superStar is not null)
            superStar.gameObject.SetActive(false);
        isAvailable = true;
        TimeCount = timeDelay;
    }

    /// <summary>Each frame of the star modes' play, with the simulation's time to the fall.</summary>
    public void SimUpdate(float currentTime)
    {
        if (!isAvailable)
            return;
        TimeCount = currentTime;
        if (TimeCount <= TIME_DELAY_READY && !isShowReady && mode != InGameMode.KING)
        {
            isShowReady = true;
            ReadyCueShown = true;
            if (imgCooldown is not null)
                imgCooldown.color = superColor;
            if (miniCD_OnGUi is not null)
                miniCD_OnGUi.color = superColor;
            iconSuper?.gameObject.SetActive(true);
            parReadySpawn?.SetActive(true);
            if (SpawnStarMid.IsAlive)
                SpawnStarMid.Instance.OnSuperStarCDEffectAtive(true);
            return;
        }
        if (TimeCount > TIME_DELAY_READY)
            return;
        if (TimeCount <= TIME_PLAYSUPER_ANNOUCER && !superAnnouced)
        {
            superAnnouced = true;
            BattleSoundCues.PlayAnnouncer(SUPER_STAR_FALL, 0f);
        }
        var whole = (int)MathF.Floor(TimeCount);
        if (whole > 0)
        {
            TimeText = whole.ToString(Client.Foundation.Localisation.NumberCulture.Current);
            if (textTimeStar is not null)
                textTimeStar.text = TimeText;
        }
        if (TimeCount > 0f)
            return;
        if (SpawnStarMid.IsAlive)
            SpawnStarMid.Instance.OnSuperStarCDEffectAtive(false);
        iconSuper?.gameObject.SetActive(false);
        isAvailable = false;
        TimeCount = 0f;
    }

    /// <summary>The star comes down at a point: shown there, its gem after the landing delay, or at once where a carrier dropped it.</summary>
    public void DoSpawnSuperStar(Vector3 position, float delay)
    {
        if (superStar is not null)
        {
            // A star a carrier dropped lies there at once; a falling one lands after its delay.
            if (_dropped && delay <= 0f)
                superStar.OnDrop(position);
            else
                superStar.OnShow(delay);
            CanGetSuperStar = true;
            superStar.transform.position = position;
            BattleSoundCues.PlayAudioAtPointBySoundType(GeneralSoundType.SUPPER_STAR_FALL_FIRST_TIME, position);
        }
        _dropped = false;
        parReadySpawn?.SetActive(false);
        if (objEffectSpawn is not null && _effectLeft < 0f)
        {
            objEffectSpawn.transform.position = position;
            objEffectSpawn.SetActive(true);
            _effectLeft = EFFECT_SPAWN_SECONDS;
        }
    }

    /// <summary>The burst's wait: once it is over the burst object is destroyed, so later landings have none.</summary>
    public void Step(float dt)
    {
        if (_effectLeft < 0f || (_effectLeft -= dt) > 0f)
            return;
        _effectLeft = -1f;
        if (objEffectSpawn is not null)
            Object.Destroy(objEffectSpawn);
        objEffectSpawn = null;
    }

    protected override void Update() => Step(Time.deltaTime);

    /// <summary>Where the star will fall: the ready pulse waits there.</summary>
    public void PlaceReadyCue(Vector3 position)
    {
        if (parReadySpawn is not null)
            parReadySpawn.transform.position = position;
    }

    public void SyscnSuperStar(bool isTake, PlayerEntity player)
    {
        if (isTake)
            DoTakeSuperStar(player);
        else
            DoDropSuperStar(player);
    }

    /// <summary>Taken: the star hides; the lock base shows for the local taker, hides for an enemy one, stays for an ally.</summary>
    public void DoTakeSuperStar(PlayerEntity player)
    {
        playerHolding = player;
        CanGetSuperStar = false;
        superStar?.OnHide();
        Heroes.HeroReactions.TakeSuperStar(player, true);
        if (lockBase is null)
            return;
        if (player.IsMainPlayer)
            lockBase.SetActive(true);
        else if (!player.isTeamWithMain)
            lockBase.SetActive(false);
    }

    public void DoDropSuperStar(PlayerEntity player)
    {
        if (player.IsMainPlayer)
            lockBase?.SetActive(false);
        playerHolding = null;
        CanGetSuperStar = true;
        Heroes.HeroReactions.DropSuperStar(player);
        BattleSoundCues.PlayAudioAtPointBySoundType(GeneralSoundType.SUPPER_FALL, player.MyPosition);
        _dropped = true;
    }

    private bool _dropped;

    public void HideStar()
    {
        if (superStar is not null)
            superStar.gameObject.SetActive(false);
    }

    /// <summary>The match is over: the star leaves the map.</summary>
    public void OnGameOver()
    {
        GameOvers++;
        HideStar();
        isAvailable = false;
    }

    /// <summary>Game overs heard, for checks.</summary>
    public int GameOvers { get; private set; }

    /// <summary>The super star's scene object and its two ground cues, made once; the burst starts switched off.</summary>
    public void Build(Transform parent)
    {
        superStar ??= SuperStar.Build(parent);
        parReadySpawn ??= SuperStarCues.MakeReady(parent);
        objEffectSpawn ??= SuperStarCues.MakeBurst(parent);
        objEffectSpawn.SetActive(false);
    }
}
