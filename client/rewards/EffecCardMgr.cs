using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>
/// The card's flip: the back, in the card's rarity, folds away over the rarity's time (a NONE card flips as a common
/// one, a mystery one as an epic one); a skip runs it five times as fast, except a legendary flip. At its end the
/// card is idle and its completion runs.
/// </summary>
public sealed class EffecCardMgr : MonoBehaviour
{
    public const float SkipSpeed = 5f;

    /// <summary>One rarity's flip: how long its back takes to fold away.</summary>
    public sealed record Param(Rare rare, float timeFadeOut);

    public Param[] arrayConfig { get; set; } = [new(Rare.COMMON, 0.5f), new(Rare.EPIC, 0.8f), new(Rare.LEGENDARY, 1.2f)];

    private Image imgTempCard = null!;
    private float _left;
    private Action? OnCompleteHandle;

    public bool isIdle { get; private set; } = true;

    public bool skiping { get; private set; }

    public Param currParamConfig { get; private set; } = new(Rare.COMMON, 0.5f);

    /// <summary>The flip's speed: 1, or 5 once skipped.</summary>
    public float Speed { get; private set; } = 1f;

    public static EffecCardMgr Create(Transform card, Image back)
    {
        var effect = card.gameObject.AddComponent<EffecCardMgr>();
        effect.imgTempCard = back;
        effect.ResetUI();
        return effect;
    }

    /// <summary>The back hidden, nothing running.</summary>
    public void ResetUI()
    {
        imgTempCard.gameObject.SetActive(false);
        imgTempCard.transform.localScale = Vector3.one;
    }

    /// <summary>The flip of a card of <paramref name="rareId"/>; <paramref name="onComplete"/> runs at its end.</summary>
    public void PlayEffect(Rare rareId, Action onComplete)
    {
        OnCompleteHandle = onComplete;
        isIdle = skiping = false;
        Speed = 1f;
        ResetUI();
        imgTempCard.color = BattleEndLook.RareColor(rareId);
        imgTempCard.gameObject.SetActive(true);
        var kind = (Rare)((int)rareId % 3);
        if (arrayConfig.LastOrDefault(p => p.rare == kind) is { } param)
            currParamConfig = param;
        _left = currParamConfig.timeFadeOut;
    }

    /// <summary>A tap during the flip: five times as fast, except a legendary flip or once idle.</summary>
    public void DoSkip()
    {
        if (isIdle || currParamConfig.rare == Rare.LEGENDARY)
            return;
        skiping = true;
        Speed = SkipSpeed;
    }

    /// <summary>One frame of the flip: the back folds; at the end, <see cref="OnEndFrameHandle"/>.</summary>
    public void Tick(float dt)
    {
        if (isIdle)
            return;
        _left -= dt * Speed;
        imgTempCard.transform.localScale = new Vector3(Math.Clamp(_left * 4f, 0f, 1f), 1f, 1f);
        if (_left <= 0f)
            OnEndFrameHandle();
    }

    /// <summary>The flip has ended: idle at normal speed, the back gone, the completion run once.</summary>
    public void OnEndFrameHandle()
    {
        isIdle = true;
        Speed = 1f;
        ResetUI();
        var done = OnCompleteHandle;
        OnCompleteHandle = null;
        done?.Invoke();
    }

    /// <summary>Stops the flip where it is, without its completion.</summary>
    public void Stop()
    {
        isIdle = true;
        OnCompleteHandle = null;
        ResetUI();
    }
}
