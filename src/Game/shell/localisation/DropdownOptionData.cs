/*
 * Carries the data of one selectable language from the inspector or from code to the picker, which
 * matches options by OptionLanguage and reads the text and picture for its caption and rows.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>One language of the picker: its text and its picture.</summary>
[Serializable]
public class DropdownOptionData
{
    [SerializeField] private KezBaseLanguage _language;
    /// <summary>
    /// The constructors leave this null; a value comes from serialized data.
    /// </summary>
    [SerializeField] private Font? _font = null;
    [SerializeField] private string _text = "";
    [SerializeField] private SvgPicture? _svgAsset = null;

    public DropdownOptionData()
    {
    }

    public DropdownOptionData(KezBaseLanguage language, string text, SvgPicture? svgAsset = null)
    {
        _language = language;
        _text = text ?? "";
        _svgAsset = svgAsset;
    }

    public KezBaseLanguage OptionLanguage => _language;

    public Font? OptionFont => _font;

    public string OptionText => _text;

    public SvgPicture? OptionSvgAsset => _svgAsset;
}
