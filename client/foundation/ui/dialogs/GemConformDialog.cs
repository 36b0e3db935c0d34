/*
 * Works out the gem price of a coin shortage, shows it and hands that number to the caller's
 * confirm action.
 */
using System.Globalization;
using Engine.UI;

namespace Client.Foundation.UI.Dialogs;

/// <summary>Asks to pay gems for missing coins, one gem per 20 coins started.</summary>
public sealed class GemConformDialog : BaseDialog
{
    public const float COIN_PER_ONCE_GEM = 20.0f;
    public const string TITLE_NOT_ENOUGH_COIN = "not enough coin !";

    public Text? txtContent { get; set; }

    public Text? txtGem { get; set; }

    public int gemNeed { get; private set; }

    /// <summary>
    /// Rounds up for positive amounts: 40 coins cost 2 gems, 45 cost 2 + 1 = 3, and 0 costs none.
    /// </summary>
    public static int GemsFor(int coins) => coins / (int)COIN_PER_ONCE_GEM + (coins % (int)COIN_PER_ONCE_GEM > 0 ? 1 : 0);

    public void Initiate(int coins, string title, string content, Action<int>? onConfirm)
    {
        gemNeed = GemsFor(coins);
        if (txtContent is not null)
            txtContent.text = content;
        if (txtGem is not null)
            txtGem.text = gemNeed.ToString(CultureInfo.InvariantCulture);
        // The action reads gemNeed when it runs, not when it is set.
        SetAction(() => onConfirm?.Invoke(gemNeed));
    }
}
