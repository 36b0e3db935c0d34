using System.Globalization;
using Client.Foundation.Core;
using Engine;
using Engine.UI;

namespace Client.Foundation.Util;

/// <summary>Paying prices from the wallet, and small UI conveniences.</summary>
public static partial class Utils
{
    /// <summary>Pays a "#" gem or "&amp;" coin price from the wallet; false for any other text or a failed debit.</summary>
    public static bool PurchareInClient(string price, string source)
    {
        if (string.IsNullOrEmpty(price)
            || !int.TryParse(price[1..].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
            return false;
        return price[0] switch
        {
            '#' => ClientRoot.Find().Wallet.Debit(PriceKind.Gem, amount, " purchare gem...", source),
            '&' => ClientRoot.Find().Wallet.Debit(PriceKind.Coin, amount, " purchare coin...", source),
            _ => false,
        };
    }

    public static void Disable(Button? button, bool isDisable)
    {
        if (button is null || !button)
            return;
        button.interactable = !isDisable;
        if (button.GetComponent<UIEffect>() is { } grey)
            grey.enabled = isDisable;
    }

    public static void CopyToClipboard(string text) => GUIUtility.systemCopyBuffer = text;

    public static bool CheckClickGUI(int fingerId) => EventSystem.current?.IsPointerOverGameObject(fingerId) ?? false;

    public static float GetDistanceTwoPoint(Vector3 a, Vector3 b) =>
        MathF.Sqrt((a.x - b.x) * (a.x - b.x) + (a.z - b.z) * (a.z - b.z));
}
