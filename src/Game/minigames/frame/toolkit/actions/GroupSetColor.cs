/*
 * InvokeAction starts one colour tween per sprite and sets the vector renderers in the same call,
 * so in a mixed group the vector pictures reach the target colour _tweenTime seconds before the
 * sprites. The sprite tweens are kept in a list for OnDestroy to kill.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Tweens sprites to a colour and sets vector pictures to it at once.</summary>
public class GroupSetColor : Invokable
{
    [SerializeField] private float _tweenTime = 0.2f;
    [SerializeField] private Color _targetColor = Color.White;
    [SerializeField] private SpriteRenderer?[] _sprites = Array.Empty<SpriteRenderer?>();
    [SerializeField] private SvgRenderer?[] _svgs = Array.Empty<SvgRenderer?>();
    private readonly List<Tween> _cachedTweeens = new();

    public Color TargetColor { get => _targetColor; set => _targetColor = value; }

    public SpriteRenderer?[] Sprites { get => _sprites; set => _sprites = value ?? Array.Empty<SpriteRenderer?>(); }

    public SvgRenderer?[] Svgs { get => _svgs; set => _svgs = value ?? Array.Empty<SvgRenderer?>(); }

    public override void InvokeAction()
    {
        foreach (var sprite in _sprites)
        {
            if (sprite == null) continue;
            var target = sprite;
            // The sprite may be destroyed while its tween runs, so each write first checks that it
            // is alive.
            _cachedTweeens.Add(Tween.To(() => target.Color, c => { if (EngineObject.IsAlive(target)) target.Color = c; }, _targetColor, _tweenTime).SetTarget(target));
        }
        foreach (var svg in _svgs)
            if (svg != null) svg.Color = _targetColor;
    }

    protected override void OnDestroy()
    {
        // The sprites can outlive this component, and their tweens would otherwise go on colouring
        // them.
        foreach (var tween in _cachedTweeens) tween.Kill();
        _cachedTweeens.Clear();
    }
}
