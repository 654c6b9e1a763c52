using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.Shell;

namespace BravikWorld.Video;

/// <summary>
/// The "connect to the internet" popup a video scene shows when its player fails, closing into the way back to the
/// menu; the scene closes what is still open when it goes, so no popup stays over the menu.
/// </summary>
public sealed class VideoErrorPopups
{
    public const string ConnectMessageKey = "Please connect to internet to watch videos.";

    private readonly List<long> _open = new();

    public int OpenCount => _open.Count;

    /// <summary>Shows the popup unless the scene is already leaving for the menu; closing it calls <paramref name="backToMenu"/>.</summary>
    public void Show(VideoErrorCode errorCode, Action backToMenu)
    {
        // An error arriving once the child has left for the menu (the player still opening meanwhile) asks nothing.
        if (EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>() is { IsLeaving: true }) return;
        var popup = new KezGenericPopupConfiguration(LocalizeStringManager.Translate(ConnectMessageKey), LocalizeStringManager.Translate("OK"),
            HeaderIcons.Mobo_Annoyed, errorCode.ToString(), false, true, -1);
        long id = popup.PopupID;
        _open.Add(id);
        KezGenericPopupManager.ShowPopup(popup, () =>
        {
            _open.Remove(id);
            backToMenu();
        });
    }

    public void CloseAll()
    {
        foreach (long id in _open.ToArray()) KezGenericPopupManager.ClosePopup(id);
        _open.Clear();
    }
}
