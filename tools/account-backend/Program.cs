using BravikWorld.Tools.AccountBackend;

// dotnet run --project tools/account-backend [-- --data-dir DIR] [--region Global|China] [--port N]
const string Usage = "usage: account-backend [--data-dir DIR] [--region Global|China] [--port N]";
string dataFolder = DefaultDataFolder();
var region = AccountRegion.Global;
int port = 0;
for (int i = 0; i < args.Length; i++)
{
    string? next = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        case "--data-dir" when next != null:
            dataFolder = Path.GetFullPath(next);
            i++;
            break;
        case "--region" when next != null && Enum.TryParse(next, ignoreCase: true, out region) && Enum.IsDefined(region) && region != AccountRegion.None:
            i++;
            break;
        case "--port" when next != null && int.TryParse(next, out port) && port is >= 0 and <= 65535:
            i++;
            break;
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}

using var server = AccountBackendServer.Start(region, static line => Console.WriteLine(DateTime.Now.ToString("HH:mm:ss") + "  " + line), port);
string setting = server.WriteSetting(dataFolder);
Console.WriteLine("Loopback account backend (" + region + " accounts) at " + server.Address);
Console.WriteLine("Wrote " + setting + " (address and certificate pin " + server.Pin + ").");
Console.WriteLine("Start the game with: ./run.sh --data-dir " + dataFolder);
Console.WriteLine("SMS codes are printed here. Ctrl+C (or SIGTERM) stops the backend and removes the setting.");

using var stop = new ManualResetEventSlim();
void Stop(System.Runtime.InteropServices.PosixSignalContext context)
{
    context.Cancel = true;
    stop.Set();
}
using var interrupt = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGINT, Stop);
using var terminate = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, Stop);
stop.Wait();
LoopbackSettingFile.Remove(dataFolder, server.Address);
Console.WriteLine("Stopped; the setting is removed.");
return 0;

// The game's own default: $XDG_DATA_HOME/BravikWorld, else ~/.local/share/BravikWorld.
static string DefaultDataFolder()
{
    string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
    string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg
        : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
    return Path.Combine(root, "BravikWorld");
}
