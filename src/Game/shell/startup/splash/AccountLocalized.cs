using BravikWorld.Engine;

namespace BravikWorld.Shell;

/// <summary>A title whose text is a language key, replaced by its translation when it wakes.</summary>
public sealed class AccountLocalized : Behaviour
{
    [SerializeField] private TextMesh? _titleText;

    protected override void Awake()
    {
        if (EngineObject.IsAlive(_titleText)) _titleText!.Text = LocalizeStringManager.Translate(_titleText.Text);
    }
}
