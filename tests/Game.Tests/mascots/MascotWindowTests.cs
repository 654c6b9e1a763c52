/*
 * Draws the mascots in a real Raylib window and saves screenshots of them idle, happy, talking and
 * asking a dialogue question. Each test opens the window, builds the scene with Stage, steps the
 * host until the wanted pose is on screen and then calls Shot. The pictures are not compared with
 * anything; the assertions cover the mouth, the answer bubbles, the dialogue and the saving
 * itself.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Tests.HouseWorld;
using BravikWorld.Mascots;

namespace BravikWorld.Tests.Mascots;

[Collection("Engine")]
public sealed class MascotWindowTests
{
    private static string ResultsFolder()
    {
        string results = Path.Combine(AppContext.BaseDirectory, "TestResults");
        Directory.CreateDirectory(results);
        return results;
    }

    /// <summary>A 1280x720 window host with clean message and drag state; skipped without an X display.</summary>
    private static (RaylibBackend Window, EngineHost Host) OpenWindow()
    {
        // Skip.If throws to end the test, so it comes before any window is created, and the tests
        // need SkippableFact for it to count as skipped.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        MessageCenter.Instance.ResetForTests();
        DraggingItemManager.ResetForTests();
        var window = new RaylibBackend();
        return (window, EngineHost.Start(window, new EngineOptions { WindowWidth = 1280, WindowHeight = 720 }));
    }

    private static (ActorDecision Bravik, ActorDecision Mobo) Stage()
    {
        // An orthographic size of 5.4 is half the view's height; at 1280x720 half the width is 5.4
        // * 1280 / 720 = 9.6, so mascots at x = -3.2 and 3.2 are both in view.
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5.4f;
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.BackgroundColor = new Color(0.99f, 0.97f, 0.9f, 1f);
        HouseCameraFixture.Rig(camera, HouseCameraFixture.Floors(0f));
        var bravik = MascotFactory.Create(MascotKind.Bravik, 0, new Vector3(-3.2f, -3.4f, 0));
        var mobo = MascotFactory.Create(MascotKind.Mobo, 1, new Vector3(3.2f, -3.4f, 0));
        foreach (var mascot in new[] { bravik, mobo })
        {
            // The idle state is assigned before the mascot is activated, so that the bridge has it
            // from its first frame.
            var idle = new GameObject("Idle").AddComponent<ActorState>();
            idle.Transform.SetParent(mascot.Transform, false);
            mascot._bridge!._idleState = idle;
            mascot.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1);
            mascot.GameObject.SetActive(true);
        }
        return (bravik, mobo);
    }

    [SkippableFact]
    public void Each_mascot_is_shown_idle_happy_and_talking_in_the_window()
    {
        var (window, opened) = OpenWindow();
        // A deconstruction can't be declared with using, so the host gets a second variable that
        // disposes it.
        using var host = opened;
        string results = ResultsFolder();
        var (bravik, mobo) = Stage();
        host.Step(30);
        Shot(window, results, "idle");
        foreach (var m in new[] { bravik, mobo }) m.Bridge!.ModelInfo!.Animator!.Play("Happy", 0);
        host.Step(15);
        Shot(window, results, "happy");
        foreach (var m in new[] { bravik, mobo })
        {
            m.Bridge!.ModelInfo!.Animator!.Play("Talk", 0);
            m.Bridge.PlayVoice(Tone(1.5f));
        }
        // The tone lasts 1.5 s, so after 20 frames it is still sounding and the mouth has to be
        // open.
        host.Step(20);
        Shot(window, results, "talking");
        Assert.True(bravik.Bridge!.ModelInfo!.VoiceSource!.Opening > 0.5f);
    }

    [SkippableFact]
    public void A_dialogue_line_with_two_answer_bubbles_reads_above_the_mascot_in_the_window()
    {
        var (window, opened) = OpenWindow();
        using var host = opened;
        string results = ResultsFolder();
        var (bravik, _) = Stage();
        var player = DialoguePlayerFactory.Create();
        host.Step(2);
        var graph = DialogueGraphLoader.Load("BravikSnack");
        Assert.NotNull(graph);
        player.LoadDialogueGraph(graph, bravik);
        bool shown = host.StepUntil(() => player._bubblesHandler!._rightBubble!.IsShown && player._bubblesHandler._leftBubble!.IsShown, 600);
        Assert.True(shown, "the answer bubbles never showed");
        var voice = bravik.Bridge!.ModelInfo!.VoiceSource!;
        // Lets the bubbles finish scaling up before the picture; the cast drops a part frame, and
        // the added one makes up for it.
        host.Step((int)(BravikWorld.Mascots.RuntimeSystem.Bubble.SCALE_TIME * 60) + 1);
        Assert.True(host.StepUntil(() => voice.Opening > 0.3f, 40), "the mouth never opened while asking");
        Shot(window, results, "dialogue");
        Assert.Equal("", player.QuestionText);
        Assert.EndsWith("Hungry_English", voice.Clip!.Name);
    }

    private static AudioClip Tone(float seconds)
    {
        // 1.5 s gives 66,150 mono samples. A step of 0.05 radians per sample is a tone of about
        // 351 Hz, at half of full volume.
        int frames = (int)(seconds * 44_100);
        var clip = AudioClip.Create("tone", frames, 1, 44_100);
        var data = new float[frames];
        for (int i = 0; i < frames; i++) data[i] = 0.5f * MathF.Sin(i * 0.05f);
        clip.SetData(data, 0);
        return clip;
    }

    private static void Shot(RaylibBackend window, string folder, string name)
    {
        string path = Path.Combine(folder, "mascots-" + name + ".png");
        Assert.True(window.SaveScreenshot(path), "screenshot " + name);
        Console.WriteLine("Mascot screenshot: " + path);
    }
}
