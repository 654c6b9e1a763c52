using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>A group that also gives its picture to the first vector image in its object or below.</summary>
public class SVGAssetChanger : InvokableGroup
{
    [SerializeField] private SvgPicture? _imageAsset;

    public SvgPicture? ImageAsset { get => _imageAsset; set => _imageAsset = value; }

    public override void InvokeAction()
    {
        base.InvokeAction();
        var image = GetComponentInChildren<SvgImage>();
        if (image != null) image.Picture = _imageAsset;
    }
}
