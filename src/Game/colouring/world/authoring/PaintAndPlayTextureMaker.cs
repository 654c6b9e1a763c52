/*
 * Renders vector pictures through a camera into a render texture and writes the result to PNG
 * files. Both generator methods start the same coroutine, Generate, which reuses one target for
 * the whole list and hands each rendered picture to Save. ExportToPNG does a single render without
 * a coroutine, capturing whatever the camera sees at that moment. Both paths attach a temporary
 * target to the camera and detach it before destroying it.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Painting;

namespace BravikWorld.Colouring;

/// <summary>
/// An authoring aid: renders finished pictures one a frame through its camera and saves each as a PNG under the data
/// folder's "Output" folder, optionally full size and resampled smaller side by side.
/// </summary>
public sealed class PaintAndPlayTextureMaker : Behaviour
{
    public const string OutputFolder = "Output";
    public const string FullSizeFolder = "1024";
    /// <summary>
    /// The folder names are constants: changing the target or compression size does not rename
    /// them.
    /// </summary>
    public const string CompressedFolder = "512";
    private const float SlowStepSeconds = 0.1f;

    [SerializeField] private Camera? _camera;
    [SerializeField] private SvgRenderer? _svgRenderer;
    [SerializeField] private string _outputPath = "";
    [SerializeField] private SvgPicture?[] _finalSVGs = Array.Empty<SvgPicture?>();
    [SerializeField] private IntVector2 _targetTextureSize = new(1024, 1024);
    [SerializeField] private IntVector2 _compressionSize = new(512, 512);
    /// <summary>
    /// Read for each picture during a run, and ignored by the slow variant.
    /// </summary>
    [SerializeField] private bool _needCompression;

    public Camera? Camera { get => _camera; set => _camera = value; }
    public SvgRenderer? SvgRenderer { get => _svgRenderer; set => _svgRenderer = value; }
    public string OutputPath { get => _outputPath; set => _outputPath = value ?? ""; }
    public SvgPicture?[] FinalSVGs { get => _finalSVGs; set => _finalSVGs = value ?? Array.Empty<SvgPicture?>(); }
    public IntVector2 TargetTextureSize { get => _targetTextureSize; set => _targetTextureSize = value; }
    public IntVector2 CompressionSize { get => _compressionSize; set => _compressionSize = value; }
    public bool NeedCompression { get => _needCompression; set => _needCompression = value; }

    /// <summary>The folder the pictures are saved in.</summary>
    public string OutputDirectory => Path.Combine(DataPaths.PersistentDataPath, OutputFolder, _outputPath);

    public Coroutine? GeneratorFinalTexture() => StartCoroutine(Generate(slow: false));

    /// <summary>The slower variant: waits before and after showing each picture and never compresses.</summary>
    public Coroutine? GeneratorFinalTextureSlowly() => StartCoroutine(Generate(slow: true));

    private IEnumerator Generate(bool slow)
    {
        if (_camera == null || _svgRenderer == null) yield break;
        // Sized once at the start, so a size changed during the run takes effect in the next one.
        var target = new RenderTexture(_targetTextureSize._x, _targetTextureSize._y);
        _camera.TargetTexture = target;
        foreach (var picture in _finalSVGs)
        {
            // An empty slot is skipped without using up a frame or a wait.
            if (picture == null) continue;
            if (slow) yield return new WaitForSeconds(SlowStepSeconds);
            _svgRenderer.Picture = picture;
            if (slow) yield return new WaitForSeconds(SlowStepSeconds);
            // Rendering on demand fills the target with this picture before Save reads it on the
            // next statement.
            _camera.Render();
            // A picture's name is its resource path: the file takes its last part.
            Save(target, Path.GetFileName(picture.Name), compress: _needCompression && !slow);
            // Spreads the list over frames: ten pictures take at least ten frames instead of
            // blocking a single one.
            yield return null;
        }
        _camera.TargetTexture = null;
        EngineObject.Destroy(target);
    }

    private void Save(RenderTexture target, string name, bool compress)
    {
        if (!compress)
        {
            TextureUtility.SaveRenderTextureToPNG(target, OutputDirectory, name);
            return;
        }
        // With compression on, both copies go into subfolders and nothing is written directly to
        // the output directory.
        TextureUtility.SaveRenderTextureToPNG(target, Path.Combine(OutputDirectory, FullSizeFolder), name);
        // A readable copy of the target, owned by this method, as is the smaller texture it is
        // resampled into.
        var full = TextureUtility.GetPNGByRenderTexture(target);
        var small = new Texture2D(_compressionSize._x, _compressionSize._y);
        try
        {
            TextureUtility.CopyPixels(full, small);
            TextureUtility.SaveTextureToPNG(small, Path.Combine(OutputDirectory, CompressedFolder, name));
        }
        finally
        {
            // Runs even when copying or saving throws, so a failed picture does not leave its two
            // textures behind.
            EngineObject.DestroyImmediate(full);
            EngineObject.DestroyImmediate(small);
        }
    }

    /// <summary>Renders the camera once and saves the result as "Output".</summary>
    public void ExportToPNG()
    {
        if (_camera == null) return;
        var target = new RenderTexture(_targetTextureSize._x, _targetTextureSize._y);
        _camera.TargetTexture = target;
        _camera.Render();
        TextureUtility.SaveRenderTextureToPNG(target, OutputDirectory, OutputFolder);
        _camera.TargetTexture = null;
        EngineObject.Destroy(target);
    }
}
