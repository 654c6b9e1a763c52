/*
 * Keeps secrets in the session's keyring by running its command-line client once per operation.
 * Read, Write and Delete name an entry by the same two attributes, application and entry, and
 * judge the outcome by exit code, except Delete, which ignores it. Run turns a client that is
 * missing or too slow into a CredentialStoreException.
 */
using System.Diagnostics;

namespace BravikWorld.Platform.Credentials;

/// <summary>The desktop session's secret service (the keyring), reached through its command-line client.</summary>
public sealed class SecretServiceCredentialStore : ICredentialStore
{
    public const string ToolName = "secret-tool";
    private const string Application = "BravikWorld";
    private const int TimeoutMilliseconds = 5000;

    /// <summary>Whether the session offers a secret service: a session bus and the client on the path.</summary>
    public static bool IsOffered()
    {
        if (OperatingSystem.IsWindows() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"))) return false;
        string path = Environment.GetEnvironmentVariable("PATH") ?? "";
        // Looks for the file in each PATH folder without running it, so true does not promise that
        // the keyring will answer.
        return path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries).Any(static dir => File.Exists(Path.Combine(dir, ToolName)));
    }

    public string Read(string entry)
    {
        // These attribute pairs must match those in Write and Delete, or stored entries are no
        // longer found.
        var (code, output) = Run(null, "lookup", "application", Application, "entry", entry);
        // The client answers 1 with no output when the entry is absent.
        if (code == 0) return output;
        if (code == 1 && output.Length == 0) return "";
        throw new CredentialStoreException("The secret service did not answer (exit " + code + ").");
    }

    public void Write(string entry, string secret)
    {
        // The secret goes through standard input because command-line arguments can be seen in
        // process listings. The label is not used for lookup.
        var (code, _) = Run(secret ?? "", "store", "--label=" + Application + " " + entry, "application", Application, "entry", entry);
        if (code != 0) throw new CredentialStoreException("The secret service refused the entry (exit " + code + ").");
    }

    public void Delete(string entry) => Run(null, "clear", "application", Application, "entry", entry);

    private static (int Code, string Output) Run(string? input, params string[] arguments)
    {
        var start = new ProcessStartInfo(ToolName)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Passed one by one, so an entry name with spaces or quotes stays a single argument.
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start) ?? throw new CredentialStoreException("The secret service client did not start.");
            if (input != null) process.StandardInput.Write(input);
            // Closing marks the end of input; a client reading the secret would otherwise keep
            // waiting.
            process.StandardInput.Close();
            // Read before waiting for exit, because a client blocked on a full output pipe would
            // never end.
            string output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(TimeoutMilliseconds))
            {
                // Disposing the Process object does not end the client, so it is killed
                // explicitly.
                process.Kill();
                throw new CredentialStoreException("The secret service did not answer in time.");
            }
            return (process.ExitCode, output);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            throw new CredentialStoreException("The secret service client cannot run.", e);
        }
    }
}
