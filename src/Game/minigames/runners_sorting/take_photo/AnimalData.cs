using BravikWorld.Engine;

namespace BravikWorld.Minigames.TakePhoto;

/// <summary>One photographable animal: its title and the pictures of its photo and album slot.</summary>
[Serializable]
public sealed class AnimalData
{
    public AnimalStateMachine? Animal;
    public string AnimalName = "";
    public SvgPicture? PhotoCard;
    public SvgPicture? Photo;
    public SvgPicture? IconOutline;
    public SvgPicture? IconBackground;
}
