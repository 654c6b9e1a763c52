using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>One car of the garage: its paintable regions, the pictures of its paint page, its model and its photo size.</summary>
public class GarageCarData : DataAsset
{
    public const string AssetName = "GarageCarData";

    public int _instanceId;
    public List<SvgPicture> _paintChannels = new();
    public SvgPicture? _detailTexture;
    public SvgPicture? _extraTexture;
    public SvgPicture? _finalTexture;
    public SvgPicture? _outlineAsset;
    public Template? _carModel;
    public float _cameraSize = 3f;

    public new int InstanceId => _instanceId;
    public IReadOnlyList<SvgPicture> PaintChannels => _paintChannels;
    public SvgPicture? DetailTexture => _detailTexture;
    public SvgPicture? ExtraTexture => _extraTexture;
    public SvgPicture? FinalTexture => _finalTexture;
    public SvgPicture? OutlineAsset => _outlineAsset;
    public Template? CarModel => _carModel;
    public float CameraSize => _cameraSize;
}
