/*
 * Builds the option and command tree, checks a line against it and turns the outcome into an exit
 * code or an AppOptions record. Run and ParseGame each create a Line, whose constructor adds the
 * game run's options to the root, then the commands, then the check that keeps the two apart.
 * Parsing runs the custom parsers and validators, which only report errors; a command's action is
 * invoked by Run alone, and only when no error was reported. The actions can therefore rely on
 * what the validators accepted, and hand typed arguments to the command classes or to the game
 * runner. The static helpers at the end build options whose parsers word their own errors.
 */
using System.CommandLine;
using Client.MatchBuilding;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using App.Demo;
using Simulation.Core;

namespace App;

/// <summary>
/// The one command line of the executable: the game run and its commands share this parser, so each has the same
/// help, the same one-line errors naming the argument, the same exit codes and the same shell completion.
/// </summary>
public static class AppCommandLine
{
    /// <summary>
    /// Prefix of the error lines written through it. Several messages and help texts spell the same
    /// word out, so a new name has to be changed there as well.
    /// </summary>
    public const string Name = "kestrivane";

    /// <summary>More matches than this would take days; the cap also keeps seed arithmetic in range.</summary>
    public const int MostFigureMatches = 1_000_000;

    /// <summary>
    /// Shown in the root's description, so in the root's help. The numbers are written out by hand
    /// and have to be kept in step with ExitCodes.
    /// </summary>
    private const string ExitCodesText =
        "exit codes: 0 done (also after --help), 1 content error or a screenshot not written, 2 bad arguments, "
        + "3 cannot run as asked (no display, no usable data folder)";

    /// <summary>Every scene <c>--scene</c> can start in: the game's own, then the samples.</summary>
    public static IReadOnlyList<string> SceneNames { get; } = [.. Client.Startup.StartupScenes.SceneOrder, .. DemoScenes.Names];

    /// <summary>
    /// Named in the help of --scene only; when the option is left out, the options carry a null
    /// scene and not this name.
    /// </summary>
    public static string DefaultScene => Client.Foundation.Util.Constant.SCENE_NAME_LOGO;

    // An argument starting with @ is a value like any other, never a file of more arguments.
    private static readonly ParserConfiguration Parsing = new() { ResponseFileTokenReplacer = null };

