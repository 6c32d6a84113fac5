/*
 * Runs the benchmarks the arguments select; EngineTickBench only identifies the assembly.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(GrovePop.Bench.EngineTickBench).Assembly).Run(args);
