namespace App;

/// <summary>What the command line asked of a game run (see <see cref="AppCommandLine"/>).</summary>
public sealed record AppOptions
{
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>Null when neither --data-dir, XDG_DATA_HOME nor HOME gives a folder.</summary>
    public string? DataDir { get; init; } = XdgFolders.Data();
    public string? Scene { get; init; }
    public bool Timing { get; init; }

    /// <summary>The window steps fixed 1/60 s frames, as a headless run does.</summary>
    public bool FixedFrames { get; init; }

    /// <summary>The window's size at opening, or none for the default.</summary>
    public (int Width, int Height)? Window { get; init; }

    /// <summary>The developer tools are reachable (the admin panel on F1 or the back-quote).</summary>
    public bool Dev { get; init; }

    /// <summary>Show the engine's traces as well as its problems.</summary>
    public bool Verbose { get; init; }

    /// <summary>The mode of a battle to go into from the menu (as the line named it), or none.</summary>
    public string? Battle { get; init; }

    public int BattleSeed { get; init; } = 1;

    public IReadOnlyList<string>? BattleHeroes { get; init; }

    /// <summary>The local seat is watched while a bot plays it.</summary>
    public bool Watch { get; init; }

    /// <summary>A script of key and mouse steps that plays the local seat (development), or none.</summary>
    public string? InputScript { get; init; }

    /// <summary>A file of UI steps the run plays (<see cref="ScriptRunner"/>), or none.</summary>
    public string? ScriptPath { get; init; }

    /// <summary>A first run does not play the battle tutorial: the opening counts as done at once (development and tests).</summary>
    public bool SkipTutorial { get; init; }

    /// <summary>The replay file to watch from the menu, or none.</summary>
    public string? Replay { get; init; }

    /// <summary>The viewer's speed index to start at (of 1/2, 1, 2, 4); none starts at 1 as the viewer does.</summary>
    public int? ReplaySpeed { get; init; }

    /// <summary>Someone can press the screens' buttons: a person at the window, or a script of UI steps.</summary>
    public bool SomeoneAnswers => !Headless || ScriptPath is not null;

    /// <summary>The result and reward screens go on by themselves: a bot plays the local seat, or nobody can answer them.</summary>
    public bool BattleEndGoesOnByItself => Watch || !SomeoneAnswers;

    /// <summary>A first run counts the battle tutorial as done: asked for, or nobody could play it.</summary>
    public bool TutorialSkipped => SkipTutorial || !SomeoneAnswers;
}
