using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Mascots;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Mascots;

/// <summary>Puts test entries into the loaded content databases; each fresh test engine reads the shipped files again.</summary>
public static class TestContent
{
    public static Bark SetBark(int id, Bark bark)
    {
        MascotContent.AddBark(id, bark);
        return bark;
    }

    public static Actor Actor(int id) => Database.Resource.ActorDatabase!.Get(id)!;

    public static PeriodicEventList EventList(int id)
    {
        var lists = Database.Resource.PeriodicEventDatabase!.Database;
        while (lists.Count <= id) lists.Add(new PeriodicEventList());
        return lists[id];
    }

    /// <summary>A bark animation whose voice (when given) is the clip in the current language.</summary>
    public static BarkEntry Entry(int animationIndex, float length, AudioClip? clip = null, bool lipSynced = true)
    {
        var entry = new BarkEntry { AnimationIndex = animationIndex, Length = length, LocalizationKey = "line", MouthBlendShape = lipSynced };
        if (clip == null) return entry;
        entry.Db = new VoiceGroupDatabase();
        var voice = new VoiceEntry("line");
        voice.Clips.Add(new LocalizedEntry { Language = LanguageUtility.CurrentLanguageExceptTraditionalChinese, Clip = clip });
        entry.Db.Database.VoiceList.Add(voice);
        return entry;
    }
}
