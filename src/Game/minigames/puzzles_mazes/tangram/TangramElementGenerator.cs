using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Tangram;

/// <summary>Builds the visible element of a slot or a piece from its type value and hands its outline to the owner's collider.</summary>
public static class TangramElementGenerator
{
    public const string CollidersError = "FAILED TO UPDATE COLLIDERS";

    /// <summary>
    /// A copy of the shape's template under <paramref name="parent"/>, turned by the type's angle, coloured by its
    /// colour (a slot takes the empty-slot alpha) and scaled by its size times <paramref name="fitShapeScale"/>; none
    /// when the configuration lacks the shape's template.
    /// </summary>
    public static GameObject? Create(string name, TangramConfiguration configuration, TangramTypes value, bool isSlot, Transform parent, float fitShapeScale)
    {
        int shape = TangramTypesHandler.GetIndex(value, TangramMatchGroupType.Shape);
        int color = TangramTypesHandler.GetIndex(value, TangramMatchGroupType.Color);
        int angle = TangramTypesHandler.GetIndex(value, TangramMatchGroupType.Angle);
        int size = TangramTypesHandler.GetIndex(value, TangramMatchGroupType.Size);

        var templates = isSlot ? configuration.slotShapeConfiguration : configuration.objectShapeConfiguration;
        var template = shape < templates.Length ? templates[shape].shapeValue : null;
        if (template == null)
        {
            EngineLog.Error($"{nameof(TangramElementGenerator)}: no {(isSlot ? "slot" : "piece")} template for {TangramTypesHandler.GetDescription(value)}");
            return null;
        }
        // A missing colour, angle or size entry falls back to white, no turn and scale 1.
        var tint = color < configuration.colorConfiguration.Length ? configuration.colorConfiguration[color].colorValue : Color.White;
        if (isSlot) tint.A = configuration.EmptySlotColor.A;
        float degrees = angle < configuration.angleConfiguration.Length ? configuration.angleConfiguration[angle].angleValue : 0f;
        float scale = (size < configuration.sizeConfiguration.Length ? configuration.sizeConfiguration[size].sizeValue : 1f) * fitShapeScale;

        var element = template.Instantiate(parent);
        element.Transform.LocalRotation = Quaternion.Euler(0f, 0f, degrees);
        foreach (var updater in element.GetComponentsInChildren<ColorUpdater>(true)) updater.ReceiveColor(tint);
        element.Transform.LocalScale = new Vector3(scale, scale, scale);
        element.Name = name;
        PatchColliderShape(parent, element.Transform);
        return element;
    }

    /// <summary>Moves the child's collider outline, turned and scaled as the child is, into the parent's collider.</summary>
    public static void PatchColliderShape(Transform parent, Transform child)
    {
        var target = parent.GetComponent<PolygonCollider2D>();
        var source = child.GetComponent<PolygonCollider2D>();
        if (target == null || source == null)
        {
            EngineLog.Error(CollidersError);
            return;
        }
        var points = source.Points;
        for (int i = 0; i < points.Length; i++)
        {
            var world = child.TransformPoint(new Vector3(points[i].X, points[i].Y, 0f));
            var local = parent.InverseTransformPoint(world);
            points[i] = new Vector2(local.X, local.Y);
        }
        target.Points = points;
        EngineObject.DestroyImmediate(source);
    }
}
