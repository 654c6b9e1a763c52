using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>One tag shown on a tile: its icon and its translated name.</summary>
public class GameCategoryItem : Behaviour
{
    [SerializeField] private SvgImage? _icon;
    [SerializeField] private UiText? _title;

    public SvgImage? Icon { get => _icon; set => _icon = value; }
    public UiText? Title { get => _title; set => _title = value; }

    /// <summary>A colour of (almost) no length leaves the template's title colour.</summary>
    public void Initialize(SvgPicture? asset, string title, Color colour)
    {
        if (_icon != null) _icon.Picture = asset;
        if (_title == null) return;
        _title.Text = LocalizeStringManager.Translate(title);
        if (colour.R * colour.R + colour.G * colour.G + colour.B * colour.B + colour.A * colour.A >= 1e-10f) _title.Color = colour;
    }
}
