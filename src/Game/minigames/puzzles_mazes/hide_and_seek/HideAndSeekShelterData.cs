using BravikWorld.Engine;

namespace BravikWorld.Minigames.HideAndSeek;

/// <summary>Where a hiding place of a layout stands and where characters jump out of it.</summary>
[Serializable]
public sealed class HideAndSeekShelterData
{
    public int ShelterID;
    public Vector3 LocalPosition;
    public Vector3 LocalScale = Vector3.One;
    public Vector3 LocalEulerAngles;
    public Vector2[] JumpOutPoints = Array.Empty<Vector2>();
}
