/*
 * Setup fills two fixed-point arrays from one seeded generator and mirrors them into double
 * arrays, so both sides of a category work on the same numbers. The benchmarks only read those
 * arrays, so they can run in any order. Each one adds its 1,024 results into a sum and returns it,
 * which keeps the JIT from discarding the loop but also puts the additions into the time.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Lockstep;

namespace Bench.Lockstep;

/// <summary>Fixed-point operations against the same work in double; each category's double run is the baseline, so the ratio column is the cost of determinism.</summary>
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class FixedPointBench
{
    /// <summary>
    /// The attributes give no OperationsPerInvoke, so a reported mean covers a whole pass: 2,048 ns
    /// means 2 ns per element.
    /// </summary>
    const int N = 1024;
    readonly FP[] _a = new FP[N];
    readonly FP[] _b = new FP[N];
    readonly double[] _da = new double[N];
    readonly double[] _db = new double[N];

    [GlobalSetup]
    public void Setup()
    {
        // The fixed seed repeats the same operands in each run, so figures can be compared between
        // builds.
        var rng = new RNGSession(11);
        for (int i = 0; i < N; i++)
        {
            _a[i] = rng.Next(FP.FromInt(-100), FP.FromInt(100));
            // Kept above zero because _b is the divisor in Divide and the operand of Sqrt.
            _b[i] = rng.Next(FP._0_10, FP.FromInt(50));
            // RawValue counts 1/65536ths, so raw 98,304 becomes 1.5. At these magnitudes a double
            // holds the quotient exactly, and neither side gets easier numbers.
            _da[i] = _a[i].RawValue / 65536.0;
            _db[i] = _b[i].RawValue / 65536.0;
        }
    }

    [Benchmark, BenchmarkCategory("Multiply")]
    public FP MultiplyFP()
    {
        FP s = FP.Zero;
        for (int i = 0; i < N; i++) s += _a[i] * _b[i];
        return s;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Multiply")]
    public double MultiplyDouble()
    {
        double s = 0;
        for (int i = 0; i < N; i++) s += _da[i] * _db[i];
        return s;
    }

    [Benchmark, BenchmarkCategory("Divide")]
    public FP DivideFP()
    {
        FP s = FP.Zero;
        for (int i = 0; i < N; i++) s += _a[i] / _b[i];
        return s;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Divide")]
    public double DivideDouble()
    {
        double s = 0;
        for (int i = 0; i < N; i++) s += _da[i] / _db[i];
        return s;
    }

    [Benchmark, BenchmarkCategory("Sqrt")]
    public FP SqrtFP()
    {
        FP s = FP.Zero;
        for (int i = 0; i < N; i++) s += FPMath.Sqrt(_b[i]);
        return s;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Sqrt")]
    public double SqrtDouble()
    {
        double s = 0;
        for (int i = 0; i < N; i++) s += Math.Sqrt(_db[i]);
        return s;
    }

    [Benchmark, BenchmarkCategory("Sin")]
    public FP SinFP()
    {
        FP s = FP.Zero;
        // The angles reach about 100 either way, far beyond one turn, so any range reduction is
        // part of the time.
        for (int i = 0; i < N; i++) s += FPMath.Sin(_a[i]);
        return s;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Sin")]
    public double SinDouble()
    {
        double s = 0;
        for (int i = 0; i < N; i++) s += Math.Sin(_da[i]);
        return s;
    }

    [Benchmark, BenchmarkCategory("Atan2")]
    public FP Atan2FP()
    {
        FP s = FP.Zero;
        for (int i = 0; i < N; i++) s += FPMath.Atan2(_a[i], _b[i]);
        return s;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Atan2")]
    public double Atan2Double()
    {
        double s = 0;
        // _a is y with either sign and _b is x above zero, so only the right half-plane is
        // exercised.
        for (int i = 0; i < N; i++) s += Math.Atan2(_da[i], _db[i]);
        return s;
    }
}
