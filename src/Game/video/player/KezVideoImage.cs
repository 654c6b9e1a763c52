using BravikWorld.Engine;

namespace BravikWorld.Video;

/// <summary>An image of the video controls, shown or hidden by the UI (the error picture).</summary>
public class KezVideoImage : Behaviour
{
    [SerializeField] private VideoImageType videoImageType;

    public VideoImageType Type { get => videoImageType; set => videoImageType = value; }

    public virtual void Show(bool show) => GameObject.SetActive(show);
}
