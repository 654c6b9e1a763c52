using BravikWorld.Engine;

namespace BravikWorld.CrashHost;

/// <summary>
/// Runs the game's own entry point headless for a few frames in the given data folder, logs a line holding a
/// password, then lets an exception go unhandled on the main thread or a worker thread: the crash tests check what it leaves behind.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[1] is not ("main" or "worker"))
        {
            Console.Error.WriteLine("usage: BravikWorld.CrashHost DATA-FOLDER main|worker");
            return 64;
        }
        int code = BravikWorld.App.Program.Main(new[] { "--headless", "--frames", "10", "--data-dir", args[0] });
        if (code != 0) return code;
        EngineLog.Info("signing in with {\"password\":\"hunter2-secret\"}");
        if (args[1] == "main") throw new InvalidOperationException("the game broke");
        var worker = new Thread(() => throw new InvalidOperationException("the worker broke")) { Name = "Worker" };
        worker.Start();
        worker.Join();
        return 0;
    }
}
