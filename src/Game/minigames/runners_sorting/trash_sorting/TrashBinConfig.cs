using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.RunnersSorting;

/// <summary>The bin of a trash type: its template, its label picture and the voice naming the type.</summary>
[Serializable]
public sealed class TrashBinConfig
{
    public int TrashType;
    public TrashSortingTrashBin? Template;
    public SvgPicture? MainImage;
    public SoundInfo? TypeVoice;
}
