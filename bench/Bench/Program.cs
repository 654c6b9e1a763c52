using System.Diagnostics;
using BravikWorld.Engine;

namespace BravikWorld.Bench;

/// <summary>Frame-rate figures: the headless loop with many updating objects, the window drawing many sprites.</summary>
public static class Program
{
    private sealed class Spinner : Behaviour
    {
        private float _angle;

        protected override void Update()
        {
            _angle += 90f * Time.DeltaTime;
            Transform.LocalRotation = Quaternion.Euler(0f, 0f, _angle);
        }
    }

    public static int Main(string[] args)
    {
        bool window = args.Contains("--window");
        if (args.Contains("--svg"))
        {
            SvgBench.Run(window);
            return 0;
        }
        if (args.Contains("--video"))
        {
            VideoBench.Run(window, 8);
            return 0;
        }
        if (args.Contains("--cold-start"))
        {
            ColdStartBench.Run(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", ".."), 7);
            return 0;
        }
        if (args.Contains("--pictures"))
        {
            ShippedPicturesBench.Run(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "assets"));
            return 0;
        }
        bool text = args.Contains("--text");
        bool tweens = args.Contains("--tweens");
        bool ui = args.Contains("--ui");
        bool physicsAudio = args.Contains("--physics-audio");
        if (ui) UiBench.Run(500, 300);
        bool headless = args.Contains("--headless") || (!window && !text && !tweens && !ui && !physicsAudio);
        if (headless) Headless(10_000, 600);
        if (tweens) TweenBench.Run(2_000, 600);
        if (physicsAudio)
        {
            PhysicsAudioBench.Physics(500, 600);
            PhysicsAudioBench.Synth(16, 10.0);
        }
        if (window) Window(2_000, 600);
        if (text) TextBench.Run(400);
        return 0;
    }

    private static void Headless(int objects, int frames)
    {
        using var host = EngineHost.StartHeadless(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "bw-bench") });
        for (int i = 0; i < objects; i++) new GameObject("o" + i).AddComponent<Spinner>();
        host.Step(10);
        var clock = Stopwatch.StartNew();
        host.Step(frames);
        Report($"headless loop, {objects} objects with an updating component", frames, clock.Elapsed);
    }

    private static void Window(int sprites, int frames)
    {
        var options = new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "bw-bench"), TargetFrameRate = 0 };
        using var host = EngineHost.Start(new RaylibBackend(), options);
        var cameraObject = new GameObject("camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>();
        var texture = new Texture2D(64, 64);
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                texture.SetPixel(x, y, Color.HSVToRGB(x / 64f, 0.8f, 0.5f + y / 128f));
        texture.Apply();
        var sprite = Sprite.Create(texture);
        var random = new System.Random(1);
        for (int i = 0; i < sprites; i++)
        {
            var go = new GameObject("s" + i);
            go.Transform.Position = new Vector3((float)random.NextDouble() * 16f - 8f, (float)random.NextDouble() * 9f - 4.5f, 0f);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = i % 100;
            go.AddComponent<Spinner>();
        }
        for (int i = 0; i < 10; i++) host.Loop.RunFrame(1.0 / 60.0);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) host.Loop.RunFrame(1.0 / 60.0);
        Report($"window loop (uncapped), {sprites} rotating sprites", frames, clock.Elapsed);
    }

    private static void Report(string what, int frames, TimeSpan elapsed)
        => Console.WriteLine($"{what}: {frames / elapsed.TotalSeconds:F0} frames/s ({elapsed.TotalMilliseconds / frames:F3} ms/frame)");
}
