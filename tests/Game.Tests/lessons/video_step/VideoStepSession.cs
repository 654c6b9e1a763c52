using System.Diagnostics;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Video;

namespace BravikWorld.Tests.Lessons.VideoStep;

/// <summary>
/// A lesson video step opened through the lesson flow in the mini-game scene, on a headless engine with the real
/// lesson clip; the child's fingers go through the touch input. Frames run on the virtual clock while the clip
/// plays in real time, so waits for the video give up after a bound of real time.
/// </summary>
public sealed class VideoStepSession : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(25);

    /// <summary>With a length, the clip is the engine's scripted player of that many seconds on the virtual clock.</summary>
    public VideoStepSession(double? scriptedSeconds = null)
    {
        Scene = new FrameScene();
        InteractVideoDatabaseSingleton.Instance.LoadNow();
        if (scriptedSeconds is not { } seconds) return;
        _scripted = true;
        InteractVideoStepLayout.MediaPlayerFactory = go =>
        {
            Scripted = go.AddComponent<ScriptedVideoPlayer>();
            Scripted.ScriptDuration = seconds;
            return Scripted;
        };
    }

    private readonly bool _scripted;
    private Action? _restore;

    public ScriptedVideoPlayer? Scripted { get; private set; }

    /// <summary>Gives a lesson video other questions (jump and question times in ms), all asking the farm's first question.</summary>
    public void SetQuestions(IV_ContentIndex step, params (float Jump, float Question)[] times)
    {
        var video = InteractVideoDatabaseSingleton.Loaded!.GetStep<InteractVideoStep_Video>(step)!;
        var shipped = video.Question;
        _restore += () => video.SetQuestion(shipped);
        video.SetQuestion(times.Select(static t =>
        {
            var question = new InteractVideoQuestions();
            question.SetTime(t.Jump, t.Question);
            question.SetResourcePath("InteractVideo/Category0/Course0/Question0");
            return question;
        }).ToArray());
    }

    public FrameScene Scene { get; }

    public InteractVideoArgsHandler Handler => EngineObject.FindFirstObjectByType<InteractVideoArgsHandler>()
        ?? throw new InvalidOperationException("No lesson video step is open.");

    public InteractVideoWatchQuestion Question => Handler.WatchQuestion!;

    public KezStreamVideoController Player => Handler.StreamPlayer!;

    public double VideoMs => Player.GetCurrentVideoTimeInSeconds * 1000;

    public List<double> Seeks { get; } = new();

    public string Story => string.Join("\n", Scene.Lines.TakeLast(20));

    /// <summary>Starts the step as the lesson menu does and waits until its video plays.</summary>
    public void Open(IV_ContentIndex step)
    {
        InteractVideoUtility.StartStep(step, false);
        Until(() => Scene.InPlayables && EngineObject.FindFirstObjectByType<InteractVideoArgsHandler>() != null, "the video step");
        Player.OnVideoPlaybackSeekPosition += seconds => Seeks.Add(seconds);
        Until(() => Player.State == VideoPlayerState.Playing && Player.GetFullVideoLengthInSeconds > 0, "the clip playing");
        Until(() => !BravikWorld.Shell.LwLoader.IsLoading && !BravikWorld.Shell.SceneSwitcher.IsLoading
            && EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true
            && EngineObject.FindFirstObjectByType<BravikWorld.Shell.LwLoader>() == null, "the loader's cover lifted");
    }

    /// <summary>One frame, with a moment of real time for the decoder while the clip plays.</summary>
    public void Frame()
    {
        Scene.Step();
        // Only a playing clip needs real time; a question holds it, and its count-down runs on the virtual clock.
        bool held = EngineObject.FindFirstObjectByType<InteractVideoArgsHandler>()?.IsInQuestion == true;
        if (!_scripted && !held) Thread.Sleep(3);
    }

    public void Until(Func<bool> condition, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Patience) Assert.Fail($"Timed out waiting for {what}:\n{Story}");
            Frame();
        }
    }

    /// <summary>Plays on until the next question opens, and checks it opened in the first frame the video passed its time.</summary>
    public void UntilQuestionAt(float questionMs)
    {
        int framesPast = 0;
        Until(() =>
        {
            if (Question.IsInQuestion) return true;
            if (VideoMs > questionMs + 1) framesPast++;
            Assert.True(framesPast <= 1, $"The video ran {framesPast} frames past {questionMs} ms without its question.");
            return false;
        }, $"the question at {questionMs} ms");
        Assert.Contains(questionMs / 1000.0, Seeks.Select(static s => Math.Round(s, 3)));
        Assert.Equal(VideoPlayerState.Paused, Player.State);
        Until(() => Question.Content != null, "the question's content");
    }

    public T Choice<T>(string name) where T : Component
        => Question.Content!.Transform.GetComponentsInChildren<T>(true).Single(c => c.GameObject.Name == name);

    public static Vector2 ScreenCentre(Component target)
    {
        var rect = (RectTransform)target.Transform;
        return RectTransformUtility.ScreenCentre(rect);
    }

    public void Tap(Component target)
    {
        InputSimulator.SetTouch(0, ScreenCentre(target));
        Frame();
        InputSimulator.LiftTouch(0);
        Frame();
        Frame();
    }

    /// <summary>A finger put on one picture, moved across in small steps and lifted over another.</summary>
    public void Drag(Component from, Component to)
    {
        var start = ScreenCentre(from);
        var end = ScreenCentre(to);
        InputSimulator.SetTouch(0, start);
        Frame();
        for (int i = 1; i <= 12; i++)
        {
            InputSimulator.SetTouch(0, Vector2.Lerp(start, end, i / 12f));
            Frame();
        }
        InputSimulator.LiftTouch(0);
        Frame();
    }

    /// <summary>Frames of virtual time; the clip is paused meanwhile or about to be.</summary>
    public void Seconds(double seconds)
    {
        for (int i = 0; i < seconds * 60; i++) Frame();
    }

    public void Dispose()
    {
        InteractVideoStepLayout.MediaPlayerFactory = null;
        _restore?.Invoke();
        Scene.Dispose();
    }
}
