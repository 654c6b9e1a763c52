using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.IceCream;

/// <summary>A diagnostic message on screen while test mode is on; nothing shows with test mode off.</summary>
public sealed class DebugMessageTips : ComponentSingleton<DebugMessageTips>
{
    public const string ResourceName = nameof(DebugMessageTipsControl);

    private DebugMessageTipsControl? _control;
    private KezBaseTestMode? _testMode;

    public DebugMessageTipsControl? Control => _control;

    protected override void Start()
    {
        var template = Resources.Load<Template>(ResourceName);
        if (template != null)
        {
            var instance = template.Instantiate(Transform, false);
            instance.Name = ResourceName;
            _control = instance.GetComponent<DebugMessageTipsControl>();
        }
        _testMode = KezBaseTestMode.Instance;
        if (_testMode != null) _testMode.OnTestModeToggled += OnTestModeToggled;
        _control?.SetVisible(_testMode?.IsEnabled == true);
        SetMessage("");
    }

    public void SetMessage(string? message) => _control?.SetMessage(message);

    /// <summary>The toggle reports the switch's new state; the box follows it.</summary>
    private void OnTestModeToggled(bool isOn) => _control?.SetVisible(isOn);

    protected override void OnDestroy()
    {
        if (_testMode != null) _testMode.OnTestModeToggled -= OnTestModeToggled;
    }
}
