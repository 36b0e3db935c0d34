using Simulation.Core;

using Client.Foundation.Core;

namespace Client.Bundles;

/// <summary>
/// What the bundle managers read from the rest of the client: the party's mode, the player's progress and the
/// battle objects they clear. The start fills what ships; the rest stays the smallest sound answer.
/// </summary>
public sealed class BundleContext
{
    /// <summary>The folder the bundles were built into; empty means the streaming-assets folder's "bundles".</summary>
    public string Folder { get; set; } = "";

    /// <summary>The in-game mode of the party's current choice.</summary>
    public Func<InGameMode> PartyMode { get; set; } = Unwired.Func<InGameMode>("BundleContext.PartyMode", InGameMode.TEAM_COLLECT_STAR);

    /// <summary>The main player's battle count.</summary>
    public Func<int> BattleCount { get; set; } = Unwired.Func<int>("BundleContext.BattleCount", 0);

    /// <summary>The tutorial step of the current local account.</summary>
    public Func<int> TutorialStep { get; set; } = Unwired.Func<int>("BundleContext.TutorialStep", 9);

    /// <summary>True while the opening battle tutorial plays.</summary>
    public Func<bool> IsPlayingTutorialOpening { get; set; } = Unwired.Func<bool>("BundleContext.IsPlayingTutorialOpening", false);

    /// <summary>The graphics manager's quality level (1 when there is none).</summary>
    public Func<int> GraphicsLevel { get; set; } = Unwired.Func<int>("BundleContext.GraphicsLevel", 1);

    /// <summary>The local player's space ship id.</summary>
    public Func<int> ShipId { get; set; } = () => 0;

    /// <summary>Returns every pooled object of the battle-end world, when it is alive.</summary>
    public Action DespawnWorldGameOver { get; set; } = Unwired.Action("BundleContext.DespawnWorldGameOver");

    /// <summary>Clears the shop's cache of pack templates.</summary>
    public Action ClearShopPackCache { get; set; } = Unwired.Action("BundleContext.ClearShopPackCache");

    /// <summary>Stops the game with an error dialog naming what is missing; the bundles it names are part of the package.</summary>
    public Action<string> ShowFatalError { get; set; } = Unwired.Action<string>("BundleContext.ShowFatalError");
}
