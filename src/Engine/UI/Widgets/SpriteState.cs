namespace BravikWorld.Engine;

/// <summary>Sprites per state for the sprite-swap transition (null keeps the image's own sprite).</summary>
public record struct SpriteState(Sprite? HighlightedSprite, Sprite? PressedSprite, Sprite? SelectedSprite, Sprite? DisabledSprite);
