using Client.Config.Rewards;

using Client.Foundation.Core;

namespace Client.Startup;

/// <summary>
/// The first-time rewards of the menu start: the tutorial's pinata and pig box, and the new-player gift. The start
/// fills the counts and the installs that own the popups fill the rest; one left unfilled fails by its name.
/// </summary>
public sealed class MenuStartRewards
{
    public Func<int> BattleCount { get; set; } = Unwired.Func<int>("MenuStartRewards.BattleCount", 0);

    public Func<int> SkillCount { get; set; } = Unwired.Func<int>("MenuStartRewards.SkillCount", 0);

    /// <summary>
    /// The pinata tutorial, then the pig box: the first callback runs once the box's reward is kept (credited and
    /// saved), the second when the box and its reveal are closed.
    /// </summary>
    public Action<Action, Action> ShowPinataThenPigBox { get; set; } = Unwired.Action<Action, Action>("MenuStartRewards.ShowPinataThenPigBox");

    /// <summary>Shows the new-player gift; its claim hands the handler the popup's own close.</summary>
    public Action<Action<Action>> ShowNewPlayerGift { get; set; } = Unwired.Action<Action<Action>>("MenuStartRewards.ShowNewPlayerGift");

    /// <summary>Opens the new-player gift box, whose reveal credits it.</summary>
    public Action<DTBattleBoxModel> OpenNewPlayerGiftBox { get; set; } = Unwired.Action<DTBattleBoxModel>("MenuStartRewards.OpenNewPlayerGiftBox");

    /// <summary>True once the new-player gift has been opened on this device: it is given once.</summary>
    public Func<bool> NewPlayerGiftOpened { get; set; } = Unwired.Func<bool>("MenuStartRewards.NewPlayerGiftOpened", false);

    /// <summary>Records that the new-player gift was opened (the local ad clock starts then).</summary>
    public Action MarkNewPlayerGiftOpened { get; set; } = Unwired.Action("MenuStartRewards.MarkNewPlayerGiftOpened");
}
