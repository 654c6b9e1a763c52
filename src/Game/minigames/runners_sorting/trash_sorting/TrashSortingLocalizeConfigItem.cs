using BravikWorld.Framework;

namespace BravikWorld.RunnersSorting;

/// <summary>The trash sorting content used for one language.</summary>
[Serializable]
public sealed class TrashSortingLocalizeConfigItem
{
    public KezBaseLanguage Language;
    public TrashSortingConfiguration? Configuration;
}