    /// <summary>
    /// Returns the process's exit code: BadArguments for any parse error, otherwise whatever the
    /// chosen command's action returns.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        // The commands' actions capture the two writers while the tree is built, so each call
        // needs a tree of its own.
        var line = new Line(output, errors);
        var parsed = line.Root.Parse(args, Parsing);
        // One line is printed even when several checks failed: the first error in the parser's
        // order, followed by the usage of the command the parser had reached.
        if (parsed.Errors.Count > 0)
        {
            errors.WriteLine($"{Name}: {parsed.Errors[0].Message}");
            line.WriteUsage(parsed.CommandResult.Command);
            return ExitCodes.BadArguments;
        }
        // With the default handler off, an exception thrown by a command reaches the caller of Run
        // instead of being turned into a message and an exit code by the library.
        return parsed.Invoke(new InvocationConfiguration { Output = output, Error = errors, EnableDefaultExceptionHandler = false });
    }

    /// <summary>Parses a game run's line without running it; the error is the line a run would print, or null.</summary>
    public static AppOptions? ParseGame(IReadOnlyList<string> args, out string? error)
    {
        // No action is invoked here, so the writers would have nothing to receive.
        var line = new Line(TextWriter.Null, TextWriter.Null);
        var parsed = line.Root.Parse(args, Parsing);
        error = parsed.Errors.Count > 0 ? parsed.Errors[0].Message : null;
        // A valid line that names a command, such as match with its mode and seed, gives null
        // options and a null error. Callers must not read null options alone as a failure.
        return error is null && parsed.CommandResult.Command == line.Root ? line.GameOptions(parsed) : null;
    }

    /// <summary>The commands and their options, writing to the given output and errors.</summary>
    private sealed class Line
    {
        /// <summary>
        /// Kept for WriteUsage, which sends help here because it follows an error.
        /// </summary>
        private readonly TextWriter _errors;

        private readonly Option<bool> _headless = new("--headless") { Description = "run without a window or GPU: fixed 1/60 s frames as fast as the machine allows" };
        /// <summary>
        /// Nullable, so that a missing --frames stays distinct from any number; the lowest accepted
        /// value is 1.
        /// </summary>
        private readonly Option<int?> _frames = WholeNumber("--frames", "N", "quit after N frames", 1, int.MaxValue);
        private readonly Option<string?> _screenshot = Text("--screenshot", "FILE", "write frame N of --frames N as a PNG to FILE (a name ending in .png; missing folders are made); needs the window");
        private readonly Option<string?> _dataDir = Text("--data-dir", "DIR", "where save files go (default: $XDG_DATA_HOME/kestrivane, else ~/.local/share/kestrivane)");
        private readonly Option<string?> _scene = Text("--scene", "NAME", $"start in the scene registered as NAME (default: {DefaultScene}, the game's start); one of {string.Join(", ", SceneNames)}");
        private readonly Option<bool> _timing = new("--timing") { Description = "lift the 60 fps cap and print frame-time figures when the run ends" };
        private readonly Option<bool> _dev = new("--dev") { Description = "development: the admin panel opens on F1 or the back-quote" };
        private readonly Option<bool> _fixedFrames = new("--fixed-frames") { Description = "in the window too, step fixed 1/60 s frames, so frame N of a run shows the same moment every time" };
        private readonly Option<(int Width, int Height)?> _window = new("--window")
        {
            HelpName = "WxH",
            Description = "open the window at W by H pixels (default 1280x720; the window stays resizable and the UI scales to it)",
            CustomParser = WindowSize,
        };
        private readonly Option<bool> _verbose = new("--verbose") { Description = "show the engine's traces as well as its problems" };

        private readonly Option<string?> _battle = Text("--battle", "MODE", $"go from the menu straight into a battle of MODE ({string.Join(", ", ModeNames.All.Select(m => m.Name))}), built by the offline room as the match command builds it; you play the local seat (a bot with --watch) and the camera follows it; after the game over the game is back at the menu; headless it needs --watch, --input or --script");
        private readonly Option<string?> _script = Text("--script", "FILE", "play the UI steps of FILE, one a line: click PATH-OR-LABEL, key KEY, wait N, wait-scene NAME, wait-for PATH-OR-LABEL, screenshot FILE.png, quit (see the README)");
        /// <summary>
        /// Shares its spelling with _seed below but is a separate option: this one hangs on the
        /// root, the other on match. Values are looked up by option object, not by name, so an
        /// action must read the one added to its own command. The same holds for the two --heroes,
        /// --mode and --level pairs.
        /// </summary>
        private readonly Option<int?> _battleSeed = WholeNumber("--seed", "N", "with --battle: the battle's seed (default 1)", int.MinValue, int.MaxValue);
        private readonly Option<IReadOnlyList<string>?> _battleHeroes = new("--heroes")
        {
            HelpName = "HERO,...",
            Description = "with --battle: one seat per entry, as for the match command; the first is the local seat",
            CustomParser = Heroes,
        };
        private readonly Option<bool> _skipTutorial = new("--skip-tutorial") { Description = "on a first run, count the opening battle tutorial as done instead of playing it (development and tests; a headless run without --script always does)" };
        private readonly Option<bool> _watch = new("--watch") { Description = "with --battle: watch the local seat played by a bot" };
        private readonly Option<string?> _replay = Text("--replay", "FILE", "watch the replay in FILE (as match --record writes it) from the menu in the replay viewer; at its end the final checksum is printed as match prints it and the game quits; with --headless as fast as the machine allows");
        private readonly Option<string?> _replaySpeed = Text("--replay-speed", "S", "with --replay: start the viewer at speed S (1/2, 1, 2 or 4), as if its speed button had been pressed until it showed S");
        private readonly Option<string?> _record = Text("--record", "FILE", "also write the match as a replay to FILE (missing folders are made), for kestrivane --replay FILE");
        private readonly Option<string?> _input = Text("--input", "FILE", "with --battle (development): play the local seat from a script of key and mouse steps in FILE instead of the keyboard and mouse (the README gives the format)");

        private readonly Option<string?> _mode = Text("--mode", "MODE", $"the mode: {string.Join(", ", ModeNames.All.Select(m => m.Name))} (or the mode's own name, e.g. KING)");
        private readonly Option<int?> _seed = WholeNumber("--seed", "N", $"the match's seed, any whole number from {int.MinValue} to {int.MaxValue}", int.MinValue, int.MaxValue);
        private readonly Option<int?> _ticks = WholeNumber("--ticks", "T", $"ticks to simulate at most (60 a second); without it the match runs to its end, or {MatchCommand.DefaultTickLimit} ticks", 1, int.MaxValue);
        private readonly Option<IReadOnlyList<string>?> _heroes = new("--heroes")
        {
            HelpName = "HERO,...",
            Description = "the heroes of the first seats, in seat order: a hero's catalogue name or kind, e.g. Brannoc,Orrin or VAN_GUARD_0c; the match-making "
                + "decides the seats (star 6, star4v4, king and deathmatch 8, solo and dual 12, practice 1), the first is the player's (a bot plays it), "
                + "and seats not named keep the heroes it drew",
            CustomParser = Heroes,
        };

        /// <summary>
        /// Wraps the same --level parser as _figuresLevel, with a help text of its own because the
        /// two commands differ in what happens without it.
        /// </summary>
        private readonly Option<int?> _matchLevel = Level("force every bot to bot level N, one the bot set-ups know (0 TUTORIAL to 10 CHALLENGER); without it each bot plays at the level the match-making picked");
        private readonly Option<int?> _figuresLevel = Level();
        private readonly Option<(int First, int Others)?> _levels = new("--levels")
        {
            HelpName = "A,B",
            Description = "seat one side's bots at level A (blue on odd seeds, red on even ones) and every other side's at level B, and print per mode how level A did",
            CustomParser = Levels,
        };
        /// <summary>
        /// Not shared with _mode, because that one is marked required and figures must also run
        /// without a mode.
        /// </summary>
        private readonly Option<string?> _figuresMode = Text("--mode", "MODE", $"play only this mode: {string.Join(", ", ModeNames.All.Select(m => m.Name))}");
        private readonly Option<bool> _byHero = new("--by-hero")
        {
            Description = "also print per mode and hero the seats played, the win rate of the hero's side (a draw counts half) with its 95% interval, and kills, deaths and damage per match",
        };

        /// <summary>
        /// The default of 100 is only described here; AddFigures applies it.
        /// </summary>
        private readonly Option<int?> _matches = WholeNumber("--matches", "N", "seeded matches per mode (seeds 1 to N), default 100", 1, MostFigureMatches);
        private readonly Option<bool> _bots = new("--bots")
        {
            Description = "also print per mode the ticks each planner action ran and how long carriers and bots stood still",
        };

        /// <summary>
        /// Order matters: the game options are collected after AddGameRun has added them, and the
        /// refusal comes last because it walks the commands added by then. A command added after it
        /// would silently accept game options placed before its name.
        /// </summary>
        public Line(TextWriter output, TextWriter errors)
        {
            _errors = errors;
            Root = new RootCommand($"Kestrivane, a real-time hero battle game. Without a command it starts the game.\n{ExitCodesText}");
            // Drops the --version option that the library puts on a root command. Single throws if
            // there is not exactly one, so a library change in this point shows at once.
            Root.Options.Remove(Root.Options.OfType<VersionOption>().Single());
            AddGameRun(errors);
            var gameOptions = Root.Options.ToArray();
            AddMatch(output, errors);
            AddFigures(output, errors);
            AddMigrate(output, errors);
            AddProperty(output, errors);
            AddCheck(output, errors);
            RefuseGameOptionsOfCommands(gameOptions);
        }

        // The game run: the root's own options, each checked alone, then the pairs that only go together.
        private void AddGameRun(TextWriter errors)
        {
            // An option field missing from this list is unknown to the parser, however complete
            // its definition above is.
            foreach (var option in new Option[] { _headless, _frames, _screenshot, _dataDir, _scene, _timing, _verbose, _battle, _battleSeed, _battleHeroes, _watch, _input, _script, _replay, _replaySpeed, _fixedFrames, _window, _dev, _skipTutorial })
                Root.Options.Add(option);
            _battle.CompletionSources.Add(ModeNames.All.Select(m => m.Name).ToArray());
            // Given yields null when the text parser has already refused the value, so an empty
            // --battle is reported as missing its value and not also as an unknown mode.
            _battle.Validators.Add(r =>
            {
                if (Given<string?>(r) is { } name && !ModeNames.TryMode(name, out _))
                    r.AddError($"unknown mode \"{name}\" for --battle (use {string.Join(", ", ModeNames.All.Select(m => m.Name))})");
            });
            AddBattleAndReplayChecks();
            _scene.CompletionSources.Add(SceneNames.ToArray());
            _scene.Validators.Add(r =>
            {
                // Scene names match by exact case, so a known name typed in other capitals is
                // refused with the list.
                if (Given<string?>(r) is { } name && !SceneNames.Contains(name, StringComparer.Ordinal))
                    r.AddError($"no scene named '{name}'; known scenes: {string.Join(", ", SceneNames)}");
            });
            AddScreenshotChecks();
            Root.SetAction(r => Game(GameOptions(r), errors));
        }

        private void AddBattleAndReplayChecks()
        {
            // These checks sit on the root because they compare several options; a validator on
            // one option would not run when that option is absent, which is just the case to catch
            // here.
            Root.Validators.Add(r =>
            {
                if (r.GetResult(_battle) is not null)
                    return;
                // Tests presence, not value, and names one stray option in the order of the array:
                // --watch --seed 5 without --battle complains about --seed.
                if (new Option[] { _battleSeed, _battleHeroes, _watch, _input }.FirstOrDefault(o => r.GetResult(o) is not null) is { } stray)
                    r.AddError($"{stray.Name} goes with --battle MODE");
            });
            Root.Validators.Add(r =>
            {
                // Any one of the three is enough. --headless is read by its value, the others by
                // whether they were given.
                if (r.GetResult(_battle) is not null && r.GetValue(_headless) && new Option[] { _watch, _input, _script }.All(o => r.GetResult(o) is null))
                    r.AddError("--battle with --headless has nobody to play the local seat: add --watch (a bot plays it), --input FILE or --script FILE");
            });
            Root.Validators.Add(r =>
            {
                // The chain reports at most one problem: the clash of the two options first, then
                // a speed without a replay, then a speed the viewer does not know.
                if (r.GetResult(_replay) is not null && r.GetResult(_battle) is not null)
                    r.AddError("give --battle MODE or --replay FILE, not both");
                else if (r.GetResult(_replaySpeed) is { } speed && r.GetResult(_replay) is null)
                    r.AddError("--replay-speed goes with --replay FILE");
                else if (r.GetResult(_replaySpeed) is { } given && Given<string?>(given) is { } text && Client.Battle.Flow.Replay.ReplayController.SpeedIndexOf(text) < 0)
                    r.AddError($"--replay-speed takes 1/2, 1, 2 or 4, not \"{text}\"");
            });
        }

        private void AddScreenshotChecks()
        {
            _screenshot.Validators.Add(r =>
            {
                // Case is ignored, so shot.PNG passes while shot.jpg and a bare shot do not.
                if (Given<string?>(r) is { } file && !file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    r.AddError($"--screenshot writes a PNG: give a file name ending in .png, not \"{file}\"");
            });
            Root.Validators.Add(r =>
            {
                // Stays quiet when the file value itself was refused, since that error is already
                // on the list.
                if (r.GetResult(_screenshot) is not { } shot || Given<string?>(shot) is null)
                    return;
                // The window is checked before the frame count, so --screenshot a.png --headless
                // is told to drop --headless and not to add --frames.
                if (r.GetValue(_headless))
                    r.AddError("--screenshot needs a window; drop --headless");
                else if (r.GetResult(_frames) is null)
                    r.AddError("--screenshot needs --frames N: the picture is taken of frame N");
            });
        }

        /// <summary>
        /// Also attaches the mode check of the figures command, so removing this call would leave
        /// that command's --mode unchecked.
        /// </summary>
        private void AddMatch(TextWriter output, TextWriter errors)
        {
            var match = new Command("match", $"One headless bot match on the shipped roster; prints each state change, the end, every seat and the frame checksum.");
            // Required options make the parser report a missing mode or seed itself, which is what
            // lets the action read both without a null check.
            _mode.Required = true;
            _seed.Required = true;
            foreach (var option in new Option[] { _mode, _seed, _ticks, _heroes, _matchLevel, _record })
                match.Options.Add(option);
            // the figures' mode is checked as the match's is
            foreach (var mode in new[] { _mode, _figuresMode })
            {
                mode.CompletionSources.Add(ModeNames.All.Select(m => m.Name).ToArray());
                mode.Validators.Add(r =>
                {
                    if (Given<string?>(r) is { } name && !ModeNames.TryMode(name, out _))
                        r.AddError($"unknown mode \"{name}\" (use {string.Join(", ", ModeNames.All.Select(m => m.Name))})");
                });
            }
            match.SetAction(r =>
            {
                var name = r.GetValue(_mode)!;
                // The result can be ignored because the validator accepted the same name. The name
                // as typed travels on beside the mode.
                ModeNames.TryMode(name, out var mode);
                // One level for all is expressed as the same level on both sides: --level 7
                // becomes 7 and 7, and no --level becomes null.
                var level = r.GetValue(_matchLevel) is { } n ? new LevelsArgument("--level", n, n) : null;
                // The record path is made absolute against the current folder here, before the
                // command starts.
                var arguments = new MatchArguments(mode, name, r.GetValue(_seed)!.Value, r.GetValue(_ticks), r.GetValue(_heroes), level, r.GetValue(_record) is { } file ? Path.GetFullPath(file) : null);
                // The command gets the usage as a callback, so it can print it for arguments that
                // only turn out wrong after parsing, such as an unknown hero.
                return MatchCommand.Run(arguments, output, errors, () => WriteUsage(match));
            });
            Root.Subcommands.Add(match);
        }

        private void AddFigures(TextWriter output, TextWriter errors)
        {
            var figures = new Command("figures", $"Seeded bot matches of every bot mode, side by side, and per mode what came of them.");
            foreach (var option in new Option[] { _matches, _bots, _byHero, _figuresLevel, _levels, _figuresMode })
                figures.Options.Add(option);
            // The action below looks at --level first, so without this check a --levels given
            // beside it would be dropped without a word.
            figures.Validators.Add(r =>
            {
                if (r.GetResult(_figuresLevel) is not null && r.GetResult(_levels) is not null)
                    r.AddError("give --level N (every bot) or --levels A,B (one side and the others), not both");
            });
            figures.SetAction(r =>
            {
                // Null when no mode was asked for; a name that was given has already passed the
                // mode check.
                InGameMode? mode = r.GetValue(_figuresMode) is { } name && ModeNames.TryMode(name, out var m) ? m : null;
                // --level 5 gives 5 and 5, --levels 7,4 gives 7 and 4, and neither gives null. The
                // option's name goes along with the numbers.
                var levels = r.GetValue(_figuresLevel) is { } n ? new LevelsArgument("--level", n, n)
                    : r.GetValue(_levels) is { } sides ? new LevelsArgument("--levels", sides.First, sides.Others) : null;
                var arguments = new FiguresArguments(r.GetValue(_matches) ?? 100, r.GetValue(_bots), r.GetValue(_byHero), mode, levels);
                return FiguresCommand.Run(arguments, output, errors, () => WriteUsage(figures));
            });
            Root.Subcommands.Add(figures);
        }

        private void AddMigrate(TextWriter output, TextWriter errors)
        {
            // The options below are locals because only this command's validator and action read
            // them.
            var migrate = new Command("migrate", "Development: copies the account index (or with --users the account service's users) between two paths of the data folder's cloud store, or makes campaign links.");
            var from = Text("--from", "PATH", "the top-level path to copy from");
            var to = Text("--to", "PATH", "the top-level path to copy to");
            var users = new Option<bool>("--users") { Description = "copy the account service's users (e-mail keys, passwords only as hashes) instead of the account index" };
            var links = Text("--links", "CHANNEL,...", "make a campaign link for each channel instead of copying");
            var migrateDir = Text("--data-dir", "DIR", "the data folder whose cloud store is used (default: the game's)");
            foreach (var option in new Option[] { from, to, users, links, migrateDir })
                migrate.Options.Add(option);
            migrate.Validators.Add(r =>
            {
                // --links alone is enough. Without it both paths are needed, so --from on its own
                // is refused.
                if (r.GetResult(links) is null && (r.GetResult(from) is null || r.GetResult(to) is null))
                    r.AddError("migrate needs --from PATH and --to PATH, or --links CHANNEL,...");
            });
            migrate.SetAction(r =>
            {
                // A folder given on the line wins over the environment's. If neither yields one,
                // the command ends here with MachineError before any store is touched.
                var dir = r.GetValue(migrateDir) is { } d ? Path.GetFullPath(d) : XdgFolders.Data();
                if (dir is null)
                {
                    errors.WriteLine("kestrivane: migrate: no data folder: give --data-dir DIR");
                    return ExitCodes.MachineError;
                }
                // Null when --links was not given, which is different from an empty array. Blank
                // entries are dropped and spaces trimmed: "a, ,b" gives a and b.
                var channels = r.GetValue(links)?.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
                return MigrateCommand.Run(dir, r.GetValue(from), r.GetValue(to), r.GetValue(users), channels, output, errors);
            });
            Root.Subcommands.Add(migrate);
        }

        private void AddProperty(TextWriter output, TextWriter errors)
        {
            var property = new Command("property", "Development: reads a property of the account service's property store, or patches it with --value.");
            var shortCode = new Argument<string>("CODE") { Description = "the property's short code" };
            var propertyValue = Text("--value", "JSON", "patch the property with this value (JSON)");
            var propertyName = Text("--name", "NAME", "with --value: the property's name");
            var propertyDescription = Text("--description", "TEXT", "with --value: the property's description");
            var propertyId = Text("--id", "ID", "with --value: the property's id");
            var propertyDir = Text("--data-dir", "DIR", "the data folder whose devtools.json names the service (default: the game's)");
            property.Arguments.Add(shortCode);
            foreach (var option in new Option[] { propertyValue, propertyName, propertyDescription, propertyId, propertyDir })
                property.Options.Add(option);
            // A missing data folder is passed on as null here, where migrate stops by itself. The
            // short code is a required argument, so it is present once the parse has no errors.
            property.SetAction(r => PropertyCommand.Run(r.GetValue(propertyDir) is { } d ? Path.GetFullPath(d) : XdgFolders.Data(), r.GetValue(shortCode)!,
                r.GetValue(propertyValue), r.GetValue(propertyName), r.GetValue(propertyDescription), r.GetValue(propertyId), output, errors));
            Root.Subcommands.Add(property);
        }

        private void AddCheck(TextWriter output, TextWriter errors)
        {
            var check = new Command("check", $"Loads every content file and checks the content's rules; prints each problem with its file, row and field.");
            // Has no options of its own, so the parse result is not needed; the content path is
            // the one the game run uses.
            check.SetAction(_ => CheckCommand.Run(GameRunner.ContentPath, output, errors));
            Root.Subcommands.Add(check);
        }

        // The parser takes the game's options before a command too; they mean nothing to it.
        private void RefuseGameOptionsOfCommands(Option[] gameOptions)
        {
            // Without this, kestrivane --seed 5 match --mode star --seed 1 would bind the first
            // --seed to the game run's option and ignore it. The lookup finds options given
            // anywhere on the line, so the command's validator sees it and refuses.
            foreach (var command in Root.Subcommands)
            {
                command.Validators.Add(r =>
                {
                    if (gameOptions.FirstOrDefault(o => r.GetResult(o) is not null) is { } misplaced)
                        r.AddError($"{misplaced.Name} is an option of the game run, not of {command.Name}: the command comes first (kestrivane {command.Name} ...)");
                });
            }
        }

        public RootCommand Root { get; }

        /// <summary>
        /// Expects a parse without errors: ParseGame checks that itself, and the root's action runs
        /// only after Run has.
        /// </summary>
        public AppOptions GameOptions(ParseResult r)
        {
            // File paths become absolute against the current folder at this moment, so a later
            // change of folder does not move them. Options left out stay null or false, except the
            // seed, which falls back to 1.
            var options = new AppOptions
            {
                Headless = r.GetValue(_headless),
                Frames = r.GetValue(_frames),
                ScreenshotPath = r.GetValue(_screenshot) is { } shot ? Path.GetFullPath(shot) : null,
                Scene = r.GetValue(_scene),
                Timing = r.GetValue(_timing),
                FixedFrames = r.GetValue(_fixedFrames),
                Window = r.GetValue(_window),
                Dev = r.GetValue(_dev),
                Verbose = r.GetValue(_verbose),
                Battle = r.GetValue(_battle),
                BattleSeed = r.GetValue(_battleSeed) ?? 1,
                BattleHeroes = r.GetValue(_battleHeroes),
                Watch = r.GetValue(_watch),
                SkipTutorial = r.GetValue(_skipTutorial),
                InputScript = r.GetValue(_input) is { } input ? Path.GetFullPath(input) : null,
                ScriptPath = r.GetValue(_script) is { } script ? Path.GetFullPath(script) : null,
                Replay = r.GetValue(_replay) is { } replay ? Path.GetFullPath(replay) : null,
                ReplaySpeed = r.GetValue(_replaySpeed) is { } speed ? Client.Battle.Flow.Replay.ReplayController.SpeedIndexOf(speed) : null,
            };
            // DataDir is set only when given. Assigning null in the initializer above would
            // overwrite the default that the record works out from the environment.
            return r.GetValue(_dataDir) is { } dir ? options with { DataDir = Path.GetFullPath(dir) } : options;
        }

        /// <summary>The help of <paramref name="command"/>, on the errors.</summary>
        public void WriteUsage(Command command)
        {
            // Commands are one level deep, so a name and --help are the whole path: match gives
            // "match --help", the root just "--help".
            string[] path = command == Root ? ["--help"] : [command.Name, "--help"];
            Root.Parse(path).Invoke(new InvocationConfiguration { Output = _errors, Error = _errors });
        }

        /// <summary>
        /// The start checks come first and decide the exit code if they fail; the game is not
        /// started then.
        /// </summary>
        private static int Game(AppOptions options, TextWriter errors)
        {
            if (StartChecks.Check(options) is { } failure)
            {
                errors.WriteLine($"{Name}: {failure.Message}");
                return failure.ExitCode;
            }
            return GameRunner.Run(options);
        }
    }

    /// <summary>The option's value, or null where it is missing or did not parse (that error is reported already).</summary>
    private static T? Given<T>(OptionResult r)
    {
        // Guards the validators, which also run when a value is missing or was refused. For the
        // string values asked for here the default is null.
        if (r.Tokens.Count == 0 || r.Errors.Any())
            return default;
        try
        {
            // Throws when the value cannot be converted; that counts as no value, so a validator
            // adds no second message for it.
            return r.GetValueOrDefault<T>();
        }
        catch (InvalidOperationException)
        {
            return default;
        }
    }

    /// <summary>
    /// The bounds are inclusive and lie within int, which is what makes the cast below exact.
    /// </summary>
    private static Option<int?> WholeNumber(string name, string helpName, string description, int min, int max) => new(name)
    {
        HelpName = helpName,
        Description = description,
        CustomParser = r =>
        {
            var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
            // Read as long, so 3000000000 is a number that fails the upper bound and not a wrapped
            // int. Only digits and a leading sign are accepted: 1.5, 1,000 and text with spaces
            // are refused, whatever the machine's culture.
            if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max)
                return (int)value;
            r.AddError(string.Create(CultureInfo.InvariantCulture, $"{name} takes a whole number from {min} to {max}, not \"{text}\""));
            return null;
        },
    };

    /// <summary>A text value; a value that is itself an option means the value was left out.</summary>
    private static Option<string?> Text(string name, string helpName, string description) => new(name)
    {
        HelpName = helpName,
        Description = description,
        CustomParser = r =>
        {
            var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
            // Only two dashes mark an option, so a value such as -x is kept. An empty text means
            // either no value or an explicitly empty one.
            if (text.Length == 0 || text.StartsWith("--", StringComparison.Ordinal))
            {
                r.AddError(text.Length == 0 ? $"{name} needs a {helpName} value" : $"{name} needs a {helpName} value, not the option \"{text}\"");
                return null;
            }
            return text;
        },
    };

    // Levels are checked against the bot set-ups once the content is loaded.
    private static Option<int?> Level(string description = "seat every bot at bot level N, one the bot set-ups know (0 TUTORIAL to 10 CHALLENGER; default 4 BRONZE)")
        => WholeNumber("--level", "N", description, int.MinValue, int.MaxValue);

    /// <summary>
    /// Takes exactly two numbers: "7, 4" gives 7 and 4, while "7" and "7,4,2" are refused. No range
    /// is checked here.
    /// </summary>
    private static (int First, int Others)? Levels(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        var parts = text.Split(',', StringSplitOptions.TrimEntries);
        // The local named blue holds level A, which by the option's help is seated on blue for odd
        // seeds only.
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var blue)
            && int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var others))
            return (blue, others);
        r.AddError($"--levels takes two bot levels A,B (one side's and the others'), e.g. 7,4, not \"{text}\"");
        return null;
    }

    /// <summary>
    /// Both sides must lie within the limits: 1920x1080 passes, 600x400 fails on its width.
    /// </summary>
    private static (int Width, int Height)? WindowSize(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        var parts = text.Split('x', 'X');
        // NumberStyles.None allows digits only, so a sign or a space, as in "1920 x 1080", is
        // refused. A number too large for int fails to parse and gets the same message.
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= MinWindowWidth and <= MaxWindowSide && height is >= MinWindowHeight and <= MaxWindowSide)
            return (width, height);
        r.AddError($"--window takes a size WxH from {MinWindowWidth}x{MinWindowHeight} to {MaxWindowSide}x{MaxWindowSide}, e.g. 1920x1080, not \"{text}\"");
        return null;
    }

    /// <summary>
    /// One upper limit serves both sides, so 7680x7680 is the largest size accepted and 640x360 the
    /// smallest.
    /// </summary>
    private const int MinWindowWidth = 640, MinWindowHeight = 360, MaxWindowSide = 7680;

    // Names are checked against the catalogue once the content is loaded.
    private static IReadOnlyList<string>? Heroes(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        // Empty entries are kept by the split so that they can be refused. Position is the seat,
        // so dropping the gap in "Brannoc,,Orrin" would move Orrin from the third seat to the
        // second. An empty text splits into one empty entry and is refused too.
        var heroes = text.Split(',', StringSplitOptions.TrimEntries);
        if (heroes.Any(h => h.Length == 0))
        {
            r.AddError($"--heroes has an empty entry in \"{text}\": name one hero between each pair of commas");
            return null;
        }
        return heroes;
    }
}
