namespace BravikWorld.Minigames.TakePhoto;

/// <summary>What the photographer is doing.</summary>
public enum BravikStateEnum
{
    Idle = 0,
    Walk = 1,
    TakePhoto = 2,
}
