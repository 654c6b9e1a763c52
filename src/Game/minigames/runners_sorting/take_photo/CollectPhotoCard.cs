using BravikWorld.Engine;

namespace BravikWorld.Minigames.TakePhoto;

/// <summary>A photo on the album's end screen.</summary>
public sealed class CollectPhotoCard : Behaviour
{
    [SerializeField] private SvgRenderer? _bigPhoto;
    [SerializeField] private TextMesh? _bigPhotoTitle;

    public SvgRenderer? BigPhoto => _bigPhoto;

    public void SetBigPhoto(SvgPicture? picture, string name)
    {
        if (_bigPhoto != null) _bigPhoto.Picture = picture;
        if (_bigPhotoTitle != null) _bigPhotoTitle.Text = name;
    }
}
