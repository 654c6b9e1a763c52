/*
 * Picks the logo picture once, in Awake, by comparing the current language with each entry of a
 * table.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>A logo whose picture follows the UI language.</summary>
public class LocalizeLogo : Behaviour
{
    [SerializeField] private SvgImage? _logoRenderer;
    [SerializeField] private localizeLogoData[] _logoData = Array.Empty<localizeLogoData>();

    public SvgImage? LogoRenderer { get => _logoRenderer; set => _logoRenderer = value; }
    public localizeLogoData[] LogoData { get => _logoData; set => _logoData = value; }

    protected override void Awake()
    {
        if (_logoRenderer == null) return;
        var language = LanguageUtility.CurrentLanguage;
        // Without a matching entry the picture already set stays; if several entries match, the
        // last one wins.
        foreach (var entry in _logoData)
            if (entry.Language == language) _logoRenderer.Picture = entry.Asset;
    }
}
