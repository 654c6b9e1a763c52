using BravikWorld.Engine;

namespace BravikWorld.Shell;

/// <summary>
/// Hands a splash button's picture texture back to its picture's cache as the splash goes, so the menu and every
/// scene after it no longer keep the button's raster: the splash is not shown again in a run.
/// </summary>
public sealed class SplashPictureTexture : Behaviour
{
    private SvgPicture? _picture;
    private Texture2D? _texture;

    /// <summary>The texture <paramref name="picture"/> handed out by its GetTexture for this object's image.</summary>
    public void Hold(SvgPicture picture, Texture2D texture)
    {
        _picture = picture;
        _texture = texture;
    }

    protected override void OnDestroy()
    {
        if (_picture is { IsDestroyed: false } picture) picture.ReleaseTextureNow(_texture);
        _picture = null;
        _texture = null;
        base.OnDestroy();
    }
}
