using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.SaveHost;

/// <summary>
/// Saves the preference store over and over in the given data folder, printing "saved N" after each save, until
/// it is killed: the storage tests kill it mid-write and check what the next start finds.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: BravikWorld.SaveHost DATA-FOLDER");
            return 64;
        }
        using var host = EngineHost.StartHeadless(new EngineOptions { DataDirectory = args[0] });
        // A large value makes each write long enough for a kill to land inside it.
        string filler = new('x', 512 * 1024);
        for (int n = Preferences.GetInt("saves") + 1; ; n++)
        {
            Preferences.SetInt("saves", n);
            Preferences.SetString("filler", filler + n.ToString(CultureInfo.InvariantCulture));
            Preferences.Save();
            Console.Out.WriteLine("saved " + n.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }
}
