using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>
/// The things a runner level has sent along its tracks and got back: a thing that ends by itself is hidden and
/// kept, and the next request for its template gets it back as it was made, so steady play makes no new ones.
/// </summary>
public sealed class ObstaclePool
{
    private readonly Dictionary<Template, Stack<AvoidObstacleItem>> _free = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AvoidObstacleItem, Made> _made = new(ReferenceEqualityComparer.Instance);
    // Things handed back with a delay, hidden once their time has come.
    private readonly List<(AvoidObstacleItem Item, double Due)> _returning = new();
    private readonly List<AvoidObstacleItem> _spent = new();
    // Copies made by a fill, shown until it ends.
    private readonly List<AvoidObstacleItem> _filling = new();
    // Tells the copies this pool left from those of other pools, without the left things holding the pool.
    private static int _pools;
    private readonly int _number = Interlocked.Increment(ref _pools);

    /// <summary>
    /// Things made or taken from an earlier level since the level began (kept ones and ones it left included); a copy
    /// it left at its own end and took back for a late send is not counted again.
    /// </summary>
    public int MadeCount { get; private set; }

    /// <summary>Adds the things kept for sending again to <paramref name="into"/>.</summary>
    public void GetKept(List<AvoidObstacleItem> into)
    {
        foreach (var free in _free.Values) into.AddRange(free);
    }

    /// <summary>
    /// A kept thing of <paramref name="template"/> as it was made (its own, else one an ended level left, which is where
    /// its own go once it has ended and a send still due comes), or a new one under <paramref name="parent"/>.
    /// </summary>
    public AvoidObstacleItem? Take(Template template, Transform? parent)
    {
        FinishFill();
        if (_free.TryGetValue(template, out var free))
        {
            while (free.Count > 0)
            {
                var kept = free.Pop();
                if (EngineObject.IsAlive(kept)) return Send(kept);
            }
        }
        if (TakeLeft(template, parent) is { } left) return Send(left);
        var go = template.Instantiate(parent);
        var item = go.GetComponent<AvoidObstacleItem>();
        if (item == null)
        {
            EngineObject.Destroy(go);
            return null;
        }
        Own(item, Made.Record(template, item));
        return item;
    }

    // A kept copy shown again as it was made.
    private AvoidObstacleItem Send(AvoidObstacleItem kept)
    {
        _made[kept].Restore();
        kept.Reuse();
        kept.Transform.SetAsLastSibling();
        kept.GameObject.SetActive(true);
        return kept;
    }

    // A copy this pool hands out and takes back from now on; one it had itself left is not counted again.
    private void Own(AvoidObstacleItem item, Made made, bool counted = true)
    {
        _made[item] = made;
        if (counted) MadeCount++;
        item.ReturnTo = this;
    }

    /// <summary>
    /// Makes copies of <paramref name="template"/> under <paramref name="parent"/> until <paramref name="count"/> are
    /// kept or being filled, so a level's sends take kept ones from its start; <see cref="EndFill"/> hides them.
    /// </summary>
    public void Fill(Template template, Transform? parent, int count) => FillSome(template, parent, count, int.MaxValue);

    /// <summary>
    /// As <see cref="Fill"/>, a few copies in each <see cref="Update"/> from the next on, each few made and hidden in
    /// its frame: a level built during play makes its copies over the frames of its start instead of in one.
    /// </summary>
    public void FillInParts(Template template, Transform? parent, int count) => _waiting.Enqueue((template, parent, count));

    /// <summary>Whether copies are still waiting to be made.</summary>
    public bool IsFilling => _waiting.Count > 0;

    /// <summary>Called with the copies a fill has just kept.</summary>
    public Action<List<AvoidObstacleItem>>? Kept { get; set; }

    // Fills waiting to be made in parts, in the order asked.
    private readonly Queue<(Template Template, Transform? Parent, int Count)> _waiting = new();
    private const int CopiesAFrame = 4;

    /// <summary>Makes every copy still waiting now, as a request that cannot wait for them does.</summary>
    public void FinishFill()
    {
        while (_waiting.Count > 0)
        {
            var (template, parent, count) = _waiting.Dequeue();
            Fill(template, parent, count);
        }
        EndFill();
    }

    private void FillStep()
    {
        if (_waiting.Count == 0) return;
        var (template, parent, count) = _waiting.Peek();
        // A template's first copy has its pictures readied at every size: that one is made alone.
        int most = _warmed.Contains(template) ? CopiesAFrame : 1;
        if (FillSome(template, parent, count, most)) _waiting.Dequeue();
        EndFill();
    }

    // Makes at most `most` copies towards `count`; answers whether the template has its count.
    private bool FillSome(Template template, Transform? parent, int count, int most)
    {
        if (!_free.TryGetValue(template, out var free)) _free[template] = free = new Stack<AvoidObstacleItem>();
        int filling = 0;
        foreach (var item in _filling)
            if (ReferenceEquals(_made[item].Template, template)) filling++;
        for (; free.Count + filling < count; filling++)
        {
            if (most-- <= 0) return false;
            var item = TakeLeft(template, parent);
            if (item != null)
            {
                // Its pictures were readied at every size when the level it comes from made it.
                _warmed.Add(template);
                _filling.Add(item);
                continue;
            }
            var go = template.Instantiate(parent);
            item = go.GetComponent<AvoidObstacleItem>();
            if (item == null)
            {
                EngineObject.Destroy(go);
                return true;
            }
            Own(item, Made.Record(template, item));
            _filling.Add(item);
        }
        return true;
    }

    // Once the level has ended, what it hides goes to the game's left things.
    private LeftThings? _leftTo;

