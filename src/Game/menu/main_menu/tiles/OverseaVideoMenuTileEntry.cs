using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>An overseas video series tile's entry, with the series colour.</summary>
public class OverseaVideoMenuTileEntry : MenuTileEntry
{
    public Color Color = Color.White;
}
