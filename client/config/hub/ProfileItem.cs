using Client.Foundation.UI.Screens;
using Client.Foundation.UI;

namespace Client.Config.Hub;

/// <summary>One player level: the experience to leave it and the menu feature it unlocks.</summary>
public sealed class ProfileItem : ITableRow
{
    public int level;
    public int expRequire;
    public int pigKey;
    public int dailyDeal;
    public FeatureID featureUnlockID = FeatureID.NONE;
    public int battleKey;

    public (string Field, string Problem)? Check() =>
        level < 1 ? (nameof(level), $"levels count from 1 (is {level})")
        : expRequire < 0 ? (nameof(expRequire), $"must not be negative (is {expRequire})")
        : null;
}
