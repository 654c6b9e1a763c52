using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Varies a new level through its component cache; modifiers are shared assets and never change by their use.</summary>
public abstract class DifficultyModifier : DataAsset
{
    public virtual void ApplyModifier(TemplateComponentsCache cache)
    {
    }
}
