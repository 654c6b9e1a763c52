/*
 * Walks the cached match updaters and hands each active one both libraries, which it passes on to
 * the sprite updaters it gathered.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Gives the level's match updaters the picture sets their objects and slots draw from.</summary>
public class SpriteAssetsModifier : DifficultyModifier
{
    [SerializeField] private SpriteLibrary? _objectSpriteLibrary;
    [SerializeField] private SpriteLibrary? _slotSpriteLibrary;

    public SpriteLibrary? ObjectSpriteLibrary { get => _objectSpriteLibrary; set => _objectSpriteLibrary = value; }

    public SpriteLibrary? SlotSpriteLibrary { get => _slotSpriteLibrary; set => _slotSpriteLibrary = value; }

    public override void ApplyModifier(TemplateComponentsCache cache)
    {
        foreach (var match in cache.MatchUpdater)
        {
            if (match == null || !match.GameObject.ActiveInHierarchy) continue;
            // The updater forwards to the lists it filled in OnEnable, so it has to have been
            // enabled before this modifier runs; a null library is passed on as it is.
            match.ResetObjectSpriteLibrary(_objectSpriteLibrary);
            match.ResetSlotSpriteLibrary(_slotSpriteLibrary);
        }
    }
}
