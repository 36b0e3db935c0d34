using Client.Foundation.UI.Dialogs;
using Client.Foundation.UI;

using Client.Foundation.Core;

namespace Client.Startup;

/// <summary>
/// What the loading screen needs from the battle, match-making and home layers: the starting scripts of a new scene,
/// the simulation runners, the room and the match. Those layers' installs fill the hooks; one left unfilled fails by its
/// name, and the few with an answer of their own (the starting scripts, the dialogs) keep it until a layer replaces it.
/// </summary>
public sealed class StartupContext
{
    private readonly Dictionary<Type, object> _shared = [];

    /// <summary>
    /// A run-long object a later layer keeps with the loading, made on the first ask, one of each type: the battle
    /// flow's slot, through which every road into a battle hands its match to the battle scene the loading loads.
    /// </summary>
    public T Shared<T>() where T : class, new()
    {
        if (!_shared.TryGetValue(typeof(T), out var part))
            _shared[typeof(T)] = part = new T();
        return (T)part;
    }

    /// <summary>Screens of a newly loaded scene still setting themselves up; the panel hides when none is.</summary>
    public Func<int> StartingScripts { get; set; } = () => ScriptBuildTimeController.ListsCript.Count;

    /// <summary>Shuts every simulation runner down; false when none was running.</summary>
    public Func<bool> ShutdownRunners { get; set; } = Unwired.Func<bool>("StartupContext.ShutdownRunners", false);

    /// <summary>True when a simulation runner exists and has its game.</summary>
    public Func<bool> IsRunnerStarted { get; set; } = Unwired.Func<bool>("StartupContext.IsRunnerStarted", true);

    /// <summary>The match-making manager has started the match and every real player has loaded.</summary>
    public Func<bool> IsMatchReady { get; set; } = Unwired.Func<bool>("StartupContext.IsMatchReady", true);

    /// <summary>The match-making manager has started the match (a resume asks for its assets from then on).</summary>
    public Func<bool> IsMatchStarted { get; set; } = Unwired.Func<bool>("StartupContext.IsMatchStarted", true);

    /// <summary>Asks the match-making manager to load the match's assets.</summary>
    public Action LoadMatchAssets { get; set; } = Unwired.Action("StartupContext.LoadMatchAssets");

    /// <summary>Leaves the party and the room.</summary>
    public Action LeavePartyAndRoom { get; set; } = Unwired.Action("StartupContext.LeavePartyAndRoom");

    /// <summary>Resets the match-making data and leaves the room (staying as an inactive player when asked).</summary>
    public Action<bool> ResetMatchAndLeaveRoom { get; set; } = Unwired.Action<bool>("StartupContext.ResetMatchAndLeaveRoom");

    /// <summary>Returns every object of the menu's 3D result world.</summary>
    public Action DespawnWorldGameOver { get; set; } = Unwired.Action("StartupContext.DespawnWorldGameOver");

    /// <summary>Builds the game-mode lists once an account is applied.</summary>
    public Action ApplyGameModeLists { get; set; } = () => { };

    /// <summary>The message dialogs, or none where no dialog manager is alive.</summary>
    public Func<DialogSystem?> Dialogs { get; set; } = () => DialogSystem.IsAlive ? DialogSystem.Instance : null;

    /// <summary>The tip the loading panel shows when it opens; empty shows none.</summary>
    public Func<string> LoadingTip { get; set; } = new LoadingTips().Next;

    /// <summary>The networking answers of the resume and replay sequences.</summary>
    public ResumeContext Resume { get; set; } = new();

    /// <summary>Opens a web address (the store page of the update dialog).</summary>
    public Action<string> OpenUrl { get; set; } = Engine.Application.OpenURL;
}
