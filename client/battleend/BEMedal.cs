using Client.Config.Hub;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.BattleEnd;

/// <summary>
/// The reward screen's trophy medal: its background falls in, its parts fade in one after another, the trophy
/// effect runs, and the medal group moves back with the back banner opening. Each step returns its length.
/// </summary>
public abstract class BEMedal : MonoBehaviour
{
#pragma warning disable IDE1006, CA1051 // the game's member names
    public float delayBeforeMove = 0.3f;
    public CanvasGroup[] canvasGroups = [];
    public Vector3 oriPosMedalParent, oriPosMedalBg;
    public int deltaTrophies;
    public RewardScreen? rewardScreen;
#pragma warning restore IDE1006, CA1051

    protected BattleEndFlowEffectConfig Cfg => rewardScreen?.effectCfg ?? new BattleEndFlowEffectConfig();

    protected Timeline Sequence => rewardScreen!.Sequence;

    /// <summary>How long the trophy effect takes.</summary>
    public virtual float ChangeTrophiesEffectDur => delayBeforeMove;

    /// <summary>The trophy change as the medal shows it.</summary>
    public abstract string TrophyText { get; }

    public virtual void Setup(RewardScreen screen, int deltaTrophies)
    {
        rewardScreen = screen;
        this.deltaTrophies = deltaTrophies;
        var group = screen.medalParent!.parent!;
        oriPosMedalParent = group.localPosition;
        group.localPosition = new Vector3(screen.centerPos!.localPosition.x, oriPosMedalParent.y, oriPosMedalParent.z);
        foreach (var part in canvasGroups)
        {
            part.alpha = 0f;
            part.transform.localScale = new Vector3(Cfg.medalUpScale, Cfg.medalUpScale, 1f);
        }
        screen.imgBackBanner!.transform.localScale = new Vector3(1f, 0f, 1f);
        var bg = screen.imgMedalBg!;
        oriPosMedalBg = bg.transform.localPosition;
        bg.transform.localPosition = new Vector3(oriPosMedalBg.x, screen.imgMedalBgUpPos!.localPosition.y, oriPosMedalBg.z);
        bg.color = new Color(bg.color.r, bg.color.g, bg.color.b, 0f);
    }

    /// <summary>Schedules the medal's animation after <paramref name="delay"/>; returns how long the medal takes in all.</summary>
    public virtual float PlayEffect(float delay)
    {
        var cfg = Cfg;
        var screen = rewardScreen!;
        var bg = screen.imgMedalBg!;
        var bgFrom = bg.transform.localPosition;
        Sequence.Tween(delay, cfg.moveDuration, t =>
        {
            bg.transform.localPosition = Vector3.Lerp(bgFrom, oriPosMedalBg, 1f - (1f - t) * (1f - t));
            bg.color = new Color(bg.color.r, bg.color.g, bg.color.b, t);
        });
        var partsStart = delay + cfg.moveDuration;
        for (var i = 0; i < canvasGroups.Length; i++)
            PlayEffectCanvas(Sequence, i, partsStart);
        var trophiesAt = partsStart + cfg.itemsAppearRate * Math.Max(0, canvasGroups.Length - 1) + cfg.fadeDuartion;
        ChangeTrophiesEffect(Sequence, trophiesAt);
        var group = screen.medalParent!.parent!;
        var groupFrom = group.localPosition;
        var banner = screen.imgBackBanner!.transform;
        Sequence.Tween(trophiesAt + ChangeTrophiesEffectDur + delayBeforeMove, cfg.moveDuration, t =>
        {
            group.localPosition = Vector3.Lerp(groupFrom, oriPosMedalParent, t);
            banner.localScale = new Vector3(1f, t, 1f);
        });
        return delayBeforeMove + cfg.fadeDuartion + ChangeTrophiesEffectDur + 2 * cfg.moveDuration + cfg.itemsAppearRate * canvasGroups.Length;
    }

    /// <summary>Part <paramref name="idx"/> fades in and shrinks to its size, one appear step after the part before it.</summary>
    public void PlayEffectCanvas(Timeline? sequence, int idx, float delay)
    {
        var cfg = Cfg;
        var part = canvasGroups[idx];
        var from = part.transform.localScale;
        (sequence ?? Sequence).Tween(delay + cfg.itemsAppearRate * idx, cfg.fadeDuartion, t =>
        {
            part.alpha = t;
            part.transform.localScale = Vector3.Lerp(from, Vector3.one, t);
        });
    }

    /// <summary>The trophy change's own effect, starting at <paramref name="at"/> seconds from now.</summary>
    public abstract void ChangeTrophiesEffect(Timeline sequence, float at);

    public virtual void DestroyMedal() => Destroy(gameObject);
}
