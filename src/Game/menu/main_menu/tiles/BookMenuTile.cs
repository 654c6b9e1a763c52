namespace BravikWorld.Menu;

/// <summary>A plain menu tile.</summary>
public class BookMenuTile : MenuBaseTile
{
}
