// The command line's return value becomes the process exit code.
return Bench.BenchCommandLine.Run(args, Console.Out, Console.Error);
