/*
 * Shows a simple page that outlives scene changes. Initialize must run before the first Show: it
 * keeps the object across loads, hides it and wires the close button, which only deactivates the
 * object, so Show can reuse it.
 */
using BravikWorld.Engine;

namespace BravikWorld.ParentCentre;

/// <summary>The example scene's page: a title and a close button.</summary>
public sealed class ExampleServiceOverlay : Behaviour
{
    [SerializeField] private Button? _closeButton = null;
    [SerializeField] private UiText? _title = null;

    public bool IsShowing => GameObject.ActiveSelf;

    public string Title => _title?.Text ?? "";

    public Button? CloseButton => _closeButton;

    public void Initialize()
    {
        DontDestroyOnLoad(GameObject);
        GameObject.SetActive(false);
        _closeButton?.OnClick.AddListener(() => GameObject.SetActive(false));
    }

    public void Show(string title)
    {
        if (_title != null) _title.Text = title;
        GameObject.SetActive(true);
    }
}
