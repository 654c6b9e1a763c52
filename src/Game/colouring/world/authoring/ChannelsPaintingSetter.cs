/*
 * Start hands the stored colour or texture to the painter in a single call chosen by the setting
 * type. Nothing here applies it again, so a property changed after Start only alters the stored
 * value.
 */
using BravikWorld.Engine;
using BravikWorld.Painting;

namespace BravikWorld.Colouring;

/// <summary>An authoring aid: gives a region painter one fixed paint setting when the scene starts, to try a page by hand.</summary>
public sealed class ChannelsPaintingSetter : Behaviour
{
    [SerializeField] private ChannelsPainting? _channelsPainting;
    [SerializeField] private ChannelsPaintingType _testSettingType = ChannelsPaintingType.Color;
    [SerializeField] private Color _testSettingColor = Color.White;
    /// <summary>
    /// Shared by the Texture and Scrape settings; the Color setting ignores it.
    /// </summary>
    [SerializeField] private Texture2D? _testSettingTexture;

    public ChannelsPainting? ChannelsPainting { get => _channelsPainting; set => _channelsPainting = value; }

    public ChannelsPaintingType TestSettingType { get => _testSettingType; set => _testSettingType = value; }

    public Color TestSettingColor { get => _testSettingColor; set => _testSettingColor = value; }

    public Texture2D? TestSettingTexture { get => _testSettingTexture; set => _testSettingTexture = value; }

    protected override void Start()
    {
        if (_channelsPainting == null) return;
        // Just one setter runs, and a type outside these three leaves the painter as it was.
        switch (_testSettingType)
        {
            case ChannelsPaintingType.Color: _channelsPainting.SetPaintByColor(_testSettingColor); break;
            case ChannelsPaintingType.Texture: _channelsPainting.SetPaintByTexture(_testSettingTexture); break;
            case ChannelsPaintingType.Scrape: _channelsPainting.SetPaintByScrape(_testSettingTexture); break;
        }
    }
}
