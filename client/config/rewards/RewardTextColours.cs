using System.Globalization;

namespace Client.Config.Rewards;

/// <summary>The rich-text colours of the box and pinata confirmations, as RGB numbers.</summary>
public static class RewardTextColours
{
    public const int Epic = 15832571;
    public const int Legendary = 0xFFCC00;

    /// <summary>"&lt;color=#RRGGBB&gt;{0}&lt;/color&gt;" around a text.</summary>
    public static string Paint(int rgb, string text) => "<color=#" + rgb.ToString("X6", CultureInfo.InvariantCulture) + ">" + text + "</color>";
}
