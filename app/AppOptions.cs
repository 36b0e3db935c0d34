namespace App;

/// <summary>What the command line asked for. Parsing never throws: a bad line yields <see cref="Error"/>.</summary>
public sealed class AppOptions
{
    public const string Usage =
        "usage: kestrivane [--headless] [--frames N] [--screenshot FILE] [--data-dir DIR] [--scene NAME] [--timing] [--help]\n" +
        "       kestrivane match --mode MODE --seed N [--ticks T] [--heroes HERO,...]   (one headless bot match)\n" +
        "       kestrivane figures [--matches N] [--bots]   (seeded bot matches per mode and what came of them)\n" +
        "  --headless         run without a window or GPU\n" +
        "  --frames N         quit after N frames (N > 0)\n" +
        "  --screenshot FILE  write a PNG of the last frame to FILE\n" +
        "  --data-dir DIR     where save files go (default: $XDG_DATA_HOME/kestrivane, else ~/.local/share/kestrivane)\n" +
        "  --scene NAME       start in the scene registered as NAME (default: the demo scene)\n" +
        "  --timing           print frame-time figures when the run ends\n" +
        "  --help             print this and exit\n" +
        "exit codes: 0 done, 1 content or output file error, 2 bad arguments, 3 no display or no usable data folder";

    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    /// <summary>Null when neither --data-dir, XDG_DATA_HOME nor HOME gives a folder.</summary>
    public string? DataDir { get; private set; } = XdgFolders.Data();
    public bool Help { get; private set; }
    public string? Error { get; private set; }
    public string? Scene { get; private set; }
    public bool Timing { get; private set; }

    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var options = new AppOptions();
        if (args.Any(a => a is "--help" or "-h"))
        {
            options.Help = true;
            return options;
        }
        for (var i = 0; i < args.Count && options.Error is null; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--headless":
                    options.Headless = true;
                    break;
                case "--frames":
                    if (TryValue(args, ref i, out var text) && int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var frames) && frames > 0)
                        options.Frames = frames;
                    else
                        options.Error = "--frames needs a whole number greater than 0";
                    break;
                case "--screenshot":
                    if (TryValue(args, ref i, out var shot))
                        options.ScreenshotPath = Path.GetFullPath(shot);
                    else
                        options.Error = "--screenshot needs a file name";
                    break;
                case "--data-dir":
                    if (TryValue(args, ref i, out var dir))
                        options.DataDir = Path.GetFullPath(dir);
                    else
                        options.Error = "--data-dir needs a folder";
                    break;
                case "--scene":
                    if (TryValue(args, ref i, out var scene))
                        options.Scene = scene;
                    else
                        options.Error = "--scene needs a scene name";
                    break;
                case "--timing":
                    options.Timing = true;
                    break;
                case "match":
                    options.Error = "match comes first: kestrivane match --mode MODE --seed N";
                    break;
                case "figures":
                    options.Error = "figures comes first: kestrivane figures [--matches N]";
                    break;
                default:
                    options.Error = $"unknown argument '{arg}'";
                    break;
            }
        }
        if (options.Error is null && options.Headless && options.ScreenshotPath is not null)
            options.Error = "--screenshot needs a window; drop --headless";
        if (options.Error is null && options.ScreenshotPath is not null && options.Frames is null)
            options.Error = "--screenshot needs --frames N: the picture is taken of frame N";
        return options;
    }

    private static bool TryValue(IReadOnlyList<string> args, ref int i, out string value)
    {
        value = "";
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            return false;
        value = args[++i];
        return value.Length > 0;
    }
}
