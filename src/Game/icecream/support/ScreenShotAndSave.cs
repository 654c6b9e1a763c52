/*
 * Takes, shows and stores one picture at a time, held in _currentTexture. The owner calls
 * Initialize to wire the buttons, ScreenShot to render and show the picture, and Uninitialize to
 * undo the wiring and drop the texture. OK writes the file, hands its path to the photo saver and
 * then asks to close, while back and Escape only ask to close. Closing itself is left to the
 * owner's callback, which receives this component. The buttons appear on a separate timer begun in
 * Start.
 */
using System.Collections;
using System.Globalization;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;
using BravikWorld.Core;

namespace BravikWorld.IceCream;

/// <summary>
/// The photo of the finished ice cream: renders the scene once through its own camera, shows the picture framed
/// with OK and back, and on OK writes it to the data folder and asks the photo saver to copy it to the gallery.
/// </summary>
public sealed class ScreenShotAndSave : Behaviour
{
    public const float SCREENSHOT_BUTTON_APPEAR_TIME = 0.5f;
    public const string PhotoNamePrefix = "Wexa2_";
    /// <summary>
    /// Only the day is padded to two digits, so file names do not sort strictly by time.
    /// </summary>
    public const string PhotoTimeFormat = "yyyy-M-dd_H_m_s";
    public const string DeniedLog = "Wexa2 save Screen Shot Denied";
    public const string SucceededLog = "Wexa2 save Screen Shot Successed";
    public const string FailedLog = "Wexa2 save Screen Shot Failed";

    public Camera? _camera;
    public KezRaycastReceiver? _okButton;
    public KezRaycastReceiver? _backButton;
    public GameObject? _visualNode;
    public GameObject? _rectScaleNode;
    public GameObject? _photoSignNode;
    public MeshRenderer? _photoRenderer;
    public string _textureName = Material.MainTextureProperty;
    public Invokable?[] _onTakePhoto = Array.Empty<Invokable?>();

    private Action<ScreenShotAndSave>? _onClose;
    private Texture2D? _currentTexture;
    private IEnumerator? _showButtons;

    public Texture2D? CurrentTexture => _currentTexture;

    /// <summary>The file a photo taken at that local time is stored as.</summary>
    public static string PhotoFileName(DateTime localTime) => PhotoNamePrefix + localTime.ToString(PhotoTimeFormat, CultureInfo.InvariantCulture) + ".png";

    protected override void Start()
    {
        SetButtonsVisible(false);
        _showButtons = ShowButtonsLater();
        StartCoroutine(_showButtons);
    }

    private IEnumerator ShowButtonsLater()
    {
        // The wait is in real time, so the buttons appear even while the game is paused.
        yield return new WaitForSecondsRealtime(SCREENSHOT_BUTTON_APPEAR_TIME);
        SetButtonsVisible(true);
    }

    /// <summary>
    /// Pair each call with one Uninitialize: a second call in a row would add the touch handlers
    /// twice and run them twice per touch.
    /// </summary>
    public void Initialize(Action<ScreenShotAndSave>? onClose)
    {
        _onClose = onClose;
        if (_camera != null) _camera.GameObject.SetActive(false);
        if (_okButton != null) _okButton.OnTouch += OnOkTouched;
        if (_backButton != null) _backButton.OnTouch += OnBackTouched;
        _visualNode?.SetActive(false);
        _photoSignNode?.SetActive(false);
    }

    public void ScreenShot()
    {
        // The frame with its buttons is hidden and the sign shown just for the render; both are
        // switched back afterwards.
        _visualNode?.SetActive(false);
        _photoSignNode?.SetActive(true);
        if (_rectScaleNode != null)
        {
            var scale = _rectScaleNode.Transform.LocalScale;
            // Fits the width to the screen's aspect while keeping the height: a y scale of 2 on a
            // 1920 by 1080 screen gives an x scale of about 3.56. Multiplying by the float first
            // avoids an integer division.
            _rectScaleNode.Transform.LocalScale = new Vector3(scale.Y * Screen.Width / Screen.Height, scale.Y, scale.Z);
        }
        if (_camera != null) Render(_camera);
        _visualNode?.SetActive(true);
        _photoSignNode?.SetActive(false);
        _onTakePhoto.InvokeArray();
    }

