using BravikWorld.Engine;

namespace BravikWorld.Tests.FrameworkUiWindow;

/// <summary>Window screenshots kept in the test output, and colour counts to check what they show.</summary>
internal static class WindowShots
{
    public static bool Near(Color32 a, Color32 b) => Math.Abs(a.R - b.R) < 14 && Math.Abs(a.G - b.G) < 14 && Math.Abs(a.B - b.B) < 14;

    public static int Count(Texture2D frame, Color32 colour) => frame.GetPixels32().Count(p => Near(p, colour));

    /// <summary>Runs some frames, then saves the window as TestResults/<paramref name="name"/>.png.</summary>
    public static Texture2D Shoot(EngineHost host, int frames, string name)
    {
        for (int i = 0; i < frames; i++) host.Loop.RunFrame(1.0 / 60.0);
        var frame = host.Backend.Device.CaptureFrame()!;
        string kept = Path.Combine(AppContext.BaseDirectory, "TestResults", name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        File.WriteAllBytes(kept, frame.EncodeToPNG());
        Console.WriteLine("Screenshot: " + kept);
        return frame;
    }
}
