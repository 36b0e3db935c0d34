using App;

var options = AppOptions.Parse(args);
if (options.Error is not null)
{
    Console.Error.WriteLine($"kestrivane: {options.Error}");
    Console.Error.WriteLine(AppOptions.Usage);
    return 2;
}

Directory.CreateDirectory(options.DataDir);
return GameRunner.Run(options);
