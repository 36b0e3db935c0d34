using Client.Foundation.Util;
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Rewards;

/// <summary>One pinata model: its id's last digit is its rarity; it grows in with an overshoot when it appears.</summary>
public sealed class OBPigManager : MonoBehaviour
{
    public const float GrowSeconds = 0.35f;

    private int _pigId;
    private Timeline? _clock;

    /// <summary>Told of the model's rarity as it appears, so the holder can put the rarity's effect above it.</summary>
    public Action<Rare>? OnSpawnEffectUp { get; set; }

    public int PigId
    {
        get => _pigId;
        set => _pigId = value;
    }

    /// <summary>The pool the model came from, which takes it back.</summary>
    public List<OBPigManager>? pools { get; private set; }

    /// <summary>Builds a drawn pinata under <paramref name="parent"/>.</summary>
    public static OBPigManager Build(Transform parent, int pigId)
    {
        var pig = UiFactory.Rect(parent, "Pinata", new Vector2(320f, 260f), new Vector2(0f, 40f));
        Color[] stripes = [new(0.95f, 0.4f, 0.55f), new(1f, 0.8f, 0.3f), new(0.4f, 0.8f, 0.95f), new(0.55f, 0.9f, 0.45f)];
        UiFactory.Panel(pig, "Body", new Vector2(240f, 150f), stripes[0], 60f, new Vector2(0f, 0f)).raycastTarget = false;
        for (var i = 0; i < 4; i++)
            UiFactory.Panel(pig, "Stripe" + i, new Vector2(26f, 140f), stripes[(i + 1) % 4], 10f, new Vector2(-80f + i * 52f, 0f)).raycastTarget = false;
        UiFactory.Panel(pig, "Neck", new Vector2(60f, 120f), stripes[1], 24f, new Vector2(110f, 70f)).raycastTarget = false;
        UiFactory.Panel(pig, "Head", new Vector2(100f, 70f), stripes[2], 30f, new Vector2(140f, 130f)).raycastTarget = false;
        UiFactory.Panel(pig, "Eye", new Vector2(14f, 14f), Color.black, 7f, new Vector2(160f, 140f)).raycastTarget = false;
        for (var i = 0; i < 4; i++)
            UiFactory.Panel(pig, "Leg" + i, new Vector2(28f, 70f), stripes[(i + 2) % 4], 10f, new Vector2(-85f + i * 55f, -95f)).raycastTarget = false;
        var model = pig.gameObject.AddComponent<OBPigManager>();
        model.PigId = pigId;
        return model;
    }

    /// <summary>The model appears at the holder's centre: its rarity is told, then it grows from nothing over 0.35 s.</summary>
    public void Initiate(List<OBPigManager>? pool, bool apearSound, Timeline clock)
    {
        _clock = clock;
        if (pool is not null)
            pools = pool;
        pool?.Remove(this);
        gameObject.SetActive(true);
        ((RectTransform)transform).anchoredPosition = new Vector2(0f, 40f);
        transform.localRotation = Quaternion.identity;
        OnSpawnEffectUp?.Invoke((Rare)(PigId % 10));
        transform.localScale = Vector3.zero;
        clock.Tween(0f, GrowSeconds, t => transform.localScale = Vector3.one * EaseFunctions.Evaluate(Ease.OutBack, t));
    }

    public void InitiateAnimation()
    {
    }

    /// <summary>Back to its pool, hidden, when it came from one.</summary>
    public void DespawnMine()
    {
        if (pools is null || pools.Contains(this))
            return;
        gameObject.SetActive(false);
        pools.Add(this);
    }
}
