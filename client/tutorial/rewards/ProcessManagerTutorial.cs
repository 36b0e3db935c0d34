using System.Collections;
using Client.Foundation.Audio;
using Client.Foundation.UI.Presentation;
using Client.Menu.Home;
using Engine;
using Services.Tweening;

namespace Client.Tutorial.Rewards;

/// <summary>
/// The card bar of the lesson's card reveal: as it counts the new cards it pulses once per card, wider and flatter,
/// then narrower and taller, with its own count sound each time, and settles back to its size.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class ProcessManagerTutorial : ProcessManager
{
    /// <summary>The sound of each counted card.</summary>
    public MenuSfxType soundCount = MenuSfxType.snd_gui_statcount;

    /// <summary>How many pulses the bar has played.</summary>
    public int Pulses { get; private set; }

    /// <summary>Pulses the bar once per card of <paramref name="valueAdd"/>; the other values are the base bar's and go unused.</summary>
    public void DelayScaleSmall(int valueAdd, float timeDuration, float timeDelay, Action? onFull)
    {
        _ = (timeDuration, timeDelay, onFull);
        StartCoroutine(Pulse(valueAdd));
    }

    private IEnumerator Pulse(int valueAdd)
    {
        var param = ParamMgr.Inst.Param;
        yield return new WaitForSeconds(param.PM_TIME_DELAY_ADD);
        var half = param.PM_TIME_SCALE_PER_MAX / 2f;
        for (var count = 0; count < valueAdd && !isSkipped; count++)
        {
            Pulses++;
            if (AudioManager.IsAlive)
                AudioManager.Instance.PlayFX(soundCount);
            transform.DOScale(new Vector3(param.PM_SCALE_UP, param.PM_SCALE_HIGHT_DOWN, 1f), half);
            yield return new WaitForSeconds(half);
            transform.DOScale(new Vector3(param.PM_SCALE_DOWN, param.PM_SCALE_HIGHT_UP, 1f), half);
            yield return new WaitForSeconds(half);
        }
        transform.DOScale(Vector3.one, 0.1f);
    }
}
#pragma warning restore IDE1006
