using BravikWorld.Engine;

namespace BravikWorld.NativeShell;

/// <summary>The make-up counter: its text's format shows the number of make-ups left.</summary>
public sealed class CalendarActivityPatchItem : Behaviour
{
    [SerializeField] private UiText? _text;
    private string _format = "{0}";

    public UiText? Text { get => _text; set => _text = value; }

    public void Initialize(int count)
    {
        if (_text == null) return;
        _format = _text.Text;
        UpdateData(count);
    }

    public void UpdateData(int count)
    {
        if (_text != null) _text.Text = string.Format(_format, count);
    }
}
