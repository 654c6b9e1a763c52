using System.Globalization;
using BravikWorld.Device;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>
/// Photographs a camera into a picture of a fixed size and, on request, writes it as a PNG into the data folder and
/// hands the file to the photo saver, which puts it into the gallery.
/// </summary>
public sealed class TakePhotoManager : Behaviour
{
    public const int SCREEN_WIDTH = 1366;
    public const int SCREEN_HEIGHT = 768;
    public const string FileTimeFormat = "yyyy-M-dd_H_m_s";
    public const string SavedMessage = " save Screen Shot Successed";
    public const string FailedMessage = " save Screen Shot Failed";
    public const string DeniedMessage = " save Screen Shot Denied";

    public Camera? _camera;

    private Texture2D? _currentTexture;
    private int _screenWidth = SCREEN_WIDTH;
    private int _screenHeight = SCREEN_HEIGHT;
    private string _saveName = "";

    /// <summary>A photo was saved to the gallery.</summary>
    public event Action? OnTakeScreenShot;

    /// <summary>Saving was refused or failed.</summary>
    public event Action? OnPhotoPermissionFail;

    public Texture2D? CurrentTexture => _currentTexture;

    /// <summary>Where the last photo was written; empty before the first save.</summary>
    public string LastPhotoPath { get; private set; } = "";

    public void Initialize(int screenWidth, int screenHeight)
    {
        _screenWidth = screenWidth;
        _screenHeight = screenHeight;
    }

    public void SetSaveName(string saveName) => _saveName = saveName ?? "";

    /// <summary>Asks for the camera permission, then takes the photo and saves it.</summary>
    public void TakeScreenShot() => PelvoPermissionHelper.CheckPermission(() =>
    {
        TakePhotoFromCamera();
        SavePhoto();
    }, OnDenied);

    /// <summary>The photo alone; it is in <see cref="CurrentTexture"/> when this returns.</summary>
    public void TakePhotoFromCamera()
    {
        if (_camera == null) throw new InvalidOperationException(GameObject.Name + ": the photo manager has no camera.");
        var target = new RenderTexture(_screenWidth, _screenHeight, 24);
        _camera.TargetTexture = target;
        _camera.Render();
        var previous = RenderTexture.Active;
        RenderTexture.Active = target;
        var photo = new Texture2D(target.Width, target.Height, TextureFormat.RGBA32, false)
        {
            WrapMode = TextureWrapMode.Clamp,
            FilterMode = FilterMode.Bilinear,
        };
        photo.ReadPixels(new Rect(0, 0, target.Width, target.Height), 0, 0);
        photo.Apply(false, false);
        RenderTexture.Active = previous;
        _currentTexture = photo;
        _camera.TargetTexture = null;
        Destroy(target);
    }

    /// <summary>The file name of a photo taken at <paramref name="localTime"/>.</summary>
    public static string PhotoFileName(string saveName, DateTime localTime)
        => saveName + "_" + localTime.ToString(FileTimeFormat, CultureInfo.InvariantCulture) + ".png";

    private void SavePhoto()
    {
        if (_currentTexture == null) return;
        string path = DataPaths.PersistentDataPath + "/" + PhotoFileName(_saveName, WallClock.Now);
        if (!TryWriteNew(path, _currentTexture.EncodeToPNG()))
        {
            OnFailed();
            return;
        }
        LastPhotoPath = path;
        var saver = KezAccountPhotoSaver.Instance;
        saver.OnDenied -= OnDenied;
        saver.OnDenied += OnDenied;
        saver.OnSavedPhotoSucceed -= OnSaved;
        saver.OnSavedPhotoSucceed += OnSaved;
        saver.OnSavedPhotoFailed -= OnFailed;
        saver.OnSavedPhotoFailed += OnFailed;
        saver.TrySavePhoto(path);
    }

    /// <summary>Writes the file unless one of that name is there already (which is left untouched).</summary>
    private static bool TryWriteNew(string path, byte[] png)
    {
        if (File.Exists(path)) return true;
        try
        {
            using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            file.Write(png);
            return true;
        }
        catch (IOException e)
        {
            EngineLog.Error("The photo could not be written to " + path + ": " + e.Message);
        }
        catch (UnauthorizedAccessException e)
        {
            EngineLog.Error("The photo could not be written to " + path + ": " + e.Message);
        }
        return false;
    }

    private void OnSaved()
    {
        OnTakeScreenShot?.Invoke();
        EngineLog.Info(SavedMessage);
    }

    private void OnFailed()
    {
        EngineLog.Info(FailedMessage);
        OnPhotoPermissionFail?.Invoke();
    }

    private void OnDenied()
    {
        EngineLog.Info(DeniedMessage);
        OnPhotoPermissionFail?.Invoke();
    }

    public void DestroyTexture()
    {
        if (_currentTexture != null) Destroy(_currentTexture);
        _currentTexture = null;
    }

    /// <summary>Takes the manager's handlers off the photo saver.</summary>
    public void Dispose()
    {
        var saver = KezAccountPhotoSaver.Instance;
        saver.OnDenied -= OnDenied;
        saver.OnSavedPhotoSucceed -= OnSaved;
        saver.OnSavedPhotoFailed -= OnFailed;
    }

    protected override void OnDestroy()
    {
        DestroyTexture();
        Dispose();
    }
}
