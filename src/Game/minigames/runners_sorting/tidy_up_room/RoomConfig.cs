using BravikWorld.InputSound;

namespace BravikWorld.RunnersSorting;

/// <summary>The room of a room type: its template and the voice naming it.</summary>
[Serializable]
public sealed class RoomConfig
{
    public int TrashType;
    public TidyUpRooms? Template;
    public SoundInfo? TypeVoice;
}
