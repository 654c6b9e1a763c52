using System.Diagnostics;

namespace BravikWorld.Tests.App;

/// <summary>
/// Starts a program that sees a file or folder of the system replaced (by an empty folder or /dev/null), through a
/// mount of its own: the rest of the machine keeps seeing the real one.
/// </summary>
internal static class PrivateMount
{
    public static ProcessStartInfo Start(string replacement, string hidden, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo("unshare") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "-m", "--propagation", "private", "sh", "-c", "mount --bind \"$0\" \"$1\" && shift && exec \"$@\"", replacement, hidden, program })
            start.ArgumentList.Add(a);
        foreach (var a in arguments) start.ArgumentList.Add(a);
        return start;
    }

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
