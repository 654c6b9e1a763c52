using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Equalizes styled UI texts by the size their automatic sizing chose.</summary>
public sealed class TextSizeEqualizer_StyledTextUI : TextSizeEqualizer_Base<StyledTextUI, float>
{
    protected override object? WaitForFitting() => new WaitForEndOfFrame();

    protected override float CurrentSize(StyledTextUI text) => text.FontSize;

    protected override void SetSize(StyledTextUI text, float size) => text.FontSize = size;

    protected override void SetAutoFit(StyledTextUI text, bool on) => text.EnableAutoSizing = on;
}
