/*
 * Tints a letter's pictures together; IcebreakerWord passes in the library entry's colour when it
 * shows the letter.
 */
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Minigames.Icebreaker;

/// <summary>A letter of the word: its coloured pictures and its eyes.</summary>
public sealed class IcebreakerLetter : Behaviour
{
    public const float EyeCloseTime = 0.2f;

    [SerializeField] private SvgRenderer?[] _coloredSvg = Array.Empty<SvgRenderer?>();
    [SerializeField] private EyesController? _eyesController;

    public EyesController? Eyes => _eyesController;

    /// <summary>
    /// Read from the first renderer present; null when the array is empty or holds only nulls.
    /// </summary>
    public Color? LetterColor => _coloredSvg.FirstOrDefault(static r => r != null)?.Color;

    public void SetLetterColor(Color color)
    {
        foreach (var renderer in _coloredSvg)
            if (renderer != null) renderer.Color = color;
    }
}