    /// <summary>
    /// The level has ended and sends nothing more: what it keeps hidden, and each thing it hides from now on, goes to
    /// the levels after it, which take such copies in place of making new ones.
    /// </summary>
    public void Retire()
    {
        if (_leftTo != null) return;
        // Copies still waiting to be made are not needed any more.
        _waiting.Clear();
        EndFill();
        _leftTo = LeftThings.OfGame();
        if (_leftTo == null) return;
        foreach (var free in _free.Values)
            while (free.Count > 0) LeaveBehind(free.Pop());
    }

    private void LeaveBehind(AvoidObstacleItem item)
    {
        if (!_made.Remove(item, out var made) || !EngineObject.IsAlive(item) || !EngineObject.IsAlive(_leftTo)) return;
        item.ReturnTo = null;
        _leftTo!.Put(item, made, _number);
    }

    // A hidden copy of `template` an ended level left, moved under `parent` and handed back here from now on.
    private AvoidObstacleItem? TakeLeft(Template template, Transform? parent)
    {
        if (LeftThings.Current?.Take(template) is not var (item, made, from)) return null;
        Own(item, made, from != _number);
        item.Transform.SetParent(parent, false);
        return item;
    }

    /// <summary>
    /// Gives the filled copies their bodies while they are still shown, so each comes back with its body kept as a
    /// handed-back thing does, then hides and keeps them.
    /// </summary>
    public void EndFill()
    {
        if (_filling.Count == 0) return;
        // Room for every thing made to be met or handed back at once.
        if (_spent.Capacity < _made.Count) _spent.Capacity = _made.Count;
        if (_returning.Capacity < _made.Count) _returning.Capacity = _made.Count;
        Physics2D.SyncTransforms();
        WarmUpFilled();
        foreach (var item in _filling)
        {
            item.Keep();
            item.GameObject.SetActive(false);
            _free[_made[item].Template].Push(item);
        }
        Kept?.Invoke(_filling);
        _filling.Clear();
    }

    // Things shrink away when met or run out and letters pop in big: each template's pictures are made now at every
    // size they pass through, so no raster is made while a child plays.
    internal static readonly float[] PlayedScales = FirstUseWarmUp.ShrinkingFrom(WarmUpTop);
    private const float WarmUpTop = 1.25f;
    private readonly HashSet<Template> _warmed = new(ReferenceEqualityComparer.Instance);

    private void WarmUpFilled()
    {
        foreach (var item in _filling)
            if (_warmed.Add(_made[item].Template)) FirstUseWarmUp.FigureAhead(item.GameObject, PlayedScales);
    }

    /// <summary>How many things can be on the way at once, all of one template in the worst case.</summary>
    /// <param name="runSeconds">The longest a thing takes along the way at speed 1.</param>
    /// <param name="slowest">The slowest thing's speed factor.</param>
    /// <param name="intervalTime">The least wait between two requests at speed 1.</param>
    /// <remarks>One more for a thing met or run out that stays while it shrinks or sounds.</remarks>
    public static int OutAtOnce(float runSeconds, float slowest, float intervalTime)
    {
        if (!(runSeconds > 0f) || !(slowest > 0f) || !(intervalTime > 0f)) return 0;
        return (int)Math.Min(64f, MathF.Ceiling(runSeconds / slowest / intervalTime)) + 1;
    }

    /// <summary>Takes a thing back after <paramref name="delay"/> seconds of game time (at once for 0), where a destroy would have removed it.</summary>
    internal void Return(AvoidObstacleItem item, float delay)
    {
        if (delay <= 0f)
        {
            Hide(item);
            return;
        }
        for (int i = 0; i < _returning.Count; i++)
            if (ReferenceEquals(_returning[i].Item, item)) return;
        _returning.Add((item, Time.TimeAsDouble + delay));
    }

    /// <summary>A thing the item met: it stays where it is until its destroy event has run out, then it is kept.</summary>
    internal void Spent(AvoidObstacleItem item)
    {
        if (!_spent.Contains(item)) _spent.Add(item);
    }

    /// <summary>Hides the things whose time has come; called every frame by the level.</summary>
    public void Update()
    {
        FillStep();
        for (int i = _spent.Count - 1; i >= 0; i--)
        {
            var item = _spent[i];
            if (EngineObject.IsAlive(item) && !item.DestroyEventOver()) continue;
            _spent.RemoveAt(i);
            Hide(item);
        }
        double now = Time.TimeAsDouble;
        for (int i = _returning.Count - 1; i >= 0; i--)
        {
            if (_returning[i].Due > now + 1e-9) continue;
            var item = _returning[i].Item;
            _returning.RemoveAt(i);
            Hide(item);
        }
    }

    private void Hide(AvoidObstacleItem item)
    {
        if (!EngineObject.IsAlive(item) || !_made.TryGetValue(item, out var made) || item.IsKept) return;
        // A thing handed back twice (run out of track while fading out) goes once; the later time is void.
        for (int i = _returning.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_returning[i].Item, item)) _returning.RemoveAt(i);
        _spent.Remove(item);
        item.Keep();
        item.GameObject.SetActive(false);
        if (_leftTo != null)
        {
            LeaveBehind(item);
            return;
        }
        if (!_free.TryGetValue(made.Template, out var free)) _free[made.Template] = free = new Stack<AvoidObstacleItem>();
        free.Push(item);
    }

    /// <summary>A thing's template and how it was when it was made.</summary>
    internal sealed class Made(Template template, MadeState state)
    {
        public Template Template { get; } = template;

        public static Made Record(Template template, AvoidObstacleItem item) => new(template, MadeState.Record(item));

        public void Restore() => state.Restore();
    }
}
