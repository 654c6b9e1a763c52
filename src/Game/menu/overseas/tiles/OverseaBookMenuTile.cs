namespace BravikWorld.Menu;

/// <summary>A book entry on the overseas main page, with the base tile's behaviour.</summary>
public class OverseaBookMenuTile : MenuBaseTile
{
}
