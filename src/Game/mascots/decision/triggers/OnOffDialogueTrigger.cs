namespace BravikWorld.Mascots;

/// <summary>A dialogue trigger that takes a request only after it was switched on, once.</summary>
public class OnOffDialogueTrigger : DialogueTrigger
{
    protected override bool _defaultActivation => false;
}