    private void Render(Camera camera)
    {
        var target = new RenderTexture(Screen.Width, Screen.Height, 24);
        camera.TargetTexture = target;
        camera.Render();
        // The previous picture goes before its field is overwritten, as nothing else here would
        // destroy that texture.
        DestroyPhoto();
        var previous = RenderTexture.Active;
        // ReadPixels copies from the active render texture, so the target is made active for the
        // copy and the previous one is put back after it.
        RenderTexture.Active = target;
        var photo = new Texture2D(target.Width, target.Height, TextureFormat.RGBA32, false)
        {
            WrapMode = TextureWrapMode.Repeat,
            FilterMode = FilterMode.Point,
        };
        photo.ReadPixels(new Rect(0, 0, target.Width, target.Height), 0, 0);
        photo.Apply();
        RenderTexture.Active = previous;
        _currentTexture = photo;
        if (_photoRenderer != null) _photoRenderer.Material.SetTexture(_textureName, photo);
        // The camera lets go of the target before the target is destroyed.
        camera.TargetTexture = null;
        Destroy(target);
    }

    public void WantClose() => _onClose?.Invoke(this);

    public void Uninitialize()
    {
        _visualNode?.SetActive(false);
        _photoSignNode?.SetActive(false);
        if (_okButton != null) _okButton.OnTouch -= OnOkTouched;
        if (_backButton != null) _backButton.OnTouch -= OnBackTouched;
        DestroyPhoto();
        var saver = KezAccountPhotoSaver.Instance;
        saver.OnDenied -= OnDenied;
        saver.OnSavedPhotoSucceed -= OnSucceeded;
        saver.OnSavedPhotoFailed -= OnFailed;
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Escape)) WantClose();
    }

    protected override void OnDestroy()
    {
        // The photo is dropped here as well, which covers destruction without Uninitialize;
        // DestroyPhoto clears the field, so running both is harmless.
        if (_showButtons != null) StopCoroutine(_showButtons);
        DestroyPhoto();
    }

    private void OnOkTouched(KezRaycastHit hit)
    {
        string path = DataPaths.PersistentDataPath + "/" + PhotoFileName(WallClock.Now);
        // The buttons are hidden before the file is encoded and written, so the same photo is not
        // confirmed twice.
        SetButtonsVisible(false);
        if (_currentTexture != null) TryWriteNew(path, _currentTexture.EncodeToPNG());
        var saver = KezAccountPhotoSaver.Instance;
        // Removing before adding leaves exactly one subscription however often OK is pressed;
        // removing an absent handler does nothing. The handlers are static, so the shared saver
        // holds no reference to this component.
        saver.OnDenied -= OnDenied;
        saver.OnDenied += OnDenied;
        saver.OnSavedPhotoSucceed -= OnSucceeded;
        saver.OnSavedPhotoSucceed += OnSucceeded;
        saver.OnSavedPhotoFailed -= OnFailed;
        saver.OnSavedPhotoFailed += OnFailed;
        // The saver gets a path, not the pixels, so the file has to be written before this call.
        saver.TrySavePhoto(path);
        WantClose();
    }

    private void OnBackTouched(KezRaycastHit hit) => WantClose();

    private void SetButtonsVisible(bool visible)
    {
        _okButton?.GameObject.SetActive(visible);
        _backButton?.GameObject.SetActive(visible);
    }

    private void DestroyPhoto()
    {
        if (_currentTexture != null) Destroy(_currentTexture);
        _currentTexture = null;
    }

    /// <summary>Writes the file unless one of that name is there already (a second photo in the same second).</summary>
    private static void TryWriteNew(string path, byte[] png)
    {
        if (File.Exists(path)) return;
        try
        {
            // CreateNew fails with an IOException if the file appeared after the check above, so
            // an existing picture is never overwritten. Failures are logged and do not reach the
            // OK handler.
            using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            file.Write(png);
        }
        catch (IOException e)
        {
            EngineLog.Error("The photo could not be written to " + path + ": " + e.Message);
        }
        catch (UnauthorizedAccessException e)
        {
            EngineLog.Error("The photo could not be written to " + path + ": " + e.Message);
        }
    }

    private static void OnDenied() => EngineLog.Info(DeniedLog);

    private static void OnSucceeded() => EngineLog.Info(SucceededLog);

    private static void OnFailed() => EngineLog.Info(FailedLog);
}
