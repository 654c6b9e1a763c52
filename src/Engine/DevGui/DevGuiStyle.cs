/*
 * Holds the colours and sizes the controls draw with, in GUI pixels that DevGui scales; the
 * properties are init-only, so a variant is a new record.
 */
namespace BravikWorld.Engine;

/// <summary>Looks of developer GUI controls: font size, colours, padding.</summary>
public sealed record DevGuiStyle
{
    public float FontSize { get; init; } = 22f;
    public Color TextColor { get; init; } = new(0.95f, 0.95f, 0.95f, 1f);
    public Color BackgroundColor { get; init; } = new(0.12f, 0.12f, 0.14f, 0.85f);
    public Color ControlColor { get; init; } = new(0.25f, 0.27f, 0.32f, 1f);
    public Color HoverColor { get; init; } = new(0.33f, 0.36f, 0.43f, 1f);
    public Color ActiveColor { get; init; } = new(0.2f, 0.45f, 0.8f, 1f);
    public Color TitleColor { get; init; } = new(0.18f, 0.3f, 0.5f, 1f);
    /// <summary>
    /// Also added to FontSize for the toggle's box, 22 + 6 = 28.
    /// </summary>
    public float Padding { get; init; } = 6f;
    public float TitleHeight { get; init; } = 32f;
}
