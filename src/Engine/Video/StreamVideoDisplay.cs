namespace BravikWorld.Engine;

/// <summary>
/// Shows a stream player's picture in the UI, or <see cref="DefaultTexture"/> while there is none (or while
/// detached from the player, so a still can cover a switch); fitted with its aspect kept, or stretched.
/// </summary>
public sealed class StreamVideoDisplay : Graphic
{
    private IStreamVideoPlayer? _player;

    /// <summary>The player whose picture is shown; null shows the default picture.</summary>
    public IStreamVideoPlayer? Player { get => _player; set => _player = value; }

    public Texture2D? DefaultTexture { get; set; }

    public VideoDisplayScaleMode ScaleMode { get; set; }

    /// <summary>What fills the rectangle while there is no picture at all (transparent: nothing).</summary>
    public Color EmptyColour { get; set; } = Color.Black;

    /// <summary>The picture drawn this frame.</summary>
    public Texture2D? ShownTexture => _player?.Texture ?? DefaultTexture;

    public override Texture2D? MainTexture => ShownTexture;

    /// <summary>Where the picture goes inside <paramref name="area"/>.</summary>
    public static Rect PictureRect(Rect area, int pictureWidth, int pictureHeight, VideoDisplayScaleMode mode)
    {
        if (mode == VideoDisplayScaleMode.Stretch || pictureWidth <= 0 || pictureHeight <= 0 || area.Width <= 0 || area.Height <= 0) return area;
        float scale = Math.Min(area.Width / pictureWidth, area.Height / pictureHeight);
        float width = pictureWidth * scale, height = pictureHeight * scale;
        return new Rect(area.X + (area.Width - width) / 2, area.Y + (area.Height - height) / 2, width, height);
    }

    protected override void OnPopulateMesh(UiMesh mesh)
    {
        var area = RectTransform.Rect;
        var picture = ShownTexture;
        if (picture == null)
        {
            if (EmptyColour.A > 0) mesh.AddQuad(area, new Rect(0, 0, 1, 1), EmptyColour * Color);
            return;
        }
        var rect = PictureRect(area, picture.Width, picture.Height, ScaleMode);
        mesh.AddQuad(rect, new Rect(0, 0, 1, 1), Color);
    }
}
