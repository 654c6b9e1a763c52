/*
 * Times the whole life of a child process, from just before it is started until it has exited, so
 * the runtime's own start and shutdown are part of the figure. Runs follow one another, each with
 * its own temporary data folder, so none finds files saved by an earlier one.
 */
using System.Diagnostics;

namespace BravikWorld.Bench;

/// <summary>Wall time of a cold start: the built App run headless for one frame with a fresh data folder, several times.</summary>
public static class ColdStartBench
{
    /// <summary>
    /// The number of runs must be at least 1, because the summary indexes the sorted times.
    /// </summary>
    public static void Run(string repositoryRoot, int runs)
    {
        // The ahead-of-time build ./run.sh makes; the plain build when there is none.
        string app = Path.Combine(repositoryRoot, "src", "App", "bin", "ready", "BravikWorld.App.dll");
        if (!File.Exists(app)) app = Path.Combine(repositoryRoot, "src", "App", "bin", "Release", "net10.0", "BravikWorld.App.dll");
        if (!File.Exists(app))
        {
            Console.WriteLine("cold start: build the App first with ./run.sh --headless --frames 1 (" + app + " is missing)");
            return;
        }
        Console.WriteLine("cold start of " + app);
        var times = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            string data = Directory.CreateTempSubdirectory("bw-cold-").FullName;
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { app, "--headless", "--frames", "1", "--data-dir", data }) start.ArgumentList.Add(a);
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start)!;
            // The output is read and thrown away: a child whose redirected pipes fill up would
            // block and never exit.
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            process.WaitForExit();
            times.Add(clock.Elapsed.TotalMilliseconds);
            // A failed run is reported, but its time still counts in the summary.
            if (process.ExitCode != 0) Console.WriteLine($"cold start run {i + 1} exited with {process.ExitCode}");
            try { Directory.Delete(data, true); }
            catch (IOException) { }
        }
        times.Sort();
        // With 5 runs the median is index 2, the middle one; with 4 it is also index 2, the slower
        // of the middle two.
        Console.WriteLine($"cold start (--headless --frames 1, fresh data folder), {runs} runs: median {times[runs / 2]:0} ms, fastest {times[0]:0} ms, slowest {times[^1]:0} ms");
    }
}
