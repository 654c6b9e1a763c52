/*
 * Loads a template whose director refers to a timeline file, plays it past its end and compares
 * one ordered log with the expected frames. The clip behaviour, the track mixer and the signal
 * listener write to the same static list, FadeMixer.Seen, so the log also proves the order in
 * which they are called. The list outlives a test instance and is cleared in the constructor.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>A custom clip behaviour named by type in a timeline file.</summary>
internal sealed class FadeStep : PlayableBehaviour
{
    public override void OnBehaviourPlay(TimelineFrame frame) => FadeMixer.Seen.Add($"play @{frame.Time:0.00}");
}

internal sealed class FadeMixer : TrackMixer
{
    public static readonly List<string> Seen = new();

    /// <summary>
    /// A clip whose behaviour is not a FadeStep gets a "?" after its weight, so the expected lines
    /// without one also prove that the type was resolved.
    /// </summary>
    public override void ProcessFrame(TimelineFrame frame, object? binding)
        => Seen.Add($"{frame.Time:0.00}: " + string.Join(" ", frame.Inputs.Select(i => $"{i.Clip.DisplayName}={i.Weight:0.00}{(i.Behaviour is FadeStep ? "" : "?")}")));
}

internal sealed class CueListener : Behaviour
{
    public void OnCue(string parameter) => FadeMixer.Seen.Add($"cue {parameter}");
}

public class TimelineAssetTests : IDisposable
{
    private readonly TestEngine _engine = new(AnimatorAssetTests.Fixtures);

    public TimelineAssetTests() => FadeMixer.Seen.Clear();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_timeline_file_builds_its_custom_track_and_mixer_by_type_and_the_mixer_gets_the_weights()
    {
        var stage = Resources.Load<Template>("Templates/Stage")!.Instantiate();
        var director = stage.GetComponent<PlayableDirector>()!;
        var asset = director.Asset!;
        Assert.Same(Resources.Load<TimelineAsset>("Timelines/Intro"), asset);
        Assert.Equal(1.5, director.Duration);
        var listener = new GameObject("listener").AddComponent<CueListener>();
        director.SetGenericBinding(asset.FindTrack("Cues")!, listener.GameObject);
        int stopped = 0;
        director.Stopped += _ => stopped++;

        director.Play();
        // Play evaluates time 0 itself and six steps reach the end at 1.50; the seventh shows that
        // nothing more is logged and Stopped is not raised again.
        _engine.Step(7, 0.25);

        Assert.Equal(new[]
        {
            "play @0.00",
            "0.00: A=1.00 B=0.00",
            "0.25: A=1.00 B=0.00",
            "play @0.50",
            "0.50: A=1.00 B=0.00",
            "0.75: A=0.50 B=0.50",
            "1.00: A=0.00 B=1.00",
            "cue half",
            "1.25: A=0.00 B=1.00",
            "1.50: A=0.00 B=1.00",
        }, FadeMixer.Seen);
        Assert.Equal(1, stopped);
        Assert.Empty(_engine.Log.Errors);
    }
}
