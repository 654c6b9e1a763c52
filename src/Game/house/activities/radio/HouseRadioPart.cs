using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.House;

/// <summary>
/// The house's radio part: the house's sound manager, the radio on the living-room shelf (a tap switches it on
/// with the next song or off), and the reminders that wiggle the home button until the child has seen the menu.
/// </summary>
public static class HouseRadioPart
{
    public const string File = "House/Radio/HouseRadio";
    public const string PlainRadioPath = "Floor 0/Living Room/Radio";
    public const string HomeButton = "Home Button";
    public const string ReminderSound = "S_Reminder_Chime";
    public static readonly Vector3 ReminderPunch = new(0.25f, 0.25f, 0f);
    public const float ReminderPunchTime = 0.6f;

    /// <summary>Adds the radio and the reminders in two parts a frame apart: the file, then its wiring and waking.</summary>
    public static IEnumerator Build()
    {
        var root = SceneFile.Build(File).Single();
        yield return null;
        // The scene file's radio is only its picture; this one plays.
        GameObject.Find("Floors")?.Transform.Find(PlainRadioPath)?.GameObject.SetActive(false);

        var radio = root.GetComponentInChildren<Radio>(true) ?? throw new InvalidOperationException(root.Name + " has no radio.");
        var tap = radio.GetComponent<KezRaycastReceiver>() ?? throw new InvalidOperationException(radio.GameObject.Name + " has no touch receiver.");
        tap.OnTouchAndRelease += _ => radio.Toggle();
        radio._onToggleOn.AddListener(radio.CycleNewMusic);
        radio._onToggleOff.AddListener(radio.StopMusic);

        var reminders = root.GetComponentInChildren<Reminders>(true) ?? throw new InvalidOperationException(root.Name + " has no reminders.");
        foreach (var entry in reminders.entries) entry.CheckRemindCondition.AddListener(reminders.CheckMainMenuOpened);
        var receiver = reminders.GetComponent<MessageReceiver>() ?? throw new InvalidOperationException(reminders.GameObject.Name + " has no message receiver.");
        var wiggle = new OnMessageReceivedEvent();
        wiggle.AddListener(static _ => WiggleHomeButton());
        receiver.OnMessageReceivedEvents = [wiggle];

        root.SetActive(true);
        root.GetComponentInChildren<SoundManagerGame>(true)?.Initialize();
    }

    private static void WiggleHomeButton()
    {
        var home = GameObject.Find(HomeButton);
        if (home == null) return;
        Tween.KillTarget(home.Transform, true);
        home.Transform.TweenPunchScale(ReminderPunch, ReminderPunchTime, 6, 0.5f);
        SoundManagerGame.PlaySfx(ReminderSound, home.Transform);
    }
}
