using Client.Config.Rewards;

namespace Client.Startup;

/// <summary>The first-time rewards of the menu start; what no popup ships for stays nothing shown.</summary>
public sealed class MenuStartRewards
{
    public Func<int> BattleCount { get; set; } = () => 0;

    public Func<int> SkillCount { get; set; } = () => 0;

    /// <summary>The pinata tutorial, then the pig box; the callback runs when the pig box is closed.</summary>
    public Action<Action> ShowPinataThenPigBox { get; set; } = _ => { };

    /// <summary>Shows the new-player gift; its claim hands the handler the popup's own close.</summary>
    public Action<Action<Action>> ShowNewPlayerGift { get; set; } = _ => { };

    /// <summary>Opens the new-player gift box, whose reveal credits it.</summary>
    public Action<DTBattleBoxModel> OpenNewPlayerGiftBox { get; set; } = _ => { };

    /// <summary>True once the new-player gift has been opened on this device: it is given once.</summary>
    public Func<bool> NewPlayerGiftOpened { get; set; } = () => false;

    /// <summary>Records that the new-player gift was opened (the local ad clock starts then).</summary>
    public Action MarkNewPlayerGiftOpened { get; set; } = () => { };
}
