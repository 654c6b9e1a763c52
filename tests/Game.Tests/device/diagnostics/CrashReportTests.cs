/*
 * Runs a separate process that crashes on purpose and checks the report it leaves behind. A
 * process of its own is needed because an unhandled exception ends the one it occurs in.
 * RunCrashingGame passes the data folder and the thread to crash on, then returns the exit code
 * and standard error, which the test checks along with the single file in the report folder.
 */
using System.Diagnostics;
using BravikWorld.Device;
using BravikWorld.Engine;

namespace BravikWorld.Tests.DeviceServices;

public class CrashReportTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("bw-crash-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>Runs the crashing host to its end; gives its exit code and what it said on standard error.</summary>
    private (int Code, string Err) RunCrashingGame(string thread)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "BravikWorld.CrashHost.dll"));
        start.ArgumentList.Add(_data);
        start.ArgumentList.Add(thread);
        using var process = Process.Start(start)!;
        // Standard output is drained in the background while standard error is read to its end
        // below. Left unread, a full output pipe could block the child, and ReadToEnd would not
        // return.
        process.OutputDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        string stderr = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(120_000), "the crashing host did not end");
        return (process.ExitCode, stderr);
    }

    [Theory]
    [InlineData("worker", "Thread: Worker", "the worker broke")]
    [InlineData("main", "", "the game broke")]
    public void An_unhandled_exception_leaves_a_masked_crash_file_and_says_where(string thread, string threadLine, string message)
    {
        var (code, stderr) = RunCrashingGame(thread);

        Assert.NotEqual(0, code);
        var files = Directory.GetFiles(Path.Combine(_data, CrashReport.FolderName), "crash_*.txt");
        var file = Assert.Single(files);
        Assert.Contains("the crash report is in " + file, stderr);
        string text = File.ReadAllText(file);
        Assert.Contains($"Version: {Application.ProductName} {Application.Version}", text);
        Assert.Contains(threadLine, text);
        Assert.Contains("System.InvalidOperationException: " + message, text);
        Assert.Contains("Last log lines:", text);
        // Checked as a pair: the log line has to reach the report while the secret must not, so a
        // report that dropped its log lines would fail too.
        Assert.Contains("signing in with", text);
        Assert.DoesNotContain("hunter2-secret", text);
    }
}
