/*
 * Plays the running game's feedback by sound name through one effects player. A game adds its list
 * with AddSpecificSoundList and points the five feedback names at its own sounds with
 * ReplaceHintsSounds; the PlayFeedback methods then read the current name and pass it to PlayKind.
 * PlaySpecificSfx plays a sound outside those five. The static methods work on the live instance
 * and do nothing without one.
 */
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Plays the praise, correct, wrong, idle and hint sounds of the running game by their configured names.</summary>
public class SoundManagerFeedBack : Behaviour
{
    public static SoundManagerFeedBack? Instance;
    public SoundPlayer? _soundPlayerFx;
    /// <summary>
    /// The five names are looked up at play time, so a replacement takes effect from the next
    /// feedback on. A blank name means that feedback is silent.
    /// </summary>
    public string _feedBackGreat = "";
    public string _feedbackPositive = "";
    public string _feedbackNegative = "";
    public string _feedbackIdle = "";
    public string _feedbackHint = "";

    internal static void ResetForTests() => Instance = null;

    private static SoundManagerFeedBack? Live => Instance is { IsDestroyed: false } manager ? manager : null;

    protected override void Awake()
    {
        if (Live is not null && !ReferenceEquals(Instance, this))
        {
            EngineLog.Error("We can only have one instance of the SoundManagerFeedBack in the game");
            Destroy(GameObject);
            // The duplicate leaves before the assignment below, so the first manager stays
            // registered.
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate is destroyed as well, and must not clear the registered manager.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public static void PlayFeedBackGreat() => PlayKind(Live?._feedBackGreat);

    public static void PlayFeedbackPositive() => PlayKind(Live?._feedbackPositive);

    public static void PlayFeedbackNegative() => PlayKind(Live?._feedbackNegative);

    public static void PlayFeedbackIdle() => PlayKind(Live?._feedbackIdle);

    public static void PlayFeedbackHint()
    {
        EngineLog.Info("[FEEDBACK] PlayFeedbackHint");
        PlayKind(Live?._feedbackHint);
    }

    /// <summary>
    /// The callers pass null when no manager is live, which ends here just as a blank name does.
    /// </summary>
    private static void PlayKind(string? soundName)
    {
        var manager = Live;
        if (manager is null || string.IsNullOrWhiteSpace(soundName)) return;
        manager._soundPlayerFx?.Play(soundName, manager.Transform.Position);
    }

    public static void PlaySpecificSfx(string soundName)
    {
        var manager = Live;
        if (manager is null || string.IsNullOrWhiteSpace(soundName)) return;
        manager._soundPlayerFx?.Play(soundName, manager.Transform.Position);
    }

    /// <summary>
    /// Unlike the overload without a parent, this one returns the play's id, or -1 when nothing
    /// could be played. A null parent is passed on as it is.
    /// </summary>
    public static int PlaySpecificSfx(string soundName, Transform? parent)
    {
        var manager = Live;
        if (manager?._soundPlayerFx is null || string.IsNullOrWhiteSpace(soundName)) return -1;
        return manager._soundPlayerFx.Play(soundName, parent);
    }

    /// <summary>
    /// Needs a live manager with a player: otherwise the list is neither added nor initialized.
    /// </summary>
    public static void AddSpecificSoundList(SoundList? list)
    {
        var manager = Live;
        if (manager?._soundPlayerFx is null || list is null) return;
        manager._soundPlayerFx.AddSoundList(list);
        list.Initialize(list.poolSize);
    }

    public static void RemoveSpecificSoundList(SoundList? list)
    {
        var manager = Live;
        if (manager?._soundPlayerFx is null || list is null) return;
        manager._soundPlayerFx.RemoveSoundList(list);
    }

    /// <summary>
    /// Copies only the names, so the sounds must be in a list the player knows. Null arguments
    /// leave their names unchanged: passing just a hint sound changes the hint and keeps the other
    /// four.
    /// </summary>
    public static void ReplaceHintsSounds(SoundInfo? great, SoundInfo? positive, SoundInfo? negative, SoundInfo? idle, SoundInfo? hint)
    {
        var manager = Live;
        if (manager is null) return;
        if (great is not null) manager._feedBackGreat = great.Name;
        if (positive is not null) manager._feedbackPositive = positive.Name;
        if (negative is not null) manager._feedbackNegative = negative.Name;
        if (idle is not null) manager._feedbackIdle = idle.Name;
        if (hint is not null) manager._feedbackHint = hint.Name;
    }

    public void StopCustomItemSound(int id) => _soundPlayerFx?.Stop(id, SoundManagerGame.DefaultStopFade);

    public bool IsSoundPlaying(int id) => _soundPlayerFx?.IsSoundPlaying(id) ?? false;

    public bool IsSoundPlaying(string soundName) => _soundPlayerFx?.IsSoundPlaying(soundName) ?? false;

    public void SetPitch(int id, float pitch) => _soundPlayerFx?.SetPitch(id, pitch);
}
