/*
 * Sets its object active or inactive once, in Awake, from the UI language and, if asked, the
 * country code; a later change of language or settings is not followed.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>Shows its object only for a Chinese UI (or a Chinese region), or only for the others.</summary>
public class ActiveIfChinese : Behaviour
{
    [SerializeField] private bool _doTheOpposite;
    [SerializeField] private bool _includeChineseTraditional = true;
    [SerializeField] private bool _checkTheRegion = true;
    private bool _isChinese;

    public bool DoTheOpposite { get => _doTheOpposite; set => _doTheOpposite = value; }
    public bool IncludeChineseTraditional { get => _includeChineseTraditional; set => _includeChineseTraditional = value; }
    public bool CheckTheRegion { get => _checkTheRegion; set => _checkTheRegion = value; }
    public bool IsChinese => _isChinese;

    protected override void Awake()
    {
        var language = LanguageUtility.CurrentLanguage;
        bool chinese = _includeChineseTraditional
            ? language is KezBaseLanguage.ChineseSimplified or KezBaseLanguage.ChineseTraditional
            : language == KezBaseLanguage.ChineseSimplified;
        // The region can only add to the language test: an English UI in the country CN counts as
        // Chinese, and a Chinese UI elsewhere still does.
        if (_checkTheRegion && LanguageUtility.CountryCode == KezBaseCountryCode.CN) chinese = true;
        _isChinese = chinese;
        // IsChinese keeps the result before inversion.
        GameObject.SetActive(chinese != _doTheOpposite);
    }
}
