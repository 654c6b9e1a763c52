using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.Icebreaker;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.Icebreaker;

public sealed class IcebreakerFramesTests
{
    // Recorded from play with the cubes' ripples and hint shapes first switched on as their wave brought them out.
    private const int RecordedFrames = 1370;
    private const string RecordedDigest = "2BCEA6E65861B04C2CCC10F30D6E0006";

    /// <summary>
    /// A seeded wave frame by frame as a child sees it: each cube's letter, place, size, ice taking taps, ripples and
    /// their frames, hint shape; the hint's entries and finger; through the intros, an idle hint, a wrong tap, the
    /// right cube's break and the next wave.
    /// </summary>
    [Fact]
    public void A_seeded_wave_shows_the_same_frames()
    {
        using var scene = new ShippedGameScene();
        MinigameCommands.DebugMinigame(nameof(MinigameType.GameIcebreaker), "0", "0");
        try
        {
            scene.Launch(MinigameType.GameIcebreaker);
            IcebreakerWord? word = null;
            Assert.True(scene.StepUntil(() => (word = IcebreakerPlay.Current) != null && word.EmptyLetters.Count > 0, 15), scene.Tail);
            Random.InitState(20261230);
            var frames = new List<string>();
            void Run(int count)
            {
                for (int i = 0; i < count; i++)
                {
                    scene.Step();
                    frames.Add(Frame(word!));
                }
            }
            // The wave, its intros and an idle hint.
            Run(60 * 16);
            Assert.Contains(frames, static f => f.Contains("finger@", StringComparison.Ordinal));
            TapAndRun(IcebreakerPlay.WrongCube(word!)!);
            var right = IcebreakerPlay.RightCube(word!)!;
            for (int tap = 0; tap < word!.MaxBreakCount; tap++) TapAndRun(right);
            Run(60 * 6);

            void TapAndRun(IceCube cube)
            {
                var at = ShippedGameScene.ScreenOf(IcebreakerPlay.OnIce(cube));
                InputSimulator.MoveMouse(at);
                InputSimulator.SetMouseButton(0, true);
                Run(1);
                InputSimulator.SetMouseButton(0, false);
                Run(24);
            }

            string digest = Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(string.Join("\n", frames))));
            Assert.True(RecordedFrames == frames.Count && RecordedDigest == digest, $"{frames.Count} frames, {digest}\n{string.Join("\n", frames.Where(static (_, i) => i % 60 == 0))}");
        }
        finally
        {
            MinigameCommands.DebugMinigame(nameof(MinigameType.Unassigned), "0", "0");
        }
    }

    private static string Frame(IcebreakerWord word)
    {
        var line = new StringBuilder();
        foreach (var cube in word.Cubes)
        {
            if (!cube.GameObject.ActiveInHierarchy) continue;
            var p = cube.Transform.Position;
            line.Append(CultureInfo.InvariantCulture, $"{cube.Letter}({p.X:F3},{p.Y:F3},{cube.Transform.LocalScale.X:F3}){(cube.Collider is { Enabled: true } ? '+' : '-')}");
            foreach (var ripple in cube.GetComponentsInChildren<FrameAnimator>(true))
                line.Append(ripple.GameObject.ActiveInHierarchy ? $"r{ripple.CurrentFrame}{(ripple.IsPlaying ? "p" : "")}" : "r_");
            line.Append(cube.GetComponent<Collider2D>() is { Enabled: true } ? "h " : ". ");
        }
        if (HintSystem.Instance is { } hints && EngineObject.IsAlive(hints))
        {
            line.Append(CultureInfo.InvariantCulture, $"| {hints.Entries.Count}");
            foreach (var visual in hints.GetComponentsInChildren<FingerHintVisual>(true))
                if (visual.Finger is { } finger && finger.ActiveInHierarchy)
                    line.Append(CultureInfo.InvariantCulture, $" finger@{finger.Transform.Position.X:F2},{finger.Transform.Position.Y:F2}");
        }
        return line.ToString();
    }
}
