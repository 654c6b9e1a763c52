using System.Diagnostics;
using BravikWorld.Engine;

namespace BravikWorld.Bench;

/// <summary>
/// The window's cost of a painted 2048 x 2048 texture: a 64 x 64 dab sent as its rectangle against the same dab
/// sent as the whole texture, per upload and per frame over a frame that changes nothing. Needs a display
/// (xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release -- --texture-upload).
/// </summary>
internal static class TextureUploadBench
{
    private const int Size = 2048;
    private const int Dab = 64;
    private const int Frames = 60;

    public static int Run()
    {
        var options = new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "bw-bench"), TargetFrameRate = 0 };
        using var host = EngineHost.Start(new RaylibBackend(), options);
        var device = (RaylibRenderDevice)host.Backend.Device;
        var cameraObject = new GameObject("camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>();
        var texture = new Texture2D(Size, Size) { Name = "canvas" };
        texture.SetPixels32(Enumerable.Repeat(new Color32(40, 90, 200, 255), Size * Size).ToArray());
        texture.Apply();
        new GameObject("canvas").AddComponent<SpriteRenderer>().Sprite = Sprite.Create(texture, Size / 9f);
        var dab = Enumerable.Repeat(new Color32(230, 40, 40, 255), Dab * Dab).ToArray();
        for (int i = 0; i < 10; i++) host.Loop.RunFrame(1.0 / 60.0);

        double still = Measure(host, device, _ => { }, out _);
        double partial = Measure(host, device, i => Paint(texture, dab, i, whole: false), out double partialUpload);
        Check(device, TextureUploadKind.Partial);
        double whole = Measure(host, device, i => Paint(texture, dab, i, whole: true), out double wholeUpload);
        Check(device, TextureUploadKind.Whole);

        Console.WriteLine($"texture upload, {Dab}x{Dab} dab of a {Size}x{Size} texture in the window: "
            + $"rectangle {partialUpload:F3} ms, whole {wholeUpload:F3} ms per upload (whole/rectangle {wholeUpload / partialUpload:F0}x)");
        Console.WriteLine($"  frame with the dab: rectangle {partial:F3} ms, whole {whole:F3} ms, unchanged frame {still:F3} ms "
            + $"(added: {partial - still:F3} ms against {whole - still:F3} ms)");
        return 0;
    }

    /// <summary>A dab at a new place each frame; whole: the texture is told all its pixels changed.</summary>
    private static void Paint(Texture2D texture, Color32[] dab, int frame, bool whole)
    {
        int x = frame * 97 % (Size - Dab), y = frame * 61 % (Size - Dab);
        texture.SetPixels32(x, y, Dab, Dab, dab);
        if (whole) texture.MarkDirty(new RectInt(0, 0, Size, Size));
        texture.Apply();
    }

    /// <summary>Milliseconds a frame, and the device's milliseconds an upload.</summary>
    private static double Measure(EngineHost host, RaylibRenderDevice device, Action<int> change, out double upload)
    {
        var sent = device.UploadTime;
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++)
        {
            change(i);
            host.Loop.RunFrame(1.0 / 60.0);
        }
        double frame = clock.Elapsed.TotalMilliseconds / Frames;
        upload = (device.UploadTime - sent).TotalMilliseconds / Frames;
        return frame;
    }

    private static void Check(RaylibRenderDevice device, TextureUploadKind expected)
    {
        if (device.LastUpload.Kind != expected) throw new InvalidOperationException($"Expected a {expected} upload, the device made a {device.LastUpload.Kind} one.");
    }
}
