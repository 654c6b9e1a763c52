using BravikWorld.Engine;

namespace BravikWorld.NativeShell;

/// <summary>Draws a downloaded picture only once it has arrived, so an empty one hides what lies beneath nothing.</summary>
public sealed class CalendarNetPictureShow : Behaviour
{
    [SerializeField] private RawImage? _image;

    public RawImage? Image { get => _image; set => _image = value; }

    protected override void Awake() => Refresh();

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (_image != null && _image.Enabled != (_image.Texture != null)) _image.Enabled = _image.Texture != null;
    }
}
