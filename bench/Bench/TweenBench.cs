/*
 * Measures how fast the headless engine steps a scene in which each sprite carries a move, a turn
 * and a fade tween at once. Run sets up a camera and the sprites, steps a few untimed frames, then
 * times one block of frames and prints frames per second and milliseconds per frame. The tweens
 * loop without end, so the load does not fall off during the run.
 */
using System.Diagnostics;
using BravikWorld.Engine;

namespace BravikWorld.Bench;

/// <summary>A headless scene of sprites each moved, turned and faded by looping tweens.</summary>
public static class TweenBench
{
    public static void Run(int sprites, int frames)
    {
        using var host = EngineHost.StartHeadless(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "bw-bench") });
        var cameraObject = new GameObject("camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>();
        var texture = new Texture2D(16, 16) { Name = "dot" };
        var sprite = Sprite.Create(texture);
        // The fixed seed gives the same positions on each run, so figures can be compared.
        var random = new System.Random(1);
        for (int i = 0; i < sprites; i++)
        {
            var go = new GameObject("s" + i);
            go.Transform.Position = new Vector3((float)random.NextDouble() * 16f - 8f, (float)random.NextDouble() * 9f - 4.5f, 0f);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            // Durations go from 1.0 to 1.6 s by i % 7 (sprite 3 gets 1.3 s, sprite 7 again 1.0 s),
            // so the moves don't all turn back in the same frame.
            go.Transform.TweenMove(go.Transform.Position + new Vector3(1f, 1f, 0f), 1f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            go.Transform.TweenRotate(new Vector3(0f, 0f, 360f), 2f, RotateMode.FastBeyond360).SetLoops(-1).SetEase(Ease.Linear);
            renderer.TweenFade(0.2f, 0.7f).SetLoops(-1, LoopType.Yoyo);
        }
        host.Step(10);
        var clock = Stopwatch.StartNew();
        host.Step(frames);
        var elapsed = clock.Elapsed;
        Console.WriteLine($"headless loop, {sprites} sprites with 3 looping tweens each (drawn to the recorder): {frames / elapsed.TotalSeconds:F0} frames/s ({elapsed.TotalMilliseconds / frames:F3} ms/frame)");
    }
}
