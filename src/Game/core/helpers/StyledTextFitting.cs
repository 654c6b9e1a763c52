using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Automatic sizing for styled texts: the largest whole size from min to max at which the text fits its box.</summary>
public static class StyledTextFitting
{
    public static float Fit(string text, float fontSize, Vector2 box, int minSize, int maxSize, Font? font = null)
    {
        var settings = new TextSettings
        {
            FontSize = Math.Max(1f, fontSize),
            ResizeTextForBestFit = true,
            ResizeTextMinSize = minSize,
            ResizeTextMaxSize = maxSize,
            Extents = box,
            HorizontalOverflow = HorizontalWrapMode.Wrap,
            VerticalOverflow = VerticalWrapMode.Overflow,
        };
        if (font != null) settings.Font = font;
        return TextGenerator.Generate(text.Length == 0 ? " " : text, settings).FontSize;
    }
}
