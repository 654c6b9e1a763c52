/*
 * Connects a level instance to the painting game. ConfigureLevel must run first: it finds the
 * painting component in the instance and builds the level, and the intro, next and previous calls
 * are then forwarded to that component.
 */
using BravikWorld.Engine;
using BravikWorld.Painting;

namespace BravikWorld.Colouring;

/// <summary>A painting level: a blank canvas, colour pens and a sticker, then the picture presented.</summary>
public sealed class LiteGameColorLevelGenerator : LiteGameLevelGenerator
{
    public new const string AssetName = "Color";

    [SerializeField] private int _squidCount = 1;
    [SerializeField] private ColorsConfigManager? _colorsConfiguration;
    private LiteGameInteractVideoLevelColors? _colors;

    public int SquidCount => _squidCount;

    /// <summary>The painting level of the current instance.</summary>
    public LiteGameInteractVideoLevelColors? Colors => _colors;

    public override void ConfigureLevel(GameObject level)
    {
        // The search includes inactive children; without a match the level stays unconfigured and
        // the forwarded calls do nothing or return false.
        _colors = level.GetComponentInChildren<LiteGameInteractVideoLevelColors>(true);
        if (_colors == null) return;
        // The component is initialized before its level is generated from the sticker count and
        // colour configuration.
        _colors.Initialize();
        _colors.GenerateLevel(_squidCount, _colorsConfiguration);
    }

    public override void StartIntroSound() => Live?.PlayIntroAnimation();

    public override bool NextGame() => Live?.NextGame() ?? false;

    public override bool PreviousGame() => Live?.PreviousGame() ?? false;

    private LiteGameInteractVideoLevelColors? Live => _colors != null ? _colors : null;
}
