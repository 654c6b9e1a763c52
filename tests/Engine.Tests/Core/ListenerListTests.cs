/*
 * Holds ListenerList to the behaviour of a C# multicast delegate. Each theory row is a small
 * script that two Run objects play, one on a combined delegate and one on the list, and their logs
 * of calls must be equal. Listeners may add, remove, raise or throw while a raise is under way, so
 * the rows also cover changes made in mid-call. A separate test checks that a warmed list adds,
 * removes and raises without allocating.
 */
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests;

/// <summary>A listener list against a real combined delegate, driven by the same script.</summary>
public class ListenerListTests
{
    public delegate void Probe(List<string> log);

    // Script: "+a" adds, "-a" removes, "+ab"/"-ab" a combined value, "!" raises. A listener named in
    // "x=-b" does "-b" when it is called; "e" throws.
    private sealed class Run
    {
        private readonly Dictionary<char, string> _actions;
        private readonly List<string> _log = new();
        private readonly Dictionary<char, Listener> _listeners = new();
        private readonly bool _useList;
        /// <summary>
        /// Several scripts hold three or more listeners at once, so the 2 given here must not act
        /// as a limit on how many fit.
        /// </summary>
        private readonly ListenerList<Probe> _list = new(2);
        private Probe? _real;

        public Run(bool useList, Dictionary<char, string> actions)
        {
            _useList = useList;
            _actions = actions;
        }

        public string Play(string script)
        {
            foreach (var op in script.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Do(op);
            return string.Join(",", _log);
        }

        private void Do(string op)
        {
            if (op == "!")
            {
                // The mark makes each raise visible even when nobody listens, and shows where a
                // nested raise begins inside another.
                _log.Add("|");
                try
                {
                    if (_useList) _list.Raise(static (handler, log) => handler(log), _log);
                    else _real?.Invoke(_log);
                }
                catch (InvalidOperationException)
                {
                    // An exception ends the raise for the listeners after it, and the script goes
                    // on. "+a +e +b !" logs "|,a,e,thrown", without b.
                    _log.Add("thrown");
                }
                return;
            }
            var value = Value(op.Substring(1));
            if (op[0] == '+')
            {
                if (_useList) _list.Add(value);
                else _real += value;
            }
            else
            {
                if (_useList) _list.Remove(value);
                else _real -= value;
            }
        }

        // A fresh delegate each time: equal to earlier ones of the same name, never the same object.
        private Probe? Value(string names)
        {
            Probe? combined = null;
            foreach (char name in names) combined += Single(name);
            return combined;
        }

        /// <summary>
        /// One Listener is kept per name because delegates are equal when target and method are
        /// equal. With a new Listener each time, "-a" would never match an earlier "+a".
        /// </summary>
        private Probe Single(char name)
        {
            if (!_listeners.TryGetValue(name, out var listener)) _listeners[name] = listener = new Listener(this, name);
            return new Probe(listener.Call);
        }

        private sealed class Listener
        {
            private readonly Run _run;
            private readonly char _name;

            public Listener(Run run, char name)
            {
                _run = run;
                _name = name;
            }

            public void Call(List<string> log)
            {
                // Logged before the actions run, so the call shows up ahead of whatever it
                // triggers. With "x=-x;!" and "+a +x +b !" the log reads "|,a,x,|,a,b,b": x is
                // gone from the nested raise, and the outer one still finishes with b.
                log.Add(_name.ToString());
                if (_name == 'e') throw new InvalidOperationException();
                if (_run._actions.TryGetValue(_name, out var ops))
                    foreach (var op in ops.Split(';')) _run.Do(op);
            }
        }
    }

    /// <summary>
    /// Removal follows delegate rules: the last unbroken run that matches goes, or nothing does.
    /// "+a +b +a -a" leaves a,b. "+a +b +c -ac" leaves all three, since a and c are not neighbours,
    /// and "-abc" then empties the list.
    /// </summary>
    [Theory]
    [InlineData("", "!")]
    [InlineData("", "+a +b +c !")]
    [InlineData("", "+a +b +a ! -a !")]
    [InlineData("", "+a +a +a -a -a ! -a ! -a !")]
    [InlineData("", "-a +a -b ! -a !")]
    [InlineData("", "+ab +c +ab ! -ab ! -ab ! -ab !")]
    [InlineData("", "+a +b +a +b -ab ! -ba ! -ab !")]
    [InlineData("", "+a +b +c -ac ! -abc !")]
    [InlineData("", "+abc -b ! -ac !")]
    [InlineData("", "+abcab -ab ! -cab ! -abcab !")]
    [InlineData("x=-b", "+a +x +b ! !")]
    [InlineData("x=-x", "+x +x +a ! ! !")]
    [InlineData("x=+c", "+a +x +b ! !")]
    [InlineData("x=+x", "+x ! ! !")]
    [InlineData("x=-ab;+a", "+a +b +x +a +b ! !")]
    [InlineData("x=-x;!", "+a +x +b ! !")]
    [InlineData("", "+a +e +b ! -e ! !")]
    [InlineData("x=-e", "+x +e +b ! !")]
    public void Calls_and_removals_match_a_combined_delegate(string actions, string script)
    {
        var map = new Dictionary<char, string>();
        // Entries look like "x=-b": the first character is the listener, and the text after the
        // equals sign its operations. Spaces separate entries, so operations within one are split
        // by semicolons.
        foreach (var entry in actions.Split(' ', StringSplitOptions.RemoveEmptyEntries)) map[entry[0]] = entry.Substring(2);
        string expected = new Run(false, map).Play(script);
        string actual = new Run(true, map).Play(script);
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// Captures nothing and is held in a static field, so the measured raises have no delegate to
    /// create.
    /// </summary>
    private static readonly Action<Action<int>, int> CallInt = static (handler, v) => handler(v);

    [Fact]
    public void Adding_removing_and_raising_make_nothing_once_the_list_has_room()
    {
        var list = new ListenerList<Action<int>>(4);
        int sum = 0;
        Action<int> first = v => sum += v;
        Action<int> second = v => sum += 2 * v;
        // A full round before measuring takes any first-use cost out of the count. The two
        // handlers are also created beforehand, as their closures allocate.
        list.Add(first);
        list.Add(second);
        list.Raise(CallInt, 1);
        list.Remove(first);
        list.Remove(second);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            list.Add(first);
            list.Add(second);
            list.Raise(CallInt, 1);
            list.Remove(first);
            list.Remove(second);
        }
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, made);
        // Each raise with 1 adds 1 + 2 = 3, and there are eleven raises, one warming and ten
        // measured.
        Assert.Equal(33, sum);
        Assert.Equal(0, list.Count);
    }
}
