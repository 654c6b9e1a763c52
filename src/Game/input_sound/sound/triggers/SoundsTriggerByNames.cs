/*
 * Looks a key up in a list of name and sound pairs and plays the match at this object's transform.
 */
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Plays sounds registered under keys.</summary>
public class SoundsTriggerByNames : Behaviour
{
    [Serializable]
    public class SoundInfoData
    {
        public string Name = "";
        public SoundInfo? Sound;
    }

    public List<SoundInfoData> _effects = new();

    public void TryPlayEffect(string key)
    {
        foreach (var entry in _effects)
        {
            // The first entry with the key wins; an unknown key plays nothing.
            if (entry.Name != key) continue;
            SoundManagerGame.PlaySfx(entry.Sound, Transform);
            return;
        }
    }
}
