using BravikWorld.Engine;

namespace BravikWorld.Testing;

/// <summary>Screenshots of window tests, kept under the test output's TestResults folder.</summary>
public static class WindowShots
{
    /// <summary>Runs <paramref name="frames"/> frames, then captures the window and keeps it as NAME.png.</summary>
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
