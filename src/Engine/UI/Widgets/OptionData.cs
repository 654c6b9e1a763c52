namespace BravikWorld.Engine;

/// <summary>One choice of a dropdown: a text and an optional picture.</summary>
public sealed record OptionData(string Text, Sprite? Image = null);
