using System.Diagnostics;

namespace BravikWorld.Tests.App;

/// <summary>
/// Starts a program that sees files or folders of the system replaced (by an empty folder or /dev/null), through
/// mounts of its own: the rest of the machine keeps seeing the real ones.
/// </summary>
internal static class PrivateMount
{
    // The mount tool comes first, by its full path: the program may run with a path of its own.
    private const string Script = "m=$1; shift; while [ \"$1\" != -- ]; do \"$m\" --bind \"$1\" \"$2\" || exit 70; shift 2; done; shift; exec \"$@\"";

    public static ProcessStartInfo Start(string replacement, string hidden, string program, params string[] arguments)
        => Start(new[] { (replacement, hidden) }, program, arguments);

    public static ProcessStartInfo Start(IEnumerable<(string Replacement, string Hidden)> mounts, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo("unshare") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "-m", "--propagation", "private", "/bin/sh", "-c", Script, "sh", Tool("mount") }) start.ArgumentList.Add(a);
        foreach (var (replacement, hidden) in mounts)
        {
            start.ArgumentList.Add(replacement);
            start.ArgumentList.Add(hidden);
        }
        start.ArgumentList.Add("--");
        start.ArgumentList.Add(program);
        foreach (var a in arguments) start.ArgumentList.Add(a);
        return start;
    }

    private static string Tool(string name)
        => (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin").Split(':').Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists) ?? name;

    /// <summary>Whether this machine lets a test hide the path from a program (root in a system that allows unshare).</summary>
    public static bool CanHide(string hidden)
    {
        if (!Path.Exists(hidden)) return false;
        var probe = Start(File.Exists(hidden) ? "/dev/null" : Path.GetTempPath(), hidden, "true");
        try
        {
            using var process = Process.Start(probe)!;
            process.StandardError.ReadToEnd();
            return process.WaitForExit(10_000) && process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
