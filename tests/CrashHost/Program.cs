using System.Globalization;
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.CrashHost;

/// <summary>
/// Runs the game's own entry point headless for a few frames in the given data folder, logs a line holding a
/// password, then lets an exception go unhandled on the main thread or a worker thread: the crash tests check what it leaves behind.
/// With "saves" it instead writes the child's save record, a painting and the colouring record over and over,
/// printing "saved N" after each round, until it is killed: the kill tests check what the next start finds.
/// </summary>
public static class Program
{
    /// <summary>The painting the saving rounds write; its first pixel holds the round (red the low byte, green the high).</summary>
    public const string PaintingName = "KilledWhilePainting";

    /// <summary>The content type whose play count is the round in the save record.</summary>
    public const MinigameType CountedGame = MinigameType.GameIcebreaker;

    /// <summary>The preference that holds the round, saved with the colouring record.</summary>
    public const string RoundKey = "KilledWhileSavingRound";

    public const int PaintingSize = 640;

    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[1] is not ("main" or "worker" or "saves"))
        {
            Console.Error.WriteLine("usage: BravikWorld.CrashHost DATA-FOLDER main|worker|saves");
            return 64;
        }
        if (args[1] == "saves") return SaveUntilKilled(args[0]);
        int code = BravikWorld.App.Program.Main(new[] { "--headless", "--frames", "10", "--data-dir", args[0] });
        if (code != 0) return code;
        EngineLog.Info("signing in with {\"password\":\"hunter2-secret\"}");
        if (args[1] == "main") throw new InvalidOperationException("the game broke");
        var worker = new Thread(() => throw new InvalidOperationException("the worker broke")) { Name = "Worker" };
        worker.Start();
        worker.Join();
        return 0;
    }

    private static int SaveUntilKilled(string data)
    {
        using var host = EngineHost.StartHeadless(new EngineOptions { DataDirectory = data });
        var record = DataManager.Instance;
        var counter = record.CachedGameData.GamesPlayedCounter;
        // Noise does not compress, so each painting's write is long enough for a kill to land inside it.
        var noise = new System.Random(7);
        var pixels = new Color32[PaintingSize * PaintingSize];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = new Color32((byte)noise.Next(256), (byte)noise.Next(256), (byte)noise.Next(256), 255);
        var painting = new Texture2D(PaintingSize, PaintingSize, TextureFormat.RGBA32, false);
        for (int round = counter.GetPlayedCount(CountedGame) + 1; ; round++)
        {
            counter.IncreaseMinigamePlayedCount(CountedGame);
            if (!record.SaveData()) return 70;
            pixels[0] = new Color32((byte)(round & 0xFF), (byte)(round >> 8), 0, 255);
            painting.SetPixels32(pixels);
            painting.Apply();
            if (!ColorWorldUtility.SaveModelTexture(PaintingName, painting)) return 71;
            Preferences.SetInt(RoundKey, round);
            ColorWorldSaveDataController.Instance.SetModelShownPaintType(PaintingName, round % 2 == 0 ? ColorWorldPaintType.Free : ColorWorldPaintType.Normal);
            Console.Out.WriteLine("saved " + round.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }
}
