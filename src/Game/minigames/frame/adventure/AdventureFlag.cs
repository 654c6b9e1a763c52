/*
 * Switches a map point between its waiting and reached looks. The base class's Initialized stores
 * PathIndex and then calls one of the two overrides here, so the index is known by the time
 * OriginalState picks the flag picture with it.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>A flag with its own picture per point over a yellow dot; once reached only a green dot stays.</summary>
public sealed class AdventureFlag : AdventureFlagBase
{
    [SerializeField] private SvgImage? _dot;
    [SerializeField] private SvgImage? _flag;
    [SerializeField] private SvgPicture? _dotGreenAsset;
    [SerializeField] private SvgPicture? _dotYellowAsset;
    [SerializeField] private SvgPicture?[] _flagAssets = Array.Empty<SvgPicture?>();

    public SvgImage? Dot { get => _dot; set => _dot = value; }
    public SvgImage? Flag { get => _flag; set => _flag = value; }
    public SvgPicture? DotGreenAsset { get => _dotGreenAsset; set => _dotGreenAsset = value; }
    public SvgPicture? DotYellowAsset { get => _dotYellowAsset; set => _dotYellowAsset = value; }
    public SvgPicture?[] FlagAssets { get => _flagAssets; set => _flagAssets = value; }

    /// <summary>Whether the flag is still up (the point not reached yet).</summary>
    public bool IsFlagShown => _flag != null && _flag.GameObject.ActiveSelf;

    public override void ReachTheGoal()
    {
        // The base call raises the reached event, so its listeners run before the dot and flag
        // change.
        base.ReachTheGoal();
        if (_dot != null)
        {
            _dot.Picture = _dotGreenAsset;
            _dot.GameObject.SetActive(true);
        }
        _flag?.GameObject.SetActive(false);
    }

    public override void OriginalState()
    {
        if (_flag != null)
        {
            _flag.GameObject.SetActive(true);
            // An index outside the array keeps the picture already on the flag: with ten pictures,
            // point 10 shows whatever its template carried.
            if (PathIndex >= 0 && PathIndex < _flagAssets.Length) _flag.Picture = _flagAssets[PathIndex];
        }
        if (_dot != null)
        {
            _dot.Picture = _dotYellowAsset;
            _dot.GameObject.SetActive(true);
        }
    }
}
