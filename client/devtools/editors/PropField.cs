namespace Client.DevTools.Editors;

/// <summary>How an editor field takes a typed target: any value from 0, or nothing below the current value.</summary>
public enum PropRule
{
    NonNegative,
    AtLeastCurrent,
    SeasonPoint,
}

/// <summary>One field of the property editor: its name (the input's object name), its rule and where it lives in the model.</summary>
public sealed class PropField(string name, PropRule rule, Func<AdmPlayerPropModel, int> get, Action<AdmPlayerPropModel, int> set)
{
    public string Name { get; } = name;

    public PropRule Rule { get; } = rule;

    public int Get(AdmPlayerPropModel model) => get(model);

    public void Set(AdmPlayerPropModel model, int value) => set(model, value);

    /// <summary>The editor's fields in their on-screen order.</summary>
    public static readonly PropField[] Editor =
    [
        new("Coin", PropRule.NonNegative, m => m.coin, (m, v) => m.coin = v),
        new("Gem", PropRule.NonNegative, m => m.gem, (m, v) => m.gem = v),
        new("Exp", PropRule.AtLeastCurrent, m => m.exp, (m, v) => m.exp = v),
        new("Ticket", PropRule.AtLeastCurrent, m => m.ticket, (m, v) => m.ticket = v),
        new("SsPoint", PropRule.SeasonPoint, m => m.ssPoint, (m, v) => m.ssPoint = v),
        new("PigKey", PropRule.AtLeastCurrent, m => m.pigKey, (m, v) => m.pigKey = v),
        new("BtleKey", PropRule.NonNegative, m => m.btleKey, (m, v) => m.btleKey = v),
        new("EventTrophies", PropRule.AtLeastCurrent, m => m.eventTrophies, (m, v) => m.eventTrophies = v),
        new("RankingStars", PropRule.NonNegative, m => m.rankingStars, (m, v) => m.rankingStars = v),
        new("BoostKey", PropRule.NonNegative, m => m.boostKey, (m, v) => m.boostKey = v),
        new("BoostExp", PropRule.NonNegative, m => m.boostExp, (m, v) => m.boostExp = v),
        new("BoostSsPoint", PropRule.NonNegative, m => m.boostSeasonPoint, (m, v) => m.boostSeasonPoint = v),
    ];

    public static PropField Named(string name) => Array.Find(Editor, f => f.Name == name) ?? throw new ArgumentException($"no editor field '{name}'", nameof(name));
}
