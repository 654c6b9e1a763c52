/*
 * Holds what a stroke needs to know about its brush, in the form the pixel code reads. The scene
 * settings are turned into stamp bytes, colour bytes and one flag per channel by Initialize, which
 * has to run before the brush paints. PaintingDrawer calls it, and Painting then cuts its blocks
 * out of StampPixels using StampWidth and StampHeight.
 */
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>A brush: its stamp, drawing type, blending, custom colour and channel mask.</summary>
public sealed class PaintProperties : Behaviour
{
    [SerializeField] private DrawingType _drawingType = DrawingType.DrawOver;
    [SerializeField] private Texture2D? _stampTexture;
    [SerializeField] private bool _drawLine = true;
    [SerializeField] private bool _alphaBlend = true;
    [SerializeField] private bool _drawOnEmpty = true;
    [SerializeField] private bool _useCustomColor;
    [SerializeField] private Color _customColor = new(0f, 0f, 0f, 0f);
    [SerializeField] private ChannelMask _channelMask = ChannelMask.R | ChannelMask.G | ChannelMask.B | ChannelMask.A;

    public byte[] StampPixels { get; set; } = Array.Empty<byte>();
    public int StampWidth { get; set; }
    public int StampHeight { get; set; }
    public byte CustomR;
    public byte CustomG;
    public byte CustomB;
    public byte CustomA;
    /// <summary>
    /// These four mirror _channelMask and stay false until ApplyChannelMask has run.
    /// </summary>
    public bool DrawRed;
    public bool DrawGreen;
    public bool DrawBlue;
    public bool DrawAlpha;

    public DrawingType DrawingType { get => _drawingType; set => _drawingType = value; }
    public bool DrawLine { get => _drawLine; set => _drawLine = value; }
    public bool AlphaBlend { get => _alphaBlend; set => _alphaBlend = value; }
    public bool DrawOnEmpty { get => _drawOnEmpty; set => _drawOnEmpty = value; }
    public bool Initialized { get; set; }
    public bool UseCustomColor => _useCustomColor;
    public Color CustomColor => _customColor;
    public ChannelMask ChannelMask => _channelMask;
    public Texture2D? StampTexture { get => _stampTexture; set => _stampTexture = value; }

    public void Initialize()
    {
        // Without a stamp the rest is still set up, but the stamp size stays as it was, 0 on a new
        // brush.
        if (_stampTexture != null) SetUpStamp(_stampTexture);
        else EngineLog.Error("No stamp specified :(", this);
        // Fill takes its colour from the custom bytes, so it switches the custom colour on even
        // when the setting is off.
        if (_useCustomColor || _drawingType == DrawingType.Fill) SetCustomColor(true, _customColor);
        Initialized = true;
        ApplyChannelMask();
    }

    public void Initialize(Texture2D stamp)
    {
        _stampTexture = stamp;
        Initialize();
    }

    public void SetUpStamp(Texture2D newStamp)
    {
        _stampTexture = newStamp;
        StampWidth = newStamp.Width;
        StampHeight = newStamp.Height;
        // Painting cuts blocks at four bytes a pixel, so the raw data must have that layout, and
        // size and bytes must change together.
        StampPixels = newStamp.GetRawTextureData();
    }

    /// <summary>Stores the flag; a given colour becomes bytes as component × 256, clamped and rounded (1.0 gives 255, 0.5 gives 128).</summary>
    public void SetCustomColor(bool useCustomColor, Color? customColor = null)
    {
        _useCustomColor = useCustomColor;
        // Without a colour only the flag changes; the earlier colour and its bytes stay.
        if (customColor is not { } colour) return;
        _customColor = colour;
        CustomR = Utils.ClampByte(colour.R * 256f);
        CustomG = Utils.ClampByte(colour.G * 256f);
        CustomB = Utils.ClampByte(colour.B * 256f);
        CustomA = Utils.ClampByte(colour.A * 256f);
    }

    public void SetChannelMask(ChannelMask mask)
    {
        _channelMask = mask;
        ApplyChannelMask();
    }

    private void ApplyChannelMask()
    {
        // A mask of R and B is 1 + 4 = 5, which sets DrawRed and DrawBlue and clears the other
        // two.
        DrawRed = (_channelMask & ChannelMask.R) != 0;
        DrawGreen = (_channelMask & ChannelMask.G) != 0;
        DrawBlue = (_channelMask & ChannelMask.B) != 0;
        DrawAlpha = (_channelMask & ChannelMask.A) != 0;
    }

    protected override void OnDestroy() => StampPixels = Array.Empty<byte>();
}
