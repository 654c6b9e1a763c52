namespace BravikWorld.Menu;

/// <summary>A content tile of an overseas game page: the catalogue tile, launching the content's path and showing its picture.</summary>
public class OverseaGameMenuTile : GameMenuTile
{
}
