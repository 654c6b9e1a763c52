using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>A lesson page's fixed text, translated each time it shows, so a template built before the texts arrived still reads right.</summary>
public sealed class LessonText : Behaviour
{
    [SerializeField] private UiText? _text;
    [SerializeField] private string _key = "";

    public UiText? Text { get => _text; set => _text = value; }
    public string Key { get => _key; set => _key = value ?? ""; }

    protected override void OnEnable()
    {
        if (_text != null) _text.Text = LocalizeStringManager.Translate(_key);
    }
}
