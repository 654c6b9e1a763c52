/*
 * Builds tween sequences and checks where their parts land in time, forwards, backwards and over
 * loops. Value makes a linear tween from 0 to 1 on a named entry of _values, and Note logs an
 * event with the time of _clock. Frame moves _clock and the engine together by 0.25 s, so time
 * must pass through Frame or FramesTo for the log's times to be right.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class SequenceTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _log = new();
    private readonly Dictionary<string, float> _values = new();
    private float _clock;

    public void Dispose() => _engine.Dispose();

    private Tweener<float> Value(string name, float duration)
    {
        _values[name] = 0f;
        return Tween.To(() => _values[name], v => _values[name] = v, 1f, duration).SetEase(Ease.Linear);
    }

    private void Note(string what) => _log.Add($"{_clock:0.00}:{what}");

    private void Frame()
    {
        // The clock moves before the engine, so a callback raised during the step logs the time at
        // the end of that frame.
        _clock += 0.25f;
        _engine.Step(1, 0.25);
    }

    private void FramesTo(float time)
    {
        while (_clock < time - 1e-4f) Frame();
    }

    private string Values(params string[] names) => string.Join(" ", names.Select(n => $"{n}={_values[n]:0.00}"));

    [Fact]
    public void Appends_joins_inserts_intervals_and_callbacks_land_at_their_times_and_yoyo_back()
    {
        var seq = Tween.Sequence()
            .Append(Value("a", 1f))
            .Join(Value("b", 1f).SetDelay(0.5f))   // a delayed join starts 0.5 s after the insertion time
            .Join(Value("c", 0.5f))                // joins the delayed one: also at 0.5 s
            .Append(Value("d", 0.5f))              // after the longest: 1.5 s
            .Insert(0.25f, Value("e", 0.5f))
            .AppendInterval(0.5f)
            .InsertCallback(1f, () => Note("mid"))
            .AppendCallback(() => Note("end"))
            .SetLoops(2, LoopType.Yoyo)
            .OnStepComplete(() => Note("step"))
            .OnComplete(() => Note("complete"));
        // The tween d ends at 2.0 and the interval adds 0.5. The inserted parts lie inside and add
        // nothing.
        Assert.Equal(2.5f, seq.Duration);

        FramesTo(0.75f);
        // b began at 0.5 and is a quarter through its second; e began at 0.25 and its half second
        // is over.
        Assert.Equal("a=0.75 b=0.25 c=0.50 d=0.00 e=1.00", Values("a", "b", "c", "d", "e"));
        FramesTo(1f);
        Assert.Equal("a=1.00 b=0.50 c=1.00 d=0.00", Values("a", "b", "c", "d"));
        FramesTo(1.75f);
        Assert.Equal("b=1.00 d=0.50", Values("b", "d"));
        FramesTo(2.5f);
        Assert.Equal("d=1.00", Values("d"));
        FramesTo(3.25f); // backwards: local time 1.75
        Assert.Equal("b=1.00 d=0.50", Values("b", "d"));
        FramesTo(3.75f); // local 1.25
        Assert.Equal("a=1.00 b=0.75 c=1.00 d=0.00", Values("a", "b", "c", "d"));
        FramesTo(5.5f);
        Assert.Equal("a=0.00 b=0.00 c=0.00 d=0.00 e=0.00", Values("a", "b", "c", "d", "e"));
        // "mid" at 1 s is crossed again on the way back, at 5 - 4 = 1. "end" sits on the turning
        // point and fires once, and the last step is reported before the completion.
        Assert.Equal(new[] { "1.00:mid", "2.50:end", "2.50:step", "4.00:mid", "5.00:step", "5.00:complete" }, _log);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Prepend_shifts_everything_and_restart_loops_replay_from_the_start()
    {
        var seq = Tween.Sequence().Append(Value("a", 1f)).Prepend(Value("p", 0.5f)).SetLoops(2);
        Assert.Equal(1.5f, seq.Duration);
        FramesTo(0.25f);
        Assert.Equal("a=0.00 p=0.50", Values("a", "p"));
        FramesTo(1f);
        Assert.Equal("a=0.50 p=1.00", Values("a", "p"));
        FramesTo(1.75f); // second loop, 0.25 s in
        // A restart loop puts a back to 0, although it stood at 1 when the first loop ended.
        Assert.Equal("a=0.00 p=0.50", Values("a", "p"));
        FramesTo(3f);
        Assert.Equal("a=1.00 p=1.00", Values("a", "p"));
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Nested_tweens_start_when_reached_and_read_their_start_then()
    {
        float x = 0f;
        Tween.Sequence()
            .Append(Tween.To(() => x, v => x = v, 1f, 0.5f).SetEase(Ease.Linear))
            .Append(Tween.To(() => x, v => x = v, 3f, 0.5f).SetEase(Ease.Linear).OnStart(() => Note("second-start")))
            .OnStart(() => Note("seq-start"));
        FramesTo(0.75f);
        Assert.Equal(2f, x, 4); // the second tween starts from 1, where the first ended
        // The start callbacks run on the frame that reaches them, so the sequence's own is logged
        // at 0.25, the end of the first frame.
        Assert.Equal(new[] { "0.25:seq-start", "0.50:second-start" }, _log);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_tweens_and_completing_it_sets_every_end()
    {
        var seq = Tween.Sequence().Append(Value("a", 1f)).Append(Value("b", 1f)).AppendCallback(() => Note("cb"));
        Frame();
        // Jumps to the end at once: the tween not yet reached gets its end value too, and the
        // callback fires without another frame.
        seq.Complete();
        Assert.Equal("a=1.00 b=1.00", Values("a", "b"));
        Assert.Equal(new[] { "0.25:cb" }, _log);
        Assert.False(seq.IsActive);

        var other = Tween.Sequence().Append(Value("c", 1f));
        Frame();
        other.Kill();
        // A second Kill on a dead sequence must do nothing.
        other.Kill();
        FramesTo(2f);
        Assert.Equal("c=0.25", Values("c"));
    }

    [Fact]
    public void A_sequence_refuses_changes_once_playing()
    {
        var seq = Tween.Sequence().Append(Value("a", 1f));
        Frame();
        seq.Append(Value("b", 1f));
        // The refused Append leaves the duration as it was and logs one error instead of throwing.
        Assert.Equal(1f, seq.Duration);
        Assert.Single(_engine.Log.Errors);
    }
}
