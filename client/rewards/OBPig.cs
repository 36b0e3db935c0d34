using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>
/// The pinata holder on the stage: it shows the model of a pinata id (one per id, kept in a pool), puts an epic's or a
/// legendary's glow above it for 1.5 s, and on the smash shows its burst, bursts a second later with a shake of the
/// stage and hands the model back.
/// </summary>
public sealed class OBPig : BaseModelUI
{
#pragma warning disable IDE1006, CA1051 // the game's member names
    public float timeLife = 1f;
    public Vector2 positionEffectEvolve = new(0f, 40f);
    public float skDuration = 0.2f, skStrengh = 0.2f;
    public int skVibrato = 5;
    public OBPigManager? currPigModel;
    public Image? effectExplosion;
    public readonly List<OBPigManager> pools = [];
    public readonly Dictionary<int, OBPigManager> dicPigModel = [];
#pragma warning restore IDE1006, CA1051

    public const float EffectSeconds = 1.5f;

    /// <summary>How far the stage moves at the shake's strongest, in reference pixels per unit of strength.</summary>
    public const float ShakePixels = 60f;

    private Timeline _clock = new();
    private Image? _glow;
    private RectTransform? _stage;

    /// <summary>Told once the pinata has burst and its model is gone.</summary>
    public Action? OnDeadEvent { get; set; }

    /// <summary>The rarity effect shown above the model now, if any.</summary>
    public Rare? EffectShown { get; private set; }

    public static OBPig Create(RectTransform stage, Timeline clock)
    {
        var holder = UiFactory.Rect(stage, "PinataHolder", new Vector2(400f, 400f));
        var pig = holder.gameObject.AddComponent<OBPig>();
        pig.modelType = ModelType.PIG_OB_ONE;
        pig._clock = clock;
        pig._stage = stage;
        pig._glow = UiFactory.Panel(holder, "RareGlow", new Vector2(380f, 380f), Color.clear, 190f, pig.positionEffectEvolve);
        pig._glow.raycastTarget = false;
        pig.effectExplosion = UiFactory.Panel(holder, "Burst", new Vector2(400f, 400f), Color.clear, 200f, new Vector2(0f, 40f));
        pig.effectExplosion.raycastTarget = false;
        return pig;
    }

    /// <summary>Shows the pinata of <paramref name="pigId"/>: its model from the pool (made on first need), grown in, its rarity's effect above it.</summary>
    public void Initiate(int pigId, bool apearSound)
    {
        effectExplosion!.color = Color.clear;
        OnDespawnPygg();
        if (!dicPigModel.TryGetValue(pigId, out var model))
        {
            model = OBPigManager.Build(transform, pigId);
            model.gameObject.SetActive(false);
            dicPigModel[pigId] = model;
            pools.Add(model);
        }
        model.transform.SetSiblingIndex(1);
        currPigModel = model;
        model.OnSpawnEffectUp = SpawnEffectUp;
        model.Initiate(pools, apearSound, _clock);
    }

    /// <summary>The smash: the burst shows, and the pinata bursts after <see cref="timeLife"/>.</summary>
    public void ActiveTime()
    {
        _clock.Tween(0f, 0.4f, t =>
        {
            effectExplosion!.color = new Color(1f, 0.85f, 0.4f, 0.7f * (1f - t));
            effectExplosion.transform.localScale = Vector3.one * (0.5f + 1.5f * t);
        });
        _clock.At(timeLife, OnDeadHandle);
    }

    /// <summary>The burst: the stage shakes and fades out of it, the model goes back to its pool, the popup is told.</summary>
    public void OnDeadHandle()
    {
        Shake();
        OnDespawnPygg();
        OnDeadEvent?.Invoke();
    }

    /// <summary>Shakes the stage for <see cref="skDuration"/>, <see cref="skVibrato"/> times, fading out.</summary>
    private void Shake()
    {
        if (_stage is not { } stage)
            return;
        var home = stage.anchoredPosition;
        _clock.Tween(0f, skDuration, t =>
        {
            var swing = MathF.Sin(t * skVibrato * 2f * MathF.PI) * (1f - t) * skStrengh * ShakePixels;
            stage.anchoredPosition = t >= 1f ? home : home + new Vector2(swing, swing * 0.5f);
        });
    }

    /// <summary>An epic or a legendary pinata gets its rarity's glow above it for 1.5 s; any other none.</summary>
    public void SpawnEffectUp(Rare rare)
    {
        if (rare is not (Rare.EPIC or Rare.LEGENDARY))
            return;
        var c = BattleEndLook.RareColor(rare);
        _glow!.color = new Color(c.r, c.g, c.b, 0.45f);
        EffectShown = rare;
        _clock.At(EffectSeconds, () =>
        {
            _glow.color = Color.clear;
            EffectShown = null;
        });
    }

    public override void SetActive(bool isActive)
    {
        if (!isActive)
            OnDespawnPygg();
        base.SetActive(isActive);
    }

    public void OnDespawnPygg()
    {
        currPigModel?.DespawnMine();
        currPigModel = null;
    }
}
