/*
 * Pins down the arithmetic of Color and Color32: conversion between float and byte channels, HSV,
 * interpolation, operators and text. Most tests compare whole colours exactly, using values a
 * float can hold or the same expression on both sides; HSV and greyscale results are compared to a
 * few decimals. The tests share no state, except that the text test changes the thread's culture
 * and puts it back.
 */
using System.Globalization;

namespace BravikWorld.Engine.Tests.MathTypes;

public class ColorTests
{
    // Inputs are (n + 0.5) / 255, whose product with 255 is exactly n + 0.5 in float.
    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(1.5, 2)]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(127.5, 128)]
    [InlineData(254.5, 254)]
    public void ToColor32_RoundsHalvesToEven(double scaled, byte expected)
    {
        float channel = (float)(scaled / 255.0);
        // Guards the test itself: if the product missed the exact half, the row would check
        // ordinary rounding and not the tie.
        Assert.Equal(scaled, (double)(channel * 255f));
        Color32 c = new Color(channel, channel, channel, channel);
        Assert.Equal(new Color32(expected, expected, expected, expected), c);
    }

    /// <summary>
    /// Values outside 0 to 1 stop at 0 or 255 and do not wrap round in the byte. Inside the range
    /// the result is rounded, not cut: 0.999 * 255 = 254.7 gives 255.
    /// </summary>
    [Theory]
    [InlineData(-0.25f, 0)]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(1.5f, 255)]
    [InlineData(100f, 255)]
    [InlineData(0.2f, 51)]
    [InlineData(0.999f, 255)]
    [InlineData(0.001f, 0)]
    public void ToColor32_ClampsBeforeScaling(float channel, byte expected)
    {
        Color32 c = new Color(channel, 0f, 0f, 1f);
        Assert.Equal(expected, c.R);
        Assert.Equal(255, c.A);
    }

    [Fact]
    public void ToColor32_MapsEachChannelIndependently()
    {
        // One channel each for a tie, a value too low, one too high and a plain one; 0.5 * 255 =
        // 127.5 goes to the even 128.
        Color32 c = new Color(0.5f, -1f, 2f, 0.2f);
        Assert.Equal(new Color32(128, 0, 255, 51), c);
    }

    [Fact]
    public void FromColor32_DividesBy255AndRoundTrips()
    {
        Color c = new Color32(255, 0, 51, 128);
        Assert.Equal(new Color(1f, 0f, 0.2f, 128f / 255f), c);
        // Goes through all 256 byte values. Green runs the other way and never equals red, so
        // mixing up those two channels would show.
        for (int b = 0; b < 256; b++)
        {
            var original = new Color32((byte)b, (byte)(255 - b), (byte)b, 255);
            Assert.Equal(original, (Color32)(Color)original);
        }
    }

    /// <summary>
    /// For (0.2, 0.4, 0.1) the largest channel is 0.4 and the spread 0.3, so saturation is 0.3 /
    /// 0.4 = 0.75. Green leads, so hue is (2 + (0.1 - 0.2) / 0.3) / 6 = 0.2778. Grey has no spread,
    /// and its hue and saturation are 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 1f, 0f, 1f / 3f, 1f, 1f)]
    [InlineData(0f, 0f, 1f, 2f / 3f, 1f, 1f)]
    [InlineData(1f, 0f, 1f, 5f / 6f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0f, 0f, 0.5f)]
    [InlineData(0.2f, 0.4f, 0.1f, 0.2777778f, 0.75f, 0.4f)]
    public void HSV_ConvertsBothWays(float r, float g, float b, float h, float s, float v)
    {
        Color.RGBToHSV(new Color(r, g, b), out float readH, out float readS, out float readV);
        Assert.Equal(h, readH, 4);
        Assert.Equal(s, readS, 4);
        Assert.Equal(v, readV, 4);

        Color back = Color.HSVToRGB(h, s, v);
        Assert.Equal(r, back.R, 4);
        Assert.Equal(g, back.G, 4);
        Assert.Equal(b, back.B, 4);
        Assert.Equal(1f, back.A);
    }

    /// <summary>
    /// Hue is a circle: 1 is the same place as 0, so it must give pure red and not run past the
    /// last sector.
    /// </summary>
    [Fact]
    public void HSVToRGB_WrapsHue() => Assert.Equal(Color.Red, Color.HSVToRGB(1f, 1f, 1f));

    [Fact]
    public void Lerp_ClampsButLerpUnclampedExtrapolates()
    {
        Assert.Equal(Color.White, Color.Lerp(Color.Black, Color.White, 4f));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Color.Lerp(Color.Black, Color.White, 0.5f));
        // Going twice the way from black to red gives red 2, with no clamping. Alpha stays 1
        // because both ends have it.
        Assert.Equal(new Color(2f, 0f, 0f, 1f), Color.LerpUnclamped(Color.Black, Color.Red, 2f));
        Assert.Equal(new Color32(10, 20, 30, 255), Color32.Lerp(new Color32(0, 0, 0, 255), new Color32(20, 40, 60, 255), 0.5f));
        Assert.Equal(new Color32(20, 40, 60, 255), Color32.Lerp(new Color32(0, 0, 0, 255), new Color32(20, 40, 60, 255), 3f));
    }

    [Fact]
    public void Operators_AreChannelWiseIncludingAlpha()
    {
        var a = new Color(0.5f, 0.25f, 1f, 0.5f);
        // Alpha is multiplied like the other channels: 0.5 * 0.5 = 0.25. The inputs are sums of
        // powers of two, so the results are exact.
        Assert.Equal(new Color(0.25f, 0.0625f, 1f, 0.25f), a * a);
        Assert.Equal(new Color(1f, 0.5f, 2f, 1f), a * 2f);
        Assert.Equal(new Color(0.25f, 0.125f, 0.5f, 0.25f), a / 2f);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), a - a);
        Assert.True(a == new Color(0.5f, 0.25f, 1f, 0.5f));
        // Equality has no tolerance: a difference in the last digits of alpha is enough to make
        // two colours unequal.
        Assert.False(a == new Color(0.5f, 0.25f, 1f, 0.5000001f));
    }

    [Fact]
    public void Vector4Conversion_PreservesChannels()
    {
        Vector4 v = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        Assert.Equal(new Vector4(0.1f, 0.2f, 0.3f, 0.4f), v);
        Color back = v;
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), back);
    }

    [Fact]
    public void Helpers_GrayscaleWithAlphaAndDefaults()
    {
        // White gives 1, so the three channel weights add up to 1; red alone shows its own weight,
        // 0.299.
        Assert.Equal(1f, Color.White.Grayscale, 5);
        Assert.Equal(0.299f, Color.Red.Grayscale, 5);
        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), Color.Red.WithAlpha(0.25f));
        Assert.Equal(1f, new Color(0.1f, 0.2f, 0.3f).A);
        Assert.Equal(Color.Gray, Color.Grey);
        Assert.Equal(0f, Color.Clear.A);
    }

    [Fact]
    public void ToString_UsesInvariantCultureAndThreeDecimals()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // French writes a decimal comma, so text that followed the current culture would read
            // "1,000" and fail.
            CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
            Assert.Equal("RGBA(1.000, 0.500, 0.250, 1.000)", new Color(1f, 0.5f, 0.25f).ToString());
        }
        finally
        {
            // The culture belongs to the thread, which may go on to run other tests, so it is
            // restored even if the assertion fails.
            CultureInfo.CurrentCulture = previous;
        }
    }
}
