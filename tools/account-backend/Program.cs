/*
 * Runs the loopback account backend as a console tool, from parsing the arguments to a clean stop.
 * The arguments set the data folder, region, port and phone accounts; then the server starts, the
 * phone accounts go into its store, and the setting file that points the game at it is written.
 * The main thread then waits until a signal handler sets the event, after which the setting is
 * removed and 0 is returned.
 */
using BravikWorld.Tools.AccountBackend;

// dotnet run --project tools/account-backend [-- --data-dir DIR] [--region Global|China] [--port N] [--phone +NUMBER ...]
const string Usage = "usage: account-backend [--data-dir DIR] [--region Global|China] [--port N] [--phone +NUMBER ...]";
var phones = new List<string>();
string dataFolder = DefaultDataFolder();
var region = AccountRegion.Global;
int port = 0;
for (int i = 0; i < args.Length; i++)
{
    // Null for the last argument, so an option without its value fails its guard and ends in the
    // usage text with exit code 2.
    string? next = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        case "--data-dir" when next != null:
            dataFolder = Path.GetFullPath(next);
            i++;
            break;
        // TryParse also accepts bare numbers, so IsDefined refuses one that names no region.
        case "--region" when next != null && Enum.TryParse(next, ignoreCase: true, out region) && Enum.IsDefined(region) && region != AccountRegion.None:
            i++;
            break;
        case "--port" when next != null && int.TryParse(next, out port) && port is >= 0 and <= 65535:
            i++;
            break;
        // A phone account made at start, for the overseas login, which signs in only numbers that have one.
        case "--phone" when next != null && next.Length > 1 && next[0] == '+' && next[1..].All(char.IsAsciiDigit):
            phones.Add(next);
            i++;
            break;
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}

using var server = AccountBackendServer.Start(region, static line => Console.WriteLine(DateTime.Now.ToString("HH:mm:ss") + "  " + line), port);
// The empty e-mail keeps these accounts out of ByEmail, which skips blank addresses.
foreach (string phone in phones) server.Service.Store.Create("", "", phone);
string setting = server.WriteSetting(dataFolder);
Console.WriteLine("Loopback account backend (" + region + " accounts) at " + server.Address);
Console.WriteLine("Wrote " + setting + " (address and certificate pin " + server.Pin + ").");
if (phones.Count > 0) Console.WriteLine("Phone accounts: " + string.Join(", ", phones));
Console.WriteLine("Start the game with: ./run.sh --data-dir " + dataFolder);
Console.WriteLine("SMS codes are printed here. Ctrl+C (or SIGTERM) stops the backend and removes the setting.");

using var stop = new ManualResetEventSlim();
void Stop(System.Runtime.InteropServices.PosixSignalContext context)
{
    // Cancelling the signal's default action keeps the process alive, so the main thread can pass
    // the wait and remove the setting.
    context.Cancel = true;
    stop.Set();
}
using var interrupt = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGINT, Stop);
using var terminate = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, Stop);
stop.Wait();
// Deletes the file only while it still names this server's address, so a setting since written for
// another address stays.
LoopbackSettingFile.Remove(dataFolder, server.Address);
Console.WriteLine("Stopped; the setting is removed.");
return 0;

// The game's own default: $XDG_DATA_HOME/BravikWorld, else ~/.local/share/BravikWorld.
static string DefaultDataFolder()
{
    string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
    // A relative XDG_DATA_HOME such as "data" is ignored, like an empty one.
    string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg
        : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
    return Path.Combine(root, "BravikWorld");
}
