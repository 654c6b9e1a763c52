/*
 * Turns a LegoConfiguration into live blocks for LegoController. Build looks up a template for
 * each entry, clones it at the shared start point and scale, and passes the entry to
 * Lego.Initialize; the blocks stay there until PlayAppearingAnimation moves them.
 */
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Clones the blocks of one construction at a start point, in the construction's order.</summary>
public class LegoBuilder
{
    private readonly List<Lego> _legos = new();
    private readonly LegoTemplateLibrary _legoLibrary;
    private readonly LegoConfiguration _legoCongfig;
    private readonly Transform? _legoParent;
    private readonly Vector3 _startWorldPosition;
    private readonly Vector3 _startLocalScale;

    public LegoBuilder(LegoTemplateLibrary library, LegoConfiguration construction, Transform? parent, Vector3 startWorldPosition, Vector3 startLocalScale)
    {
        _legoLibrary = library;
        _legoCongfig = construction;
        _legoParent = parent;
        _startWorldPosition = startWorldPosition;
        _startLocalScale = startLocalScale;
    }

    /// <summary>An entry whose shape has no template is skipped.</summary>
    public List<Lego> Build()
    {
        // The same list is returned by each call, so a second Build on one builder also empties
        // the result of the first.
        _legos.Clear();
        foreach (var entry in _legoCongfig.Entries)
        {
            var template = _legoLibrary.GetTemplate(entry.Shape);
            if (template == null) continue;
            var copy = EngineObject.Instantiate(template, _startWorldPosition, Quaternion.Identity, _legoParent);
            copy.Transform.Position = _startWorldPosition;
            // LegoController passes zero here, so a block can't be seen until its appearing
            // animation scales it up.
            copy.Transform.LocalScale = _startLocalScale;
            var lego = copy.GetComponent<Lego>();
            if (lego == null)
            {
                EngineLog.Error("LegoBuilder: the block template " + template.Name + " has no Lego component.");
                // Removes the clone, which would otherwise stay under the parent without being
                // tracked.
                EngineObject.Destroy(copy);
                continue;
            }
            lego.Initialize(entry);
            _legos.Add(lego);
        }
        return _legos;
    }
}
