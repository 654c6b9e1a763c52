/*
 * Shows one of two state objects and routes a tap to the bind or the unbind handler, with the
 * toggle as the record of the state. The tap handler doesn't change that state itself; calling one
 * of the Show methods does.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>A two-state bind/unbind control: the toggle's on state means bound; a tap calls the handler of the current state.</summary>
public sealed class KezAccountUIBindUnbindButtonsGroup : Behaviour
{
    [SerializeField] internal Button? btnBindAndUnbind;
    [SerializeField] internal Toggle? toggle;
    [SerializeField] internal GameObject? bindStateObj;
    [SerializeField] internal GameObject? unBindStateObj;
    private Action? onBindBtnClicked;
    private Action? onUnbindBtnClicked;

    public Button? Button => btnBindAndUnbind;

    public bool IsBound => toggle?.IsOn ?? false;

    public GameObject? BindStateObject => bindStateObj;

    public GameObject? UnbindStateObject => unBindStateObj;

    /// <summary>
    /// Replaces both handlers, so an earlier registration is dropped despite the Add in the name.
    /// </summary>
    public void AddOnClickListener(Action handler)
    {
        onBindBtnClicked = handler;
        onUnbindBtnClicked = handler;
    }

    public void AddOnClickListener(Action bindHandler, Action unbindHandler)
    {
        onBindBtnClicked = bindHandler;
        onUnbindBtnClicked = unbindHandler;
    }

    public void ShowAbleToBindVisuals()
    {
        bindStateObj?.SetActive(false);
        unBindStateObj?.SetActive(true);
        // Set without notifying, so listeners on the toggle don't take a redraw for a user's
        // change.
        toggle?.SetIsOnWithoutNotify(false);
    }

    public void ShowAbleToUnbindVisuals()
    {
        bindStateObj?.SetActive(true);
        unBindStateObj?.SetActive(false);
        toggle?.SetIsOnWithoutNotify(true);
    }

    protected override void Awake() => btnBindAndUnbind?.OnClick.AddListener(Clicked);

    private void Clicked()
    {
        // Without a toggle IsBound is false, so the bind handler runs.
        if (IsBound) onUnbindBtnClicked?.Invoke();
        else onBindBtnClicked?.Invoke();
    }
}
