/*
 * Starts the built service as a separate process and checks its exit code and output when it
 * cannot start. RunWith launches it, collects both streams and enforces a time limit; Run is the
 * same without a key certificate variable. The tests cover a port in use, a bad command line and
 * an unreadable key certificate. They share a temporary folder path that Dispose removes.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace AccountService.Tests;

public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// Just a path at this point; the certificate test creates the folder itself.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kestrivane-accounts-cli-" + Guid.NewGuid().ToString("N"));

    /// <summary>Runs the built service as its own process until it exits; a run that never exits is ended and fails.</summary>
    private static async Task<(int Exit, string Output, string Error)> Run(params string[] args) => await RunWith(null, args);

    private static async Task<(int Exit, string Output, string Error)> RunWith(string? keyCertificateVariable, string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // A null value keeps a variable set on the test machine from reaching the service and
        // changing the result.
        start.Environment[CommandLine.KeyCertificateVariable] = keyCertificateVariable;
        start.ArgumentList.Add(typeof(AccountServiceApp).Assembly.Location);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Both streams are read from the start, because a child that fills an unread pipe would
        // block and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        using var guard = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        try
        {
            await process.WaitForExitAsync(guard.Token);
        }
        catch (OperationCanceledException)
        {
            // Killing the whole tree closes the pipes, which lets the pending read of the output
            // finish for the message below.
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException("the service kept running: " + await output);
        }
        return (process.ExitCode, await output, await error);
    }

    [Fact]
    public async Task ATakenPortIsToldInOneLineAndANonZeroExitWithNothingSaidToListen()
    {
        // Port 0 lets the system pick a free port, and the listener holds it until the test ends,
        // so the service is sure to collide with it.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var url = $"http://127.0.0.1:{((IPEndPoint)taken.LocalEndpoint).Port}";

        var (exit, output, error) = await Run("--urls", url, "--data-dir", _folder);

        Assert.NotEqual(0, exit);
        Assert.DoesNotContain("account service on", output, StringComparison.Ordinal);
        // This is how a stack trace line begins; neither stream may contain one.
        Assert.DoesNotContain("   at ", output + error, StringComparison.Ordinal);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Contains(url, line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--port", "5080")]
    [InlineData("--urls")]
    [InlineData("--data-dir")]
    [InlineData("stray")]
    public async Task ABadCommandLineExitsWithTwoAndTheUsage(params string[] args)
    {
        // Adding the data folder last means an option without its value is followed by another
        // option rather than by the end of the line.
        var (exit, output, error) = await Run([.. args, "--data-dir", _folder]);

        Assert.Equal(2, exit);
        Assert.Contains("usage: kestrivane-accounts", error, StringComparison.Ordinal);
        Assert.DoesNotContain("account service on", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AKeyCertificateThatDoesNotReadIsToldInOneLineBeforeAnythingStarts(bool fromTheEnvironment)
    {
        Directory.CreateDirectory(_folder);
        var bad = Path.Combine(_folder, "key.pfx");
        await File.WriteAllTextAsync(bad, "not a certificate");
        string[] args = ["--urls", "http://127.0.0.1:0", "--data-dir", _folder];

        // The same bad file is given once through the environment variable and once as an option,
        // and both must fail alike.
        var (exit, output, error) = fromTheEnvironment ? await RunWith(bad, args) : await Run([.. args, "--key-certificate", bad]);

        // Exit code 1 sets this failure apart from the 2 of a bad command line.
        Assert.Equal(1, exit);
        Assert.Equal("", output);
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    public void Dispose()
    {
        // A run that was refused early may have left no folder, and deleting a missing one would
        // throw.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
