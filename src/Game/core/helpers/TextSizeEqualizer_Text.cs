using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>
/// Equalizes UI texts by their configured font size. Does nothing while the remote UI variant uses the
/// native UI (<see cref="UseNativeUI"/>).
/// </summary>
public sealed class TextSizeEqualizer_Text : TextSizeEqualizer_Base<UiText, int>
{
    private static readonly BravikWorld.Framework.PerEngineState<Flag> _useNativeUI = new();

    /// <summary>The remote game state's UI-variant flag; the remote configuration sets it.</summary>
    public static bool UseNativeUI { get => _useNativeUI.Value.Value; set => _useNativeUI.Value.Value = value; }

    protected override bool IsBlocked => UseNativeUI;

    protected override object? WaitForFitting() => null;

    protected override int CurrentSize(UiText text) => (int)text.FontSize;

    protected override void SetSize(UiText text, int size) => text.FontSize = size;

    // UI texts keep their configured size; there is no fitting to switch.
    protected override void SetAutoFit(UiText text, bool on)
    {
    }

    private sealed class Flag
    {
        public bool Value;
    }
}
