using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>Shows its object only for an English UI, or only for the others.</summary>
public class ActiveIfEnglish : Behaviour
{
    [SerializeField] private bool _doTheOpposite;

    public bool DoTheOpposite { get => _doTheOpposite; set => _doTheOpposite = value; }

    protected override void Awake() => GameObject.SetActive((LanguageUtility.CurrentLanguage == KezBaseLanguage.English) != _doTheOpposite);
}
