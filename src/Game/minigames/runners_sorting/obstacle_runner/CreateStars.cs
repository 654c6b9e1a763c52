/*
 * On waking, places the configured number of template copies under its own transform, at random
 * points within the area's bounds, and makes none if the area or template is unset.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>Scatters copies of a star picture over an area, each in a random colour and size.</summary>
public sealed class CreateStars : Behaviour
{
    [SerializeField] private BoxCollider2D? _area;
    [SerializeField] private SvgRenderer? _template;
    [SerializeField] private List<Color> _randomColors = new();
    [SerializeField] private int _count = 100;

    protected override void Awake()
    {
        if (_area == null || _template == null) return;
        var bounds = _area.Bounds;
        for (int i = 0; i < _count; i++)
        {
            var star = Instantiate(_template.GameObject, Transform);
            var renderer = star.GetComponent<SvgRenderer>();
            // With no colours listed, the copy keeps the template's colour.
            if (renderer != null && _randomColors.Count > 0) renderer.Color = _randomColors[Engine.Random.Range(0, _randomColors.Count)];
            var z = star.Transform.Position.Z;
            // Only x and y are random; z stays as instantiated.
            star.Transform.Position = new Vector3(Engine.Random.Range(bounds.Min.X, bounds.Max.X), Engine.Random.Range(bounds.Min.Y, bounds.Max.Y), z);
            // One draw scales all three axes, so the picture keeps its proportions.
            star.Transform.LocalScale = Vector3.One * Engine.Random.Range(0.3f, 0.6f);
        }
    }
}
