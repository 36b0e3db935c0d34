using App;

if (args.Length > 0 && args[0] == "match")
    return MatchCommand.Run(args[1..]);
if (args.Length > 0 && args[0] == "figures")
    return FiguresCommand.Run(args[1..], Console.Out, Console.Error);

var options = AppOptions.Parse(args);
if (options.Help)
{
    Console.WriteLine(AppOptions.Usage);
    return ExitCodes.Done;
}
if (options.Error is not null)
{
    Console.Error.WriteLine($"kestrivane: {options.Error}");
    Console.Error.WriteLine(AppOptions.Usage);
    return ExitCodes.BadArguments;
}
if (StartChecks.Check(options) is { } failure)
{
    Console.Error.WriteLine($"kestrivane: {failure.Message}");
    return failure.ExitCode;
}
return GameRunner.Run(options);
