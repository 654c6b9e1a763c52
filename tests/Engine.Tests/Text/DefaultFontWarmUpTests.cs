/*
 * Awaits the warm-up before the engine starts, then checks for a Latin, a Chinese and a Thai
 * sample letter that the default font draws with the very face object SystemFonts.Open gives. The
 * comparison is by reference, so an equal face opened a second time fails.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.TextEngine;

/// <summary>The default font's faces, opened by a worker while the window opens.</summary>
public sealed class DefaultFontWarmUpTests
{
    [Fact]
    public async Task The_default_font_draws_with_the_faces_opened_ahead_not_with_second_copies()
    {
        await SystemFonts.WarmUp();
        using var engine = new TestEngine();
        var font = Font.Default;
        foreach (string name in new[] { SystemFonts.Latin, SystemFonts.SimplifiedChinese, SystemFonts.Thai })
        {
            var opened = SystemFonts.Open(SystemFonts.Find(name)!);
            Assert.NotNull(opened);
            var face = font.Resolve(SampleOf(name), FontStyle.Normal).Face;
            Assert.Same(opened![0], face);
        }
    }

    private static int SampleOf(string name) => SystemFonts.Find(name)!.Sample;
}
