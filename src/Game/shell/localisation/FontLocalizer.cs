/*
 * Compares CurrentLanguageExceptTraditionalChinese with ChineseSimplified to choose one of two
 * fonts, and assigns it to the TextMesh components held in _textMeshes.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>Gives the 3D texts of its object the Chinese font in Chinese and the other font otherwise.</summary>
public class FontLocalizer : LocalizeObject
{
    [SerializeField] private Font? _chineseFont;
    [SerializeField] private Font? _otherFont;

    private TextMesh[] _textMeshes = Array.Empty<TextMesh>();

    public Font? ChineseFont { get => _chineseFont; set => _chineseFont = value; }

    public Font? OtherFont { get => _otherFont; set => _otherFont = value; }

    protected override void OnEnable()
    {
        ApplyFonts();
        _textMeshes = GetComponents<TextMesh>();
    }

    /// <summary>
    /// The text is ignored; the call just signals that the font must be chosen again.
    /// </summary>
    public override void ApplyLocalization(string text) => ApplyFonts();

    private void ApplyFonts()
    {
        var font = LanguageUtility.CurrentLanguageExceptTraditionalChinese == KezBaseLanguage.ChineseSimplified ? _chineseFont : _otherFont;
        // Meshes destroyed since the array was filled are skipped.
        foreach (var textMesh in _textMeshes)
            if (EngineObject.IsAlive(textMesh)) textMesh.Font = font;
    }
}
