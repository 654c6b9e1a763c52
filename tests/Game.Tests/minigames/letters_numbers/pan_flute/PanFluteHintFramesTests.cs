using System.Security.Cryptography;
using System.Text;
using BravikWorld.Engine;
using BravikWorld.Minigames.PanFlute;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.PanFlute;

public sealed class PanFluteHintFramesTests
{
    // Recorded from play with the drag hint's entry woken as the intro's end brought it in.
    private const int RecordedFrames = 1570;
    private const string RecordedDigest = "54A7C03EBC307B7E7E2C83DB9F3D8FD3";

    /// <summary>
    /// The hint frame by frame from the intro's end: the system's entries and what its drag visual shows, through an
    /// idle hint, a touch that hides it and the next idle hint.
    /// </summary>
    [Fact]
    public void The_hint_shows_the_same_frames_from_the_intro_s_end()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GamePanFlute);
        OrderedItemHandler? level = null;
        Assert.True(scene.StepUntil(() => (level = PanFlutePlay.Current) != null && level.IsPlaying));
        var frames = new List<string>();
        void Run(int count)
        {
            for (int i = 0; i < count; i++)
            {
                scene.Step();
                frames.Add(Frame());
            }
        }
        Run(60 * 14);
        Assert.Contains(frames, static f => f.EndsWith("F", StringComparison.Ordinal));
        var finger = Finger.Touch(3, scene.Step);
        var worm = level!.ItemSlotMap.First(static p => p.Value == 0).Key;
        finger.Down(PanFlutePlay.Centre(worm));
        Run(10);
        finger.Up();
        Run(60 * 12);

        string digest = Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(string.Join("\n", frames))));
        Assert.True(RecordedFrames == frames.Count && RecordedDigest == digest, $"{frames.Count} frames, {digest}\n{string.Join("\n", frames.Where(static (_, i) => i % 60 == 0))}");
    }

    private static string Frame()
    {
        if (HintSystem.Instance is not { } hints || !EngineObject.IsAlive(hints)) return "none";
        var line = new StringBuilder();
        line.Append(hints.IsRunning ? "run " : "idle ").Append(hints.Entries.Count);
        foreach (var entry in hints.Entries) line.Append(' ').Append(entry.GetType().Name).Append(entry.GameObject.ActiveSelf ? '+' : '-');
        if (hints.DragVisual is { } visual)
        {
            line.Append(' ').Append(visual.DashedLine is { } dashes && dashes.GameObject.ActiveInHierarchy ? 'L' : '.');
            line.Append(visual.Finger is { } shown && shown.ActiveInHierarchy ? 'F' : '.');
        }
        return line.ToString();
    }
}
