/*
 * Gives the invokables one place to find a character's triggers; CharacterRandomize looks it up
 * among the picked character's children, and a trigger left unset reads as null.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.DumplingDash;

/// <summary>A character's three moves: refusing, greeting and eating.</summary>
public class TriggerSelector : Behaviour
{
    [SerializeField] private PlayTrigger? _playTriggerNO;
    [SerializeField] private PlayTrigger? _playTriggerIntro;
    [SerializeField] private PlayTrigger? _playTriggerEat;

    public PlayTrigger? PlayTriggerNo => _playTriggerNO;

    public PlayTrigger? PlayTriggerIntro => _playTriggerIntro;

    public PlayTrigger? PlayTriggerEat => _playTriggerEat;
}
