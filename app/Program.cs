using App;

if (args.Length > 0 && args[0] == "match") return MatchCommand.Run(args[1..]);

var options = AppOptions.Parse(args);
if (options.Error is not null)
{
    Console.Error.WriteLine($"kestrivane: {options.Error}");
    Console.Error.WriteLine(AppOptions.Usage);
    return 2;
}

Directory.CreateDirectory(options.DataDir);
return GameRunner.Run(options);
