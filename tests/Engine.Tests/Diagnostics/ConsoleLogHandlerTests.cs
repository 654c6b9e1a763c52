/*
 * Checks the text that ConsoleLogHandler writes to standard error, and that writing a plain line
 * allocates nothing. Written swaps Console.Error for a string writer, runs the given logging calls
 * and returns their output with the bytes allocated.
 */
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests;

/// <summary>The terminal's lines: the kind in brackets, then the words with the in-game console's colour tags left out.</summary>
public sealed class ConsoleLogHandlerTests
{
    /// <summary>
    /// A tag is dropped only if "color", in lower case, is followed directly by "=" or "&gt;", and
    /// it runs to the next "&gt;" wherever that stands. So in the JSON row everything from
    /// "&lt;color=x" to the later "&gt;" goes, while a tag never closed stays as text.
    /// </summary>
    [Theory]
    [InlineData("plain words", "plain words")]
    [InlineData("<color=lightblue>SensorsDataManager</color>: Logging Event", "SensorsDataManager: Logging Event")]
    [InlineData("<color=#ff0000>red</color> and <color>bare</color>", "red and bare")]
    [InlineData("a <b>bold</b> <colour> <color <colorx> <Color=red>x</Color>", "a <b>bold</b> <colour> <color <colorx> <Color=red>x</Color>")]
    [InlineData("<color=red unclosed", "<color=red unclosed")]
    [InlineData("<<color=>>", "<>")]
    [InlineData("</color=odd> 1 < 2 <", " 1 < 2 <")]
    [InlineData("{\"a\":\"<color=x\"} > end", "{\"a\":\" end")]
    [InlineData("", "")]
    public void A_line_reads_its_kind_and_its_words_without_colour_tags(string text, string shown)
    {
        var (lines, garbage) = Written(handler => handler.Log(LogType.Warning, null, text));
        Assert.Equal("[Warning] " + shown + Environment.NewLine, lines);
        Assert.Equal(0, garbage);
    }

    [Fact]
    public void The_formatted_and_exception_forms_and_the_level_filter_write_as_the_plain_form()
    {
        var handler = new ConsoleLogHandler { MinimumLevel = LogType.Warning };
        var (lines, _) = Written(h =>
        {
            handler.LogFormat(LogType.Error, null, "{0}: {1}", "<color=red>Tag</color>", 1.5);
            handler.Log(LogType.Log, null, "dropped");
            handler.LogFormat(LogType.Log, null, "dropped too");
            // The exception is created but not thrown, so it has no stack trace and the line holds
            // just its type and message.
            handler.LogException(new InvalidOperationException("<color=red>broken</color>"), null);
        }, handler);
        Assert.Equal("[Error] Tag: 1.5" + Environment.NewLine + "[Exception] System.InvalidOperationException: broken" + Environment.NewLine, lines);
    }

    /// <summary>
    /// The calls run twice: the first run takes the one-time costs, then the text is cleared and
    /// only the second run is counted and returned. Delegates passed in must therefore be
    /// repeatable.
    /// </summary>
    private static (string Lines, long Garbage) Written(Action<ConsoleLogHandler> write, ConsoleLogHandler? handler = null)
    {
        // Created before standard error is swapped, so the handler has to look up Console.Error
        // when it writes, not when it is built.
        handler ??= new ConsoleLogHandler();
        var previous = Console.Error;
        // The capacity is reserved up front so that the writer's own growth does not count as the
        // handler's garbage.
        var into = new StringWriter(new System.Text.StringBuilder(4096));
        Console.SetError(into);
        try
        {
            write(handler);
            into.GetStringBuilder().Clear();
            long before = GC.GetAllocatedBytesForCurrentThread();
            write(handler);
            long garbage = GC.GetAllocatedBytesForCurrentThread() - before;
            return (into.ToString(), garbage);
        }
        finally
        {
            // Console.Error is shared by the whole process, so it is put back even when a call
            // throws.
            Console.SetError(previous);
        }
    }
}
