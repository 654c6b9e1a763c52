namespace BravikWorld.Engine.Tests;

/// <summary>The window draws the built-in effect shaders with their material properties.</summary>
public class ShaderEffectWindowTests
{
    [SkippableFact]
    public void Ice_cracks_snow_dissolve_and_path_reveal_are_drawn_by_their_shaders()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-shaders-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, DataDirectory = dir, TargetFrameRate = 0 });
        var camera = SceneKit.Camera(background: new Color(0.16f, 0.2f, 0.36f, 1f));
        camera.OrthographicSize = 3.4f;
        var expected = ShaderPieces.Place(Vector3.Zero);
        host.Step(2);

        var frame = host.Backend.Device.CaptureFrame();
        Assert.NotNull(frame);
        File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, "shader-effects.png"), frame!.EncodeToPNG());
        var failures = new List<string>();
        foreach (var e in expected)
        {
            var screen = camera.WorldToScreenPoint(e.World);
            var shown = frame.GetPixel32((int)screen.X, (int)screen.Y);
            if (!e.Holds(shown)) failures.Add($"{e.What}: {shown} at {(int)screen.X},{(int)screen.Y}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Directory.Delete(dir, recursive: true);
    }
}
