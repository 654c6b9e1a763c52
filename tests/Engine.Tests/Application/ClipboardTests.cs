/*
 * Checks that assigned clipboard text goes on to the system writer, and that null is stored and
 * written as an empty string.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public sealed class ClipboardTests
{
    [Fact]
    public void Copied_text_reaches_the_system_writer_and_a_new_engine_starts_empty()
    {
        var written = new List<string>();
        using (new TestEngine())
        {
            Clipboard.SystemWriter = written.Add;
            Clipboard.Text = "20261227093015" + "4567";
            Clipboard.Text = null!;
            Assert.Equal("", Clipboard.Text);
        }
        using (new TestEngine())
        {
            Assert.Equal("", Clipboard.Text);
            // The list ends without "again", so the second engine did not keep the first one's
            // writer.
            Clipboard.Text = "again";
        }
        Assert.Equal(["202612270930154567", ""], written);
    }
}
