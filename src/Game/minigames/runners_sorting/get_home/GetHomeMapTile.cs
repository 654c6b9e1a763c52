/*
 * Gives a road tile at most one toy for each time it is laid. Laying it picks a slot, asks the
 * parent game controller for a toy template and places the toy there with a hint. Recycling the
 * tile takes the listener, hint and toy away, so the tile can be laid again empty.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.Runner;

namespace BravikWorld.Minigames.GetHome;

/// <summary>A tile of the road home; when laid it may get a toy from the game controller in one of its toy slots.</summary>
public sealed class GetHomeMapTile : ZunScrollMapTile
{
    [SerializeField] private Transform?[] _toySlots = Array.Empty<Transform?>();
    private GetHomeToy? _toy;

    public GetHomeToy? Toy => _toy;

    public override void OnSite()
    {
        base.OnSite();
        RandomGetToy();
    }

    public override void OffSite()
    {
        RecycleToy();
        base.OffSite();
    }

    public void RandomGetToy()
    {
        if (_toySlots.Length == 0) return;
        // The slot is drawn before the controller is asked, because a toy it returns counts
        // towards the level's limit; an empty slot uses up nothing.
        var slot = _toySlots[Engine.Random.Range(0, _toySlots.Length)];
        if (slot == null) return;
        var controller = GetComponentInParent<GetHomeGameController>(true);
        if (controller == null) return;
        var template = controller.GetRandomToy(Index);
        if (template == null) return;
        var go = template.Instantiate(slot);
        var toy = go.GetComponent<GetHomeToy>();
        if (toy == null)
        {
            EngineLog.Error($"Road tile '{Name}': toy template '{go.Name}' has no {nameof(GetHomeToy)}");
            Destroy(go);
            return;
        }
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalRotation = Quaternion.Identity;
        go.Transform.LocalScale = Vector3.One;
        _toy = toy;
        toy.PlayHint();
        toy.OnPlaying.AddListener(HandleToyPlaying);
    }

    public void RecycleToy()
    {
        if (_toy == null) return;
        _toy.OnPlaying.RemoveListener(HandleToyPlaying);
        _toy.StopHint();
        // Only a toy that still exists is destroyed, but the field is cleared either way, so a
        // second call does nothing.
        if (IsAlive(_toy)) Destroy(_toy.GameObject);
        _toy = null;
    }

    /// <summary>
    /// Runs at the first tap only, since it removes itself; the toy stays on the tile until
    /// recycling.
    /// </summary>
    private void HandleToyPlaying()
    {
        if (_toy == null) return;
        _toy.OnPlaying.RemoveListener(HandleToyPlaying);
        _toy.StopHint();
    }
}
