/*
 * Checks that tweens marked recyclable return to a pool, come back with nothing left of their
 * former life, and run without allocating. A tween that ends or is killed is handed out again
 * after the engine has stepped, so the tests step between a tween's death and the next request.
 * Identity checks with Same and NotSame show whether an object was reused, and a handle tells one
 * life of an object from the next. The allocation tests warm the pools first and then compare the
 * thread's allocation counter around the measured part.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class TweenRecyclingTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private float _value;

    public void Dispose() => _engine.Dispose();

    private Tweener<float> Value(float end, float duration) => Tween.To(() => _value, v => _value = v, end, duration);

    [Fact]
    public void A_dead_recyclable_delayed_call_is_reused_as_a_fresh_one()
    {
        int first = 0, second = 0, killed = 0;
        // Sets an id, a target, loops and a kill callback so that the reused object has something
        // to forget.
        var old = Tween.DelayedCall(0.5f, () => first++).SetId("old").SetTarget(this).SetLoops(3).OnKill(() => killed++).SetRecyclable();
        // Three loops of 0.5 s end at 1.5 s, and the steps cover 2 s. The callback still counts
        // one call, not three.
        _engine.Step(8, 0.25);
        Assert.Equal(1, first);
        Assert.Equal(1, killed);

        var reused = Tween.DelayedCall(1f, () => second++);
        Assert.Same(old, reused);
        Assert.True(reused.IsActive);
        Assert.Null(reused.Id);
        Assert.Null(reused.Target);
        Assert.Equal(1, reused.Loops);
        Assert.False(Tween.IsTweening(this, alsoPaused: true));
        // Three quarters of a second must not fire the new 1 s call; the next step does. The old
        // callbacks stay at one call, which shows they were dropped.
        _engine.Step(3, 0.25);
        Assert.Equal(0, second);
        _engine.Step(1, 0.25);
        Assert.Equal(1, second);
        Assert.Equal(1, first);
        Assert.Equal(1, killed);
    }

    [Fact]
    public void A_tween_not_marked_recyclable_or_still_alive_is_never_handed_out_again()
    {
        var plain = Tween.DelayedCall(0.25f, () => { });
        var paused = Tween.DelayedCall(0.25f, () => { }).SetRecyclable();
        // Marked recyclable but kept alive by the pause, so it must not be handed out, while the
        // other tween is dead but unmarked.
        paused.Pause();
        _engine.Step(4, 0.25);
        Assert.False(plain.IsActive);
        Assert.True(paused.IsActive);
        var next = Tween.DelayedCall(0.25f, () => { });
        Assert.NotSame(plain, next);
        Assert.NotSame(paused, next);
    }

    [Fact]
    public void A_tween_inside_a_sequence_is_not_recycled()
    {
        var inner = Tween.DelayedCall(0.25f, () => { }).SetRecyclable();
        // The sequence itself is not marked recyclable, so its inner tween stays out of the pool
        // even though that one is.
        var sequence = Tween.Sequence().Append(inner);
        _engine.Step(4, 0.25);
        Assert.False(sequence.IsActive);
        Assert.NotSame(inner, Tween.DelayedCall(0.25f, () => { }));
    }

    /// <summary>
    /// Goes to 3 and back to 1 in 0.6 s. The delegates come from the caller, so that a round
    /// creates no closure of its own.
    /// </summary>
    private Sequence Bounce(Func<float> get, Action<float> set, bool recyclable)
        => Tween.Sequence()
            .Append(Tween.To(get, set, 3f, 0.3f).SetEase(Ease.OutBack).SetRecyclable(recyclable))
            .Append(Tween.To(get, set, 1f, 0.3f).SetEase(Ease.OutSine).SetRecyclable(recyclable))
            .SetRecyclable(recyclable);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_recycled_sequence_and_its_tweens_play_frame_by_frame_as_new_ones(bool yoyo)
    {
        Func<float> get = () => _value;
        Action<float> set = v => _value = v;
        var seen = new List<float>[3];
        Sequence? first = null;
        for (int round = 0; round < 3; round++)
        {
            // All rounds must start from the same value, because the first tween reads its start
            // when it begins.
            _value = 1f;
            // The first round is plain; the next two reuse the objects of the one before.
            var sequence = Bounce(get, set, recyclable: round > 0);
            if (round == 1) first = sequence;
            // Round 1 is the first whose sequence is recyclable, so round 2 is the one that must
            // receive the same object.
            if (round == 2) Assert.Same(first, sequence);
            if (yoyo) sequence.SetLoops(2, LoopType.Yoyo);
            seen[round] = new List<float>();
            // One pass takes about 36 frames and a yoyo about 72; the limit keeps a sequence that
            // never ends from hanging the test.
            for (int i = 0; i < 100 && sequence.IsActive; i++)
            {
                _engine.Step(1, 1.0 / 60);
                seen[round].Add(_value);
            }
            // One more frame after the end, so the sequence is back in the pool before the next
            // round asks for one.
            _engine.Step(1, 1.0 / 60);
        }
        // Guards the comparisons below from passing on empty or very short lists.
        Assert.True(seen[0].Count > 30);
        // Compared without tolerance: a reused sequence must give the very same floats as a plain
        // one.
        Assert.Equal(seen[0], seen[1]);
        Assert.Equal(seen[0], seen[2]);
    }

    [Fact]
    public void A_recycled_sequence_killed_before_it_played_hands_back_each_of_its_tweens_once()
    {
        Func<float> get = () => _value;
        Action<float> set = v => _value = v;
        var sequence = Bounce(get, set, recyclable: true);
        sequence.Kill();
        _engine.Step(1, 0.25);
        // The killed sequence had two tweens to give back. Had one been pooled twice, two of these
        // three requests would return the same object.
        var a = Tween.To(get, set, 1f, 1f);
        var b = Tween.To(get, set, 1f, 1f);
        var c = Tween.To(get, set, 1f, 1f);
        Assert.NotSame(a, b);
        Assert.NotSame(b, c);
        Assert.NotSame(a, c);
        Assert.Same(sequence, Tween.Sequence());
    }

    [Fact]
    public void Bouncing_again_and_again_on_a_recycled_sequence_makes_no_garbage()
    {
        Func<float> get = () => _value;
        Action<float> set = v => _value = v;
        for (int i = 0; i < 2; i++)
        {
            Bounce(get, set, recyclable: true);
            // 40 frames are 0.67 s, enough for the 0.6 s sequence to end and return to the pool.
            _engine.Step(40, 1.0 / 60);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++)
        {
            var handle = Bounce(get, set, recyclable: true).Handle();
            // 20 frames are about 0.33 s, so the kill falls in the second tween, after the first
            // has ended.
            _engine.Step(20, 1.0 / 60);
            // Killed half-way as often as let run out.
            if (i % 2 == 0) handle.Kill();
            _engine.Step(20, 1.0 / 60);
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_stale_handle_is_inactive_and_kills_nothing_of_the_next_life()
    {
        var tween = Tween.DelayedCall(0.25f, () => { }).SetRecyclable();
        var handle = tween.Handle();
        Assert.True(handle.IsActive);
        Assert.Same(tween, handle.Tween);
        _engine.Step(2, 0.25);
        Assert.False(handle.IsActive);

        int fired = 0;
        var next = Tween.DelayedCall(0.5f, () => fired++);
        Assert.Same(tween, next);
        // The object is active again, yet the handle finds nothing: it stays bound to the life it
        // was taken in, not to the object.
        Assert.Null(handle.Tween);
        Assert.False(handle.IsActive);
        // Must leave the new call running, which fires once below.
        handle.Kill();
        Assert.True(next.IsActive);
        _engine.Step(3, 0.25);
        Assert.Equal(1, fired);
        Assert.False(default(TweenHandle).IsActive);
        // A default handle refers to no tween, so killing through it must do nothing rather than
        // throw.
        default(TweenHandle).Kill();
    }

    [Fact]
    public void A_killed_recyclable_tween_is_reused_after_the_tween_step()
    {
        var tween = Value(1f, 1f).SetRecyclable();
        tween.Kill();
        Assert.NotSame(tween, Value(1f, 1f)); // still listed until the step drops it
        _engine.Step(1, 0.25);
        Assert.Same(tween, Value(1f, 1f));
    }

    /// <summary>
    /// Names the setting put on the old tween, one per case, to see whether any of it leaks into
    /// the next life. The names must match the switch in the test.
    /// </summary>
    public static TheoryData<string> OldSettings => new() { "loops", "yoyo", "relative", "snapping", "delay", "from", "ease", "timescale", "speed" };

    [Theory]
    [MemberData(nameof(OldSettings))]
    public void A_recycled_value_tween_plays_exactly_like_a_new_one(string setting)
    {
        var old = Value(10f, 1f).SetRecyclable();
        switch (setting)
        {
            case "loops": old.SetLoops(3); break;
            case "yoyo": old.SetLoops(2, LoopType.Yoyo); break;
            case "relative": old.SetRelative(); break;
            case "snapping": old.SetSnapping(); break;
            case "delay": old.SetDelay(0.5f); break;
            case "from": old.From(5f); break;
            case "ease": old.SetEase(Ease.InBack, 3f); break;
            case "timescale": old.SetTimeScale(3f).SetUpdate(true); break;
            case "speed": old.SetSpeedBased(); break;
        }
        old.SetAutoKill(true);
        _engine.Step(2, 0.25);
        old.Kill();
        // This step lets the killed tween return to the pool before the first round asks for one.
        _engine.Step(1, 0.25);

        var seen = new List<float>[2];
        for (int round = 0; round < 2; round++)
        {
            _value = 2f;
            // The first round must receive the old object; the second goes through the overload
            // that is given its value operations, and both must play alike.
            var tween = round == 0 ? Value(4f, 1f) : Tween.To(() => _value, v => _value = v, 4f, 1f, TweenValueOps.Float);
            if (round == 0) Assert.Same(old, tween);
            tween.SetEase(Ease.Linear).SetRecyclable();
            seen[round] = new List<float>();
            for (int i = 0; i < 5; i++)
            {
                _engine.Step(1, 0.25);
                // Rounding to three decimals lets the lists be compared exactly.
                seen[round].Add(MathF.Round(_value, 3));
            }
            Assert.False(tween.IsActive);
            _engine.Step(1, 0.25);
        }
        // From 2 to 4 in one second is 0.5 per step. The fifth value repeats the end, as the tween
        // has finished by then.
        Assert.Equal(new[] { 2.5f, 3f, 3.5f, 4f, 4f }, seen[0]);
        Assert.Equal(seen[0], seen[1]);
    }

    [Fact]
    public void Recycled_delayed_calls_with_a_kept_callback_make_no_garbage()
    {
        int fired = 0;
        // One delegate made up front; a lambda that captured anew in the loop would itself be
        // counted as garbage.
        Action callback = () => fired++;
        for (int i = 0; i < 4; i++)
        {
            Tween.DelayedCall(0f, callback).SetTarget(this).SetRecyclable();
            _engine.Step(1, 0.25);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            var handle = Tween.DelayedCall(0f, callback).SetTarget(this).SetRecyclable().Handle();
            _engine.Step(1, 0.25);
            // The call has already run, so this also checks that killing through a finished handle
            // allocates nothing.
            handle.Kill();
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        // Four warm-up calls and twenty measured ones.
        Assert.Equal(24, fired);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Reserved_value_tweens_with_kept_delegates_and_a_handle_make_no_garbage()
    {
        var t = new GameObject("pad").Transform;
        Func<Vector3> get = () => t.LocalScale;
        Action<Vector3> set = v => t.LocalScale = v;
        int done = 0;
        Action onComplete = () => done++;
        Tween.To(get, set, Vector3.One, 0.25f).SetRecyclable(); // the engine's first tween sets up what every later one shares
        _engine.Step(2, 0.25);
        TweenSettings.ReserveRecycled<Vector3>(3);
        done = 0;

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++)
        {
            // Three at once: the pool was filled up to three.
            var handle = Tween.To(get, set, new Vector3(i, i, i), 0.25f).OnComplete(onComplete).SetTarget(t).SetRecyclable().Handle();
            Tween.To(get, set, new Vector3(i, i, i), 0.5f).OnComplete(onComplete).SetRecyclable();
            Tween.To(get, set, new Vector3(i, i, i), 0.5f).OnComplete(onComplete).SetRecyclable();
            // Half a second ends the longest of the three, so all of them are pooled again before
            // the next round.
            _engine.Step(2, 0.25);
            Assert.False(handle.IsActive);
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        // Five rounds of three tweens.
        Assert.Equal(15, done);
        Assert.Equal(new Vector3(4f, 4f, 4f), t.LocalScale);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Many_recyclable_tweens_coming_back_to_the_pool_at_once_make_no_garbage()
    {
        Func<float> get = () => _value;
        Action<float> set = v => _value = v;
        int fired = 0;
        Action callback = () => fired++;
        Tween.To(get, set, 1f, 0.25f).SetRecyclable();
        _engine.Step(2, 0.25);
        // More at once than the pools ever held: each made new, as in a game's busiest moment.
        for (int i = 0; i < 24; i++)
        {
            Tween.To(get, set, i, 0.5f).SetRecyclable();
            Tween.DelayedCall(0.5f, callback).SetRecyclable();
        }
        // One step outside the measurement brings the tweens half-way, so that their end and their
        // return to the pool fall inside it.
        _engine.Step(1, 0.25);

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        _engine.Step(2, 0.25);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal(24, fired);
        Assert.Equal(0, allocated);
        // The delayed calls above are the first in this test, so the pool must hold exactly those
        // 24.
        Assert.Equal(24, TweenManager.Current.PooledCallbacks);
    }

    // A value type no other test tweens, so its pool's first recycling happens here.
    private readonly record struct Depth(float Metres);

    /// <summary>
    /// The arithmetic a tween needs for a type of its own. Lerp from 0 to 3 at 0.5 gives 1.5, and
    /// the static lambdas capture nothing.
    /// </summary>
    private static readonly TweenOps<Depth> DepthOps = new()
    {
        Lerp = static (a, b, t) => new Depth(a.Metres + (b.Metres - a.Metres) * t),
        Add = static (a, b) => new Depth(a.Metres + b.Metres),
        Subtract = static (a, b) => new Depth(a.Metres - b.Metres),
    };

    [Fact]
    public void The_first_reserved_tween_of_a_type_to_come_back_makes_no_garbage()
    {
        var depth = new Depth(0f);
        Func<Depth> get = () => depth;
        Action<Depth> set = v => depth = v;
        Tween.To(() => _value, v => _value = v, 1f, 0.25f).SetRecyclable(); // the engine's first tween sets up what every later one shares
        _engine.Step(2, 0.25);
        TweenSettings.ReserveRecycled<Depth>(1);

        var handle = Tween.To(get, set, new Depth(3f), 0.5f, DepthOps).SetRecyclable().Handle();
        // Leaves the tween half-way, so that the measured steps contain its end.
        _engine.Step(1, 0.25);

        // The step that ends the tween and puts it back in the pool.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        _engine.Step(2, 0.25);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.False(handle.IsActive);
        Assert.Equal(3f, depth.Metres);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Finding_counting_and_killing_by_target_make_no_garbage()
    {
        var target = new object();
        Func<float> get = () => _value;
        Action<float> set = v => _value = v;
        // Five seconds is longer than the test runs, so these tweens go by being killed and not by
        // ending.
        for (int i = 0; i < 3; i++) Tween.To(get, set, 1f, 5f).SetTarget(target);
        Tween.To(get, set, 1f, 5f).SetId("other");
        _engine.Step(1, 0.25);
        // A first search and kill outside the measurement, so that one-time setup is not counted.
        Assert.Equal(3, Tween.KillTarget(target));
        _engine.Step(1, 0.25);
        for (int i = 0; i < 3; i++) Tween.To(get, set, 1f, 5f).SetTarget(target);
        _engine.Step(1, 0.25);

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        bool tweening = Tween.IsTweening(target) && Tween.IsTweening("other") && !Tween.IsTweening(this);
        int count = Tween.ActiveCount;
        int killed = Tween.KillTarget(target);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.True(tweening);
        // Three tweens with the target and the one with the id "other".
        Assert.Equal(4, count);
        Assert.Equal(3, killed);
        Assert.Equal(0, allocated);
        Assert.Equal(1, Tween.KillAll());
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void A_kill_callback_that_kills_by_target_again_leaves_the_outer_count_as_it_was()
    {
        var target = new object();
        // Starts at -1 to tell a callback that never ran from one that killed nothing.
        int inner = -1;
        Tween.DelayedCall(5f, () => { }).SetTarget(target).OnKill(() => inner = Tween.KillTarget(target));
        Tween.DelayedCall(5f, () => { }).SetTarget(target);
        // Given the object as its id and not its target; the count of 3 below shows that
        // KillTarget matches this too.
        Tween.DelayedCall(5f, () => { }).SetId(target);
        Assert.Equal(3, Tween.KillTarget(target));
        // The callback runs once its own tween is dead, so the inner call finds the other two. The
        // outer call still reports all three.
        Assert.Equal(2, inner);
        Assert.Equal(0, Tween.ActiveCount);
    }
}
