using System.Globalization;
using Client.Foundation.Localisation;
using Engine;

namespace Client.Config.Rewards;

/// <summary>One reward line of a box rule: an amount and its chance in percent.</summary>
public struct BoxInfoItem
{
    public int quanity;
    public float rate;

    /// <summary>The chance line of the box confirmation; false (and no text) when the chance is 0 or the text fails.</summary>
    public readonly bool GetAtleast(out string strAtleast)
    {
        strAtleast = "";
        try
        {
            strAtleast = LocalizeDrelMgr.GetWork(ELDrel.SH_RATE) + " " + RewardTextColours.Paint(RewardTextColours.Epic, rate.ToString(CultureInfo.InvariantCulture) + "%");
            return rate > 0;
        }
        catch (Exception e)
        {
            strAtleast = "";
            Debug.LogWarning($"box chance text failed: {e.Message}");
            return false;
        }
    }

    public readonly int GetRandomeQuantity() => rate >= EngineRandom.Range(0, 100) ? quanity : 0;
}
