/*
 * Sends a command line that starts with "saves" to the save load run, and any other to
 * BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;

namespace Benchmarks;

public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        if (args is ["saves", .. var rest])
        {
            return await SaveLoad.RunAsync(rest);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
