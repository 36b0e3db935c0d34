namespace Client.Startup;

/// <summary>The first-time rewards of the menu start; what no popup ships for stays nothing shown.</summary>
public sealed class MenuStartRewards
{
    public Func<int> BattleCount { get; set; } = () => 0;

    public Func<int> SkillCount { get; set; } = () => 0;

    /// <summary>The pinata tutorial, then the pig box; the callback runs when the pig box is closed.</summary>
    public Action<Action> ShowPinataThenPigBox { get; set; } = _ => { };

    public Action ShowNewPlayerGift { get; set; } = () => { };
}
