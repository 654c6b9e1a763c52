/*
 * Describes the barks, each tied to a mascot and played in one of two modes. Classic barks carry
 * entries with a voice key, an animation index and a length, while timeline barks carry an asset
 * that can differ by language. Code that wants the timeline for the current language reads
 * LocalizedTimeline, not the Timeline field.
 */
using BravikWorld.Chat;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>Short spoken reactions of the mascots; a bark ID is a position in this list.</summary>
public sealed class BarkDatabase : ListGenericDatabase<Bark>
{
    public const string DB_NAME = "Bark";

    public override string ObjectName() => DB_NAME;

    public override string[] ListEntryNames() => Database.Select(static b => b.Name).ToArray();
}

[Serializable]
public class Bark
{
    public enum AnimationType
    {
        Classic = 0,
        Timeline = 1,
    }

    public string Name = "New bark";
    public List<BarkEntry> Animations = new();
    public TimelineBark Timeline = new();
    public List<LocalizedTimeline> LocalizedAssets = new();
    public string Description = "where is it used?";
    public int ActorId;
    /// <summary>
    /// Classic has the value zero, so a bark that sets no mode is a classic one.
    /// </summary>
    public AnimationType Mode;

    /// <summary>The timeline of the current language (Traditional Chinese reads Simplified), else the bark's own.</summary>
    public TimelineBark LocalizedTimeline
    {
        get
        {
            var language = LanguageUtility.CurrentLanguageExceptTraditionalChinese;
            // The first entry for the language wins, even when its asset is null; the bark's own
            // timeline is used only when no entry matches.
            var found = LocalizedAssets.FirstOrDefault(l => l.Language == language);
            return found != null ? new TimelineBark { Asset = found.TimelineAsset } : Timeline;
        }
    }
}

[Serializable]
public class BarkEntry
{
    public VoiceGroupDatabase? Db;
    public string LocalizationKey = "";
    public int AnimationIndex;
    public bool MouthBlendShape;
    public float Length = 2.0f;
}

[Serializable]
public class TimelineBark
{
    public TimelineAsset? Asset;
}
