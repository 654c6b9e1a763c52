using BravikWorld.Engine;
using BravikWorld.FrameworkUI;

namespace BravikWorld.NativeShell;

/// <summary>A button of the game's screens that opens the native shell's parent centre once a parent passed the gate.</summary>
public sealed class NativeMyCenterButton : Behaviour
{
    public const string GateAccessPoint = "KezMyCenterOpenMyCenterButton";

    [SerializeField] private Button? _button;
    private Button? _listening;

    public Button? Button { get => _button; set => Listen(value); }

    protected override void Awake() => Listen(_button);

    protected override void OnDestroy() => Listen(null);

    private void Listen(Button? button)
    {
        _listening?.OnClick.RemoveListener(HandleOnTapped);
        _button = button;
        _listening = button;
        _listening?.OnClick.AddListener(HandleOnTapped);
    }

    private void HandleOnTapped() => KezParentsLockManager.Show(passed =>
    {
        if (passed) NativeUIManager.SendOpenMyCenter();
    }, GateAccessPoint);
}
