using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Varies a new level through its component cache; each kind of modifier is its own asset.</summary>
public abstract class DifficultyModifier : DataAsset
{
    public virtual void ApplyModifier(TemplateComponentsCache cache)
    {
    }
}

/// <summary>Matches a level's objects to their slots when the level is set up.</summary>
public class MatchUpdater : Behaviour
{
    public virtual void ApplyFilters()
    {
    }

    public virtual void ClearListeners()
    {
    }
}

/// <summary>Places a level's objects when the level is set up.</summary>
public class PositionUpdater : Behaviour
{
    public virtual void ApplyPositions()
    {
    }
}

/// <summary>Sets how many of a level's objects take part.</summary>
public class CountUpdater : Behaviour
{
}
