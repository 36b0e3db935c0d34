/*
 * Turns the bench's arguments into either one timed run or a BenchmarkDotNet session. Run builds a
 * fresh command tree through Root, parses the line, refuses it with a single error line where
 * needed, and only then invokes the chosen command's action. Each command's builder declares its
 * arguments, ties validators to them and hands the parsed values to a runner class. Number checks
 * all pass through WholeNumber, which adds its error to the parse result, so a bad value is caught
 * before a runner starts. Nothing is kept between calls.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using BenchmarkDotNet.Running;
using Bench.Flow;

namespace Bench;

/// <summary>
/// The bench's one command line: the timed commands <c>ticks</c>, <c>start</c> and <c>frames</c> share this parser, with
/// the same help and the same one-line errors; any other line goes to BenchmarkDotNet's switcher (<c>--filter</c>, <c>--job</c>).
/// </summary>
public static class BenchCommandLine
{
    public const string Name = "bench";
    public const int BadArguments = 2;

    /// <summary>
    /// Errors are handled here before Invoke, because the library would otherwise print its own
    /// error report with the help text. Only the first error is shown. An exception thrown by an
    /// action reaches the caller, since the default handler is switched off.
    /// </summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        var root = Root();
        // Without a response file replacer, an argument that starts with @ stays a plain token
        // instead of being read as a file of arguments.
        var parsed = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (parsed.Errors.Count > 0)
        {
            errors.WriteLine($"{Name}: {parsed.Errors[0].Message}");
            return BadArguments;
        }
        // Only the switcher's line takes arguments this parser does not know.
        if (parsed.CommandResult.Command != root && parsed.UnmatchedTokens.Count > 0)
        {
            // For example, "ticks all 8 extra" fills both arguments, leaves "extra" over and
            // prints "bench ticks: unknown argument extra".
            errors.WriteLine($"{Name} {parsed.CommandResult.Command.Name}: unknown argument {parsed.UnmatchedTokens[0]}");
            return BadArguments;
        }
        return parsed.Invoke(new InvocationConfiguration { Output = output, Error = errors, EnableDefaultExceptionHandler = false });
    }

    /// <summary>
    /// Unmatched tokens must not count as errors at the root, or a line such as "--filter X" would
    /// be refused before its action could forward it. That leniency is why Run checks the
    /// subcommands' leftovers itself.
    /// </summary>
    private static RootCommand Root()
    {
        var root = new RootCommand("Benchmarks (any other arguments go to BenchmarkDotNet: --filter PATTERN, --job short, ...) and timed commands.")
        {
            TreatUnmatchedTokensAsErrors = false,
        };
        // The exit code is 0 whatever the benchmarks report; only an exception gets past that.
        root.SetAction(r => { BenchmarkSwitcher.FromAssembly(typeof(BenchCommandLine).Assembly).Run([.. r.UnmatchedTokens]); return 0; });
        root.Subcommands.Add(Ticks());
        root.Subcommands.Add(FirstTicks());
        root.Subcommands.Add(Start());
        root.Subcommands.Add(Frames());
        return root;
    }

    private static Command Ticks()
    {
        var mode = new Argument<string>("MODE") { Description = "one mode, or all", DefaultValueFactory = _ => "all" };
        mode.AcceptOnlyFromAmong(["all", .. ModeMatchTickBench.ModeNames]);
        var iterations = new Argument<int>("ITERATIONS") { Description = "fresh matches per mode, the later half measured", DefaultValueFactory = _ => 8 };
        // Only the later half is measured, so two matches are the fewest that leave one for each
        // half.
        iterations.Validators.Add(r => AtLeast(r, "ITERATIONS", 2));
        var command = new Command("ticks", "the mean bot-match tick and bytes per mode, after a warm-up") { mode, iterations };
        command.SetAction(r => ModeMatchTickRun.Run(r.GetValue(mode)!, r.GetValue(iterations)));
        return command;
    }

    private static Command FirstTicks()
    {
        var mode = new Argument<string>("MODE") { Description = "one mode, or all", DefaultValueFactory = _ => "all" };
        mode.AcceptOnlyFromAmong(["all", .. ModeMatchTickBench.ModeNames]);
        var matches = new Argument<int>("MATCHES") { Description = "fresh matches per mode, one after the other", DefaultValueFactory = _ => 3 };
        matches.Validators.Add(r => AtLeast(r, "MATCHES", 1));
        var ticks = new Argument<int>("TICKS") { Description = "ticks of play timed one by one", DefaultValueFactory = _ => 3 };
        ticks.Validators.Add(r => AtLeast(r, "TICKS", 1));
        // Positional values fill the arguments in the order of this list: "first-ticks all 5 10"
        // means 5 matches of 10 ticks.
        var command = new Command("first-ticks", "each of the first ticks of play of fresh bot matches: CPU, wall time, bytes, methods compiled") { mode, matches, ticks };
        command.SetAction(r => FirstPlayTicksRun.Run(r.GetValue(mode)!, r.GetValue(matches), r.GetValue(ticks)));
        return command;
    }

    private static Command Start()
    {
        var battles = Count("--battles", "N", "battles from the menu and back after it, with the peak memory after each", 0, 0);
        var runs = Count("--runs", "R", "runs, and their median", 1, 1);
        var window = WindowOption();
        var headless = new Option<bool>("--headless") { Description = "without a window" };
        var app = AppOption();
        var command = new Command("start", "the built game's first frame, first menu frame and peak memory, played by a script") { battles, runs, window, headless, app };
        // Runs and battles are both integers, and the runner takes them in the opposite order to
        // the list above, so a swap would still compile.
        command.SetAction(r => StartupRun.Run(r.GetValue(app)!, r.GetValue(window)!, r.GetValue(headless), r.GetValue(runs), r.GetValue(battles)));
        return command;
    }

    private static Command Frames()
    {
        var target = new Argument<string>("TARGET") { Description = "a battle mode, scene:NAME, or menu:SCREEN (home, collection, shop: the real menu's screen, opened by clicks)", DefaultValueFactory = _ => "solo" };
        // Only the "menu:" form is checked here, with its exact letter case: "menu:shop" is looked
        // up as "shop". Any other value goes to the runner as typed.
        target.Validators.Add(r =>
        {
            var value = r.GetValueOrDefault<string>() ?? "";
            if (value.StartsWith("menu:", StringComparison.Ordinal) && !BattleFramesRun.MenuScreens.ContainsKey(value["menu:".Length..]))
                r.AddError($"TARGET: no menu screen \"{value["menu:".Length..]}\" (use {string.Join(", ", BattleFramesRun.MenuScreens.Keys)})");
        });
        var frames = new Argument<int>("FRAMES") { Description = "frames to run", DefaultValueFactory = _ => 1200 };
        frames.Validators.Add(r => AtLeast(r, "FRAMES", 11));
        var window = WindowOption();
        var runs = Count("--runs", "R", "runs, and their median", 1, 1);
        var cores = Count("--cores", "N", "hold the game to cores 0 to N-1 (taskset) and the software rasteriser to N threads; 0, the default, leaves both free", 0, 0);
        var graphics = new Option<int>("--graphics") { HelpName = "LEVEL", Description = "choose the graphics level (0 low, 1 medium, 2 high) in the settings first, in the run's data folder; by default the level the device gives a first start", DefaultValueFactory = _ => -1 };
        // The range has to admit -1, because the validator also sees the default when the option
        // is absent; 3 is refused.
        graphics.Validators.Add(r =>
        {
            if (WholeNumber(r, "--graphics", out var level) && level is < -1 or > 2)
                r.AddError("--graphics takes 0, 1 or 2");
        });
        var returning = new Option<bool>("--returning") { Description = "play the same run once untimed first in the same data folder, as on a device the game has run on" };
        var app = AppOption();
        var command = new Command("frames", "the frame times of a fixed battle (or scene, or menu screen) of the built game in the window") { target, frames, window, runs, cores, graphics, returning, app };
        command.SetAction(r => BattleFramesRun.Run(r.GetValue(app)!, r.GetValue(target)!, r.GetValue(frames), r.GetValue(window)!, r.GetValue(runs), r.GetValue(cores), r.GetValue(graphics), r.GetValue(returning)));
        return command;
    }

    private static Option<string> WindowOption() =>
        new("--window") { HelpName = "WxH", Description = "the window's size (the game checks it)", DefaultValueFactory = _ => "1280x720" };

    /// <summary>
    /// The factory leaves the folder lookup to the parser, so building the command tree does not
    /// run it.
    /// </summary>
    private static Option<string> AppOption() =>
        new("--app") { HelpName = "DIR", Description = "the built game's folder, by default the one ./run.sh starts", DefaultValueFactory = _ => BattleFramesRun.DefaultApp() };

    /// <summary>
    /// The fallback goes through the same minimum check as a typed value, so it must not be below
    /// min.
    /// </summary>
    private static Option<int> Count(string name, string helpName, string description, int min, int fallback)
    {
        var option = new Option<int>(name) { HelpName = helpName, Description = description, DefaultValueFactory = _ => fallback };
        option.Validators.Add(r => AtLeast(r, name, min));
        return option;
    }

    /// <summary>
    /// WholeNumber goes first and reports text that is no number, so one bad word gives one error.
    /// With a minimum of 1, "low" fails there and "0" fails here.
    /// </summary>
    private static void AtLeast(SymbolResult result, string name, int min)
    {
        if (WholeNumber(result, name, out var value) && value < min)
            result.AddError(string.Create(CultureInfo.InvariantCulture, $"{name} takes a whole number of at least {min}, not {value}"));
    }

    // The parser's own conversion throws from inside a validator on a word such as "low", so the token is read here.
    private static bool WholeNumber(SymbolResult result, string name, out int value)
    {
        // Returns false only after adding an error, and value is then 0 and not to be used. With
        // no token the default is read from the result, as there is no text to parse.
        value = 0;
        if (result.Tokens.Count == 0)
        {
            value = result switch
            {
                OptionResult o => o.GetValueOrDefault<int>(),
                ArgumentResult a => a.GetValueOrDefault<int>(),
                _ => 0,
            };
            return true;
        }
        var text = result.Tokens[^1].Value;
        // A leading sign is allowed so that "-5" gets the caller's range message. "1.5", or a
        // number too large for an int, is reported as not whole.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
            return true;
        result.AddError($"{name} takes a whole number, not {text}");
        return false;
    }
}
