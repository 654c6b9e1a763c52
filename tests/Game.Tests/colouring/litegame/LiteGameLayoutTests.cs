/*
 * Checks two pure calculations of the lite game, the aspect band and the sticker scale, without
 * starting an engine.
 */
using BravikWorld.Colouring;

namespace BravikWorld.Tests.Colouring.LiteGame;

/// <summary>The lite game's rules that need no scene: the screen-shape bands and the report's sticker scale.</summary>
public sealed class LiteGameLayoutTests
{
    /// <summary>
    /// The last two rows fall between the named shapes: 1.5 goes to 16:9, while 1.8, barely wider
    /// than 16:9, already goes to 2:1.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536, AspectBand.Ratio4By3)]
    [InlineData(1920, 1080, AspectBand.Ratio16By9)]
    [InlineData(2400, 1080, AspectBand.Ratio2By1)]
    [InlineData(1500, 1000, AspectBand.Ratio16By9)]
    [InlineData(1800, 1000, AspectBand.Ratio2By1)]
    public void A_screen_takes_the_band_of_its_width_over_height(int width, int height, AspectBand band)
        => Assert.Equal(band, ChangeSizeByRatio.BandOf(width, height));

    /// <summary>
    /// Zero counts as positive and becomes 0.4; -0.1 becomes -0.4, and -1.5 passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.4f)]
    [InlineData(-0.1f, -0.4f)]
    [InlineData(0.2f, 0.4f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-0.4f, -0.4f)]
    [InlineData(0.8f, 0.8f)]
    [InlineData(-1.5f, -1.5f)]
    public void A_stored_sticker_scale_never_shrinks_below_four_tenths_and_keeps_its_sign(float stored, float shown)
        => Assert.Equal(shown, LiteGamePaintingReport.ClampScale(stored));
}
