using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Menu;
using BravikWorld.Shell;

using static BravikWorld.Bench.AppState;

namespace BravikWorld.Bench;

/// <summary>
/// Peak resident memory of the whole App in the window (1280x720): from the start through the splash to the idle
/// menu, then from there into the house and a while in it. Each figure is the process's high-water mark
/// (VmHWM), which is reset between them, so the house's figure is its own peak.
/// </summary>
public static class MemoryBench
{
    private const int MaxFrames = 3000;
    private const int SettleFrames = 120;

    /// <param name="budgetMegabytes">The picture cache's budget, when not the engine's own (<c>--budget MB</c>).</param>
    /// <param name="windowHeight">The window's height, its width following 16:9 (<c>--window-height H</c>).</param>
    /// <param name="shots">A folder for window screenshots of the settled menu and house (<c>--shots DIR</c>).</param>
    public static void Run(int? budgetMegabytes = null, int windowHeight = 720, string? shots = null, bool detail = false)
    {
        string data = Directory.CreateTempSubdirectory("bw-bench-memory-").FullName;
        File.WriteAllText(Path.Combine(data, Preferences.FileName), "{\"" + KezPrivacyPolicyDataHelper.StatusOfPrivacyPolicyKey + "\": {\"int\": 1}}");
        var options = new EngineOptions { Headless = false, DataDirectory = data, WindowWidth = windowHeight * 16 / 9, WindowHeight = windowHeight };
        using var host = BravikWorld.App.Program.Start(options, new RaylibBackend(), out _)!;
        if (budgetMegabytes is { } budget) SvgPicture.RasterBudgetBytes = budget * 1024L * 1024;
        var previousLog = EngineLog.Handler;
        EngineLog.Handler = new QuietLog();
        Console.WriteLine($"window {Raylib_cs.Raylib.GetScreenWidth()}x{Raylib_cs.Raylib.GetScreenHeight()}; picture budget {SvgPicture.RasterBudgetBytes / (1024 * 1024)} MB; peak resident memory (VmHWM)");

        Until(host, () => StartButton() != null);
        StartButton()!.OnPointerClickByOutside();
        Until(host, MenuReady);
        host.Step(SettleFrames, 1 / 60.0);
        Report("menu", Status("VmHWM"), Status("VmRSS"));
        if (detail) MemoryBreakdown.Print(host);
        if (shots != null) host.Backend.SaveScreenshot(Path.Combine(shots, $"menu-{windowHeight}.png"));

        ResetPeak();
        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoHouse, new MinigameEntry { MenuCategory = (int)GameMenuCategoryType.Main });
        Until(host, () => Idle && SceneManager.GetActiveScene().Name == "House");
        host.Step(SettleFrames, 1 / 60.0);
        Report("house", Status("VmHWM"), Status("VmRSS"));
        if (detail) MemoryBreakdown.Print(host);
        if (shots != null) host.Backend.SaveScreenshot(Path.Combine(shots, $"house-{windowHeight}.png"));

        Application.Quit();
        EngineLog.Handler = previousLog;
    }

    private static void Report(string name, long peakKb, long nowKb)
    {
        Console.WriteLine($"{name,-6} peak {peakKb / 1024.0,7:F0} MB, resident after settling {nowKb / 1024.0,7:F0} MB; "
            + $"managed heap {GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0:F0} MB, pictures' rasters {SvgRasterCache.TotalBytes / 1048576.0:F0} MB");
        foreach (var (picture, width, height, bytes) in SvgRasterCache.Largest(40))
            Console.WriteLine($"         {picture} {width}x{height}: {bytes / 1048576.0:F1} MB");
    }

    private static void Until(EngineHost host, Func<bool> done)
    {
        for (int i = 0; i < MaxFrames && !done(); i++) host.Step(1, 1 / 60.0);
    }

    /// <summary>A field of /proc/self/status in kB (VmHWM, VmRSS).</summary>
    internal static long Status(string field)
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith(field + ":", StringComparison.Ordinal))
                return long.Parse(line[(field.Length + 1)..].Trim().Split(' ')[0]);
        return 0;
    }

    // Writing 5 to clear_refs sets the high-water mark back to the present resident size.
    internal static void ResetPeak()
    {
        try { File.WriteAllText("/proc/self/clear_refs", "5"); }
        catch (IOException) { Console.WriteLine("(the peak could not be reset: the house's figure includes the menu's)"); }
        catch (UnauthorizedAccessException) { Console.WriteLine("(the peak could not be reset: the house's figure includes the menu's)"); }
    }

}
