using BenchmarkDotNet.Running;
using Bench.Flow;

if (args.Length > 0 && args[0] == "ticks")
    return ModeMatchTickRun.Run(args);
if (args.Length > 0 && args[0] == "start")
    return StartupRun.Run(args);
if (args.Length > 0 && args[0] == "frames")
    return BattleFramesRun.Run(args);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
