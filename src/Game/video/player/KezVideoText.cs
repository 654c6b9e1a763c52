using BravikWorld.Engine;

namespace BravikWorld.Video;

/// <summary>A text of the video controls: a time or the message line.</summary>
public abstract class KezVideoText : Behaviour
{
    [SerializeField] private VideoTextType videoTextType;

    public VideoTextType Type { get => videoTextType; set => videoTextType = value; }

    public abstract void SetText(string text);

    public virtual void SetEnable(bool enable) => GameObject.SetActive(enable);
}
