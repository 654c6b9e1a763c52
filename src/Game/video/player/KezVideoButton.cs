/*
 * Turns a click on the engine button of the same object into an OnPress call carrying the
 * configured type. Start attaches the listener and OnDestroy detaches it.
 */
using BravikWorld.Engine;

namespace BravikWorld.Video;

/// <summary>A button of the video controls: a click reports what the button does.</summary>
public class KezVideoButton : Behaviour
{
    [SerializeField] private VideoButtonType videoButtonType;

    private Button? _videoButton;
    /// <summary>
    /// Remembers which button Start attached to, so OnDestroy detaches from that one without
    /// another component lookup.
    /// </summary>
    private Button? _listened;

    public Action<VideoButtonType>? OnPress { get; set; }

    public VideoButtonType Type { get => videoButtonType; set => videoButtonType = value; }

    private Button? ToolkitButton => _videoButton ??= GetComponent<Button>();

    protected override void Start()
    {
        _listened = ToolkitButton;
        _listened?.OnClick.AddListener(Click);
    }

    protected override void OnDestroy() => _listened?.OnClick.RemoveListener(Click);

    public virtual void SetEnable(bool enable) => GameObject.SetActive(enable);

    private void Click() => OnPress?.Invoke(videoButtonType);
}
