/*
 * Checks KezLogger, a static logger that can be switched on and off on behalf of owner types and
 * that also carries a log level. Its state outlives a test, so the constructor and Dispose both
 * reset it. Output is read back through Lines, the entries of the engine log, where the logger's
 * own enable and disable notices also land. The tests separate two things that look alike: the
 * level, which is only stored and reported, and the owner switch, which really stops output.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.Helpers;

[Collection("Engine")]
public sealed class KezLoggerTests : IDisposable
{
    private sealed class OwnerA;
    private sealed class OwnerB;

    private readonly TestEngine _engine = new();

    public KezLoggerTests() => KezLogger.ResetForTests();

    public void Dispose()
    {
        // The reset comes while the engine is still alive, and it keeps owners or a level set by
        // this test from leaking into the next one.
        KezLogger.ResetForTests();
        _engine.Dispose();
    }

    private List<(LogType Type, string Text)> Lines => _engine.Log.Entries;

    [Fact]
    public void Right_after_start_logging_is_on_at_full_and_tagged_lines_read_tag_colon_message()
    {
        Assert.True(KezLogger.IsEnabled);
        Assert.Equal(KezLogLevel.Full, KezLogger.LogLevel);

        KezLogger.Log("A", 1);

        Assert.Equal((LogType.Log, "A: 1"), Lines.Single());
    }

    /// <summary>
    /// The entries are delegates, so nothing is logged while the table is built, only when the test
    /// calls write after the reset. The casts to object fix the static type that overload
    /// resolution goes by.
    /// </summary>
    public static TheoryData<Action, LogType, string> Forms => new()
    {
        { () => KezLogger.Log(null), LogType.Log, "Null" },
        { () => KezLogger.Log("T", (object?)null), LogType.Log, "T: Null" },
        { () => KezLogger.Log(2.5), LogType.Log, "2.5" },
        { () => KezLogger.LogError("T", "bad"), LogType.Error, "T: bad" },
        { () => KezLogger.LogWarning("T", "odd"), LogType.Warning, "T: odd" },
        { () => KezLogger.Log(LogType.Warning, "T", 3), LogType.Warning, "T: 3" },
        { () => KezLogger.Log(LogType.Error, (object)"plain"), LogType.Error, "plain" },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void Each_form_prints_its_kind_and_text(Action write, LogType kind, string text)
    {
        write();
        Assert.Equal((kind, text), Lines.Single());
    }

    [Fact]
    public void Numbers_print_in_the_invariant_culture_whatever_the_current_one()
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        // German formatting would print "1234,5". The finally block restores the old culture
        // before the assertion, so a failure cannot leave it changed.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try { KezLogger.Log("T", 1234.5); }
        finally { System.Globalization.CultureInfo.CurrentCulture = previous; }
        Assert.Equal("T: 1234.5", Lines.Single().Text);
    }

    [Fact]
    public void Setting_the_level_returns_the_previous_one_and_never_silences_the_logger()
    {
        Assert.Equal(KezLogLevel.Full, KezLogger.SetLogLevel(KezLogLevel.Brief));
        Assert.Equal(KezLogLevel.Brief, KezLogger.LogLevel);
        Assert.Equal(KezLogLevel.Brief, KezLogger.SetLogLevel(KezLogLevel.None));

        Assert.False(KezLogger.IsEnabled);
        // IsEnabled is false at level None, yet the line is printed: setting the level changes
        // what is reported and does not gate output.
        KezLogger.Log("still printed");

        Assert.Equal("still printed", Lines.Single().Text);
        // Changing the level must add no notice of its own, unlike Enable and Disable.
        Assert.DoesNotContain(Lines, l => l.Text.Contains("KezLogger"));
    }

    [Fact]
    public void Disabling_with_no_owners_switches_off_but_keeps_the_stored_level()
    {
        KezLogger.SetLogLevel(KezLogLevel.Brief);

        KezLogger.Disable(typeof(OwnerA));
        KezLogger.Log("lost");
        KezLogger.LogException(new InvalidOperationException("lost too"));

        // The one line left is the notice of the switch-off itself, and both later writes are
        // lost. The owner list after the colon is blank because no owner was ever enabled.
        Assert.Equal("<color=green>KezLogger</color>: Logger disabled by OwnerA, remaining owners: ", Lines.Single().Text);
        Assert.Equal(KezLogLevel.None, KezLogger.LogLevel);
        Assert.False(KezLogger.IsEnabled);

        // LogLevel reported None while the logger was off, but Brief stayed stored underneath and
        // shows again once an owner enables it.
        KezLogger.Enable(typeof(OwnerB));
        Assert.Equal(KezLogLevel.Brief, KezLogger.LogLevel);
    }

    [Fact]
    public void Logging_stays_on_while_another_owner_remains()
    {
        KezLogger.Enable(typeof(OwnerA));
        KezLogger.Enable(typeof(OwnerB));
        KezLogger.Disable(typeof(OwnerA));

        Assert.Equal("<color=green>KezLogger</color>: Logger enabled by OwnerA", Lines[0].Text);
        // Each remaining owner is followed by a comma and a blank, the last one too, so the
        // expected text ends in ", ".
        Assert.EndsWith("Logger disabled by OwnerA, remaining owners: OwnerB, ", Lines[^1].Text);
        Assert.True(KezLogger.IsEnabled);
    }

    [Fact]
    public void An_owner_enabled_twice_is_listed_once_and_one_disable_switches_off()
    {
        KezLogger.Enable(typeof(OwnerA));
        KezLogger.Enable(typeof(OwnerA));
        // Both calls print a notice, but owners are kept as distinct types and not counted, so a
        // single Disable removes OwnerA completely.
        Assert.Equal(2, Lines.Count(l => l.Text.EndsWith("Logger enabled by OwnerA")));
        Assert.Equal(new[] { typeof(OwnerA) }, KezLogger.ActiveOwners);

        KezLogger.Disable(typeof(OwnerA));

        Assert.False(KezLogger.IsEnabled);
    }

    [Fact]
    public void A_missing_owner_is_ignored()
    {
        // With no owners registered, a Disable by a real type would switch logging off, so this
        // shows that null returns before that step and prints no notice.
        KezLogger.Disable(null);
        KezLogger.Enable(null);
        Assert.Empty(Lines);
        Assert.True(KezLogger.IsEnabled);
    }

    [Fact]
    public void Exceptions_reach_the_engine_log_while_on()
    {
        KezLogger.LogException(new InvalidOperationException("boom"));
        Assert.Equal((LogType.Exception, "boom"), Lines.Single());
    }
}
