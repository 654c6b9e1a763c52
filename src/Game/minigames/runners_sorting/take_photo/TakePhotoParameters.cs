using BravikWorld.Playables;

namespace BravikWorld.Minigames.TakePhoto;

/// <summary>A photo walk draws nothing per level: its parameters are empty.</summary>
public sealed class TakePhotoParameters : IMinigameParameters
{
}
