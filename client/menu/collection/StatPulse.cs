using Client.Foundation.UI.Presentation;
using Engine;
using Services.Tweening;

namespace Client.Menu.Collection;

/// <summary>The pulse of a raised statistic's number: wider and flatter, then narrower and taller, a few times, then back to its size.</summary>
public static class StatPulse
{
    /// <summary>The pulse's steps, for a row's routine to run in its place.</summary>
    public static IEnumerable<object?> Pulses(Transform number)
    {
        var param = ParamMgr.Inst.Param;
        var half = param.PM_TIME_SCALE_PER_MAX / 2f;
        for (var i = 0; i < (int)param.SH_SCALE_COUNT; i++)
        {
            number.DOScale(new Vector3(param.PM_SCALE_UP, param.PM_SCALE_HIGHT_DOWN, 1f), half);
            yield return new WaitForSeconds(half);
            number.DOScale(new Vector3(param.PM_SCALE_DOWN, param.PM_SCALE_HIGHT_UP, 1f), half);
            yield return new WaitForSeconds(half);
        }
        number.DOScale(Vector3.one, 0.1f);
    }

    /// <summary>Each raised row pulses in turn, a row's time apart.</summary>
    public static System.Collections.IEnumerator DelayScale<T>(IEnumerable<T> rows, Func<T, bool> raised, Action<T> pulse)
    {
        var wait = ParamMgr.Inst.Param.SH_SCALE_TIME_PER_STAT;
        foreach (var row in rows)
        {
            if (!raised(row))
                continue;
            pulse(row);
            yield return new WaitForSeconds(wait);
        }
    }
}
