using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>One entry of the desktop action sheet: its text and the index it reports when chosen.</summary>
public sealed class KezNativeActionSheetDesktopOption : Behaviour
{
    public string optionText = "";

    private int _index;

    public event Action<int>? OnActionSelected;

    public int Index => _index;

    public void Initialize() => OnActionSelected = null;

    public void Configure(string text, int index)
    {
        optionText = text ?? "";
        _index = index;
    }

    /// <summary>Its button was tapped.</summary>
    public void Select() => OnActionSelected?.Invoke(_index);
}
