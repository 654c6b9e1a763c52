namespace BravikWorld.Engine;

public enum LineTextureMode
{
    /// <summary>The texture spans the whole line once.</summary>
    Stretch = 0,
    /// <summary>The texture repeats every world unit (times the material's texture scale).</summary>
    Tile = 1,
}
