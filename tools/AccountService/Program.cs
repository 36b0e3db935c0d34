using AccountService;

var options = CommandLine.Parse(args);
if (options is null)
{
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
try
{
    var app = AccountServiceApp.Create(options);
    Console.WriteLine($"account service on {options.Urls}, data in {options.DataDir}");
    await app.RunAsync();
    return 0;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
{
    Console.Error.WriteLine($"kestrivane-accounts: {e.Message}");
    return 1;
}
