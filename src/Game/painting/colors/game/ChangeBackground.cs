using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Playables;

namespace BravikWorld.Painting;

/// <summary>The Colors game's backdrop: the beach changes from one game start to the next.</summary>
public sealed class ChangeBackground : Behaviour
{
    private static readonly PerEngineState<Shared> _shared = new();

    [SerializeField] private SvgRenderer? _frontBackground;
    [SerializeField] private ColorAssetsConfig[] _frontBackgroundAssetsConfig = Array.Empty<ColorAssetsConfig>();

    /// <summary>The backdrop this game shows.</summary>
    public static ColorAssetsType CurrentAssetsType => (ColorAssetsType)_shared.Value.ColorAssetsType;

    protected override void Awake()
    {
        var shared = _shared.Value;
        shared.ColorAssetsType = shared.AssetsTypeIndex;
        // Only a new game (not a level built inside one) moves the backdrop on.
        if (PlayablesController.Instance?.CurrentMinigame == null)
            shared.AssetsTypeIndex = shared.AssetsTypeIndex == (int)ColorAssetsType.Beach01 ? (int)ColorAssetsType.Beach02 : (int)ColorAssetsType.Beach01;
        if (_frontBackground == null) return;
        foreach (var config in _frontBackgroundAssetsConfig)
        {
            if ((int)config.AssetsType != shared.ColorAssetsType) continue;
            _frontBackground.Picture = config.Asset;
            return;
        }
    }

    private sealed class Shared
    {
        public int AssetsTypeIndex = (int)global::BravikWorld.Painting.ColorAssetsType.Beach01;
        public int ColorAssetsType;
    }
}
