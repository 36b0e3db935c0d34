using App;
using Engine.Raylib;

if (args.Length > 0 && args[0] == "match") return App.MatchCommand.Run(args[1..]);

var options = AppOptions.Parse(args);
if (options.Error is not null)
{
    Console.Error.WriteLine($"kestrivane: {options.Error}");
    Console.Error.WriteLine(AppOptions.Usage);
    return 2;
}

Directory.CreateDirectory(options.DataDir);
if (options.Headless)
{
    // No window, no GPU: the frame loop runs with nothing to draw.
    for (var frame = 0; options.Frames is null || frame < options.Frames; frame++)
        Thread.Sleep(1);
    return 0;
}

return PlaceholderWindow.Run(options.Frames, options.ScreenshotPath);
