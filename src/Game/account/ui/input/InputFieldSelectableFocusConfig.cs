using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>
/// One control of a page and what its tap does to an account field being edited: keep the field in editing (the
/// control is not triggered), or end the edit and trigger the control.
/// </summary>
[Serializable]
public sealed class InputFieldSelectableFocusConfig
{
    public GameObject? selectable;
    public bool keepFocusOnInputField;
}
