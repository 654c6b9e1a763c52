namespace BravikWorld.Engine.Tests;

/// <summary>A colour expected at a pixel of a captured frame (origin bottom-left, as <see cref="Texture2D.GetPixel32"/>).</summary>
public readonly record struct PixelCheck(string What, int X, int Y, Color32 Expected)
{
    /// <summary>Whether <paramref name="shown"/> is the expected colour, within a few steps per channel (alpha ignored).</summary>
    public bool Matches(Color32 shown, int tolerance = 12)
        => Math.Abs(shown.R - Expected.R) <= tolerance && Math.Abs(shown.G - Expected.G) <= tolerance && Math.Abs(shown.B - Expected.B) <= tolerance;

    public override string ToString() => $"{What} at {X},{Y} should be {Expected}";
}
