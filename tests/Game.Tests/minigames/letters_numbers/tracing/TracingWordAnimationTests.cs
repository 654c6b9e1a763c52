using BravikWorld.Minigames.Tracing;

namespace BravikWorld.Tests.Minigames.Tracing;

public sealed class TracingWordAnimationTests
{
    [Theory]
    // A word with no other letters: the traced letter alone, centred.
    [InlineData(new[] { 4f }, 0.25f, new[] { 0f })]
    // A short word stays at the largest title scale: W = 4 + 2 + 1.2 = 7.2.
    [InlineData(new[] { 4f, 2f }, 0.25f, new[] { 0.25f * (-3.6f + 2f), 0.25f * (-3.6f + 1f + 1.2f + 4f) })]
    // A word wider than 40 units is scaled to 10 / W: W = 3 * 16 + 2 * 1.2 = 50.4.
    [InlineData(new[] { 16f, 16f, 16f }, 10f / 50.4f, new[] { 10f / 50.4f * (-25.2f + 8f), 10f / 50.4f * (-25.2f + 8f + 1.2f + 16f), 10f / 50.4f * (-25.2f + 8f + 2.4f + 32f) })]
    public void The_title_is_centred_with_gaps_and_never_wider_than_ten_units(float[] widths, float scale, float[] xs)
    {
        var (placed, s, width) = TracingLettersAnimation.TitleLayout(widths, 1.2f, 0.25f);
        Assert.Equal(scale, s, 4);
        Assert.Equal(widths.Sum() + 1.2f * (widths.Length - 1), width, 4);
        Assert.Equal(xs.Length, placed.Length);
        for (int i = 0; i < xs.Length; i++) Assert.Equal(xs[i], placed[i], 3);
        Assert.True(width * s <= TracingLettersAnimation.MaxWidth + 1e-4f);
    }
}
