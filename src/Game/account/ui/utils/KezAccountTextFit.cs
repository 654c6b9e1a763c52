using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>Shrinks a text's font from its template size until the text fits its box: the width of one line, or the height of wrapped lines.</summary>
public static class KezAccountTextFit
{
    /// <summary>The smallest size a text is shrunk to, as a share of its template size.</summary>
    public const float SmallestShare = 0.5f;

    public static void ShrinkToFit(UiText text, float templateSize)
    {
        if (templateSize <= 0f) return;
        text.FontSize = templateSize;
        var box = text.RectTransform.Rect;
        float smallest = templateSize * SmallestShare;
        while (text.FontSize - 1f >= smallest && !Fits(text, box)) text.FontSize -= 1f;
    }

    private static bool Fits(UiText text, Rect box)
    {
        if (box.Width <= 0f || box.Height <= 0f) return true;
        return text.Wrap ? text.PreferredHeight <= box.Height : text.PreferredWidth <= box.Width;
    }
}
