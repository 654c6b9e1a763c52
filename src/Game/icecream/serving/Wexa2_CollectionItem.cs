using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>One catalogue entry on the collection page: its picture, earned or still missing.</summary>
public sealed class Wexa2_CollectionItem : Behaviour
{
    public SvgRenderer? _icon;

    public SvgPicture? Icon => _icon?.Picture;

    public void SetIcon(SvgPicture? picture)
    {
        if (_icon != null) _icon.Picture = picture;
    }
}
