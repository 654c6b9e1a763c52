namespace BravikWorld.Engine;

/// <summary>How the engine starts: backend, window size, frame limit, data folder.</summary>
public sealed class EngineOptions
{
    public bool Headless { get; set; }
    public int? Frames { get; set; }
    public string? ScreenshotPath { get; set; }
    public string? DataDirectory { get; set; }
    public string? AssetsDirectory { get; set; }
    public string? SceneName { get; set; }
    public int WindowWidth { get; set; } = 1280;
    public int WindowHeight { get; set; } = 720;
    public string Title { get; set; } = "Bravik World";
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Frame length of the virtual clock (headless runs and tests).</summary>
    public double VirtualFrameSeconds { get; set; } = 1.0 / 60.0;

    /// <summary>
    /// JSON assets (the first scene's file, templates) whose pictures workers read while the backend opens its
    /// window, so the first scene's build takes them read.
    /// </summary>
    public IReadOnlyList<string> PicturesAhead { get; set; } = Array.Empty<string>();
}
