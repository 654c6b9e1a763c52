using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Equalizes styled world texts by the size their automatic sizing chose.</summary>
public sealed class TextSizeEqualizer_StyledText : TextSizeEqualizer_Base<StyledText, float>
{
    protected override object? WaitForFitting() => new WaitForEndOfFrame();

    protected override float CurrentSize(StyledText text) => text.FontSize;

    protected override void SetSize(StyledText text, float size) => text.FontSize = size;

    protected override void SetAutoFit(StyledText text, bool on) => text.EnableAutoSizing = on;
}
