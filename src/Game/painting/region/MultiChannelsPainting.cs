/*
 * Keeps two parallel lists, the region masks and the masks of pixels painted so far, where one
 * index means the same region in both. StartPainting picks a region, SetCurrentChannelInfo passes
 * its mask to the base painter and the outline, OnDrawOnIndex records painted pixels, and
 * EndPainting remembers the region and deselects it. Initialize has to come before AddChannel,
 * because it empties both lists.
 */
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>
/// A region painter over a list of regions: a stroke's first touch picks the region, the stroke stays inside it, and
/// each region counts its painted pixels.
/// </summary>
public class MultiChannelsPainting : ChannelsPainting
{
    public const int MinChannelsRenderMemorySize = 1100;
    public const string ChannelTxrPropertyName = "_ChannelTxr";
    public const int ChannelOutlineSize = 1024;

    [SerializeField] private Texture2D[] _channels = [];
    [SerializeField] private MeshRenderer? _channelOutlineRenderer;
    /// <summary>
    /// Seconds after a stroke's end during which a new touch reuses its region. With 0.5, a stroke
    /// ended at 10.0 is continued by a touch at 10.3, while one at 10.5 looks the region up again.
    /// </summary>
    [SerializeField] private float _keepChannelMinSpan = 0.5f;
    [SerializeField] private bool _selectChannelsByTouch = true;
    private int _currentChannelIndex = -1;
    private int _lastChannelIndex = -1;
    /// <summary>
    /// Negative infinity makes the elapsed time infinite, so the first touch always looks up its
    /// region.
    /// </summary>
    private float _lastEndPaintingTime = float.NegativeInfinity;
    private Texture2D? _channelOutlineTexture;
    private readonly List<TexturePixelBitSign> _channelColorsList = new();
    private readonly List<TexturePixelBitSign> _channelDrewSigns = new();

    public event Action? OnStartPaint;

    public Texture2D[] Channels { get => _channels; set => _channels = value; }
    public MeshRenderer? ChannelOutlineRenderer { get => _channelOutlineRenderer; set => _channelOutlineRenderer = value; }
    public float KeepChannelMinSpan { get => _keepChannelMinSpan; set => _keepChannelMinSpan = value; }
    public int CurrentChannelIndex => _currentChannelIndex;
    public int ChannelCount => _channelColorsList.Count;
    public Texture2D? ChannelOutlineTexture => _channelOutlineTexture;

    /// <summary>The memory the outline needs; tests replace it to stand for a smaller device.</summary>
    public Func<int> SystemMemoryMegabytes { get; set; } = static () => SystemMemory.TotalMegabytes;

    public override void Initialize()
    {
        if (Initialized) return;
        Initialized = true;
        _channelColorsList.Clear();
        _channelDrewSigns.Clear();
        foreach (var texture in _channels) if (texture != null) AddChannel(texture);
        if (_channelOutlineRenderer != null) _channelOutlineRenderer.Material.MainTexture = null;
    }

    public void AddChannel(Texture2D texture) => AddChannel(new TexturePixelBitSign(texture));

    /// <summary>
    /// Both lists must grow together; the painted mask starts blank at the region's size.
    /// </summary>
    public void AddChannel(TexturePixelBitSign mask)
    {
        _channelColorsList.Add(mask);
        _channelDrewSigns.Add(new TexturePixelBitSign(mask.Width, mask.Height));
    }

    public TexturePixelBitSign? GetChannelByIndex(int index) =>
        index >= 0 && index < _channelColorsList.Count ? _channelColorsList[index] : null;

    public void SetSelectChannelByTouch(bool select) => _selectChannelsByTouch = select;

    /// <summary>
    /// The limit itself is not enough, and a machine that reports no memory (0) gets no outline.
    /// </summary>
    public bool AllowChannelsRenderer() => SystemMemoryMegabytes() > MinChannelsRenderMemorySize;

    /// <summary>
    /// An index outside the list selects no region: the mask becomes null, which also hides the
    /// outline.
    /// </summary>
    public void SetCurrentChannelInfo(int index)
    {
        _currentChannelIndex = index >= 0 && index < _channelColorsList.Count ? index : -1;
        var mask = GetChannelByIndex(_currentChannelIndex);
        if (AllowChannelsRenderer()) ShowOutline(mask);
        SetChannelInfo(mask);
    }

    /// <summary>Painted pixels of each region over its visible pixels; 0 for a region without visible pixels.</summary>
    public float[] GetMinDrewRateOfChannels()
    {
        var rates = new float[_channelDrewSigns.Count];
        for (int i = 0; i < rates.Length; i++)
        {
            int visible = _channelColorsList[i].TotalVisiblePixelCount;
            // The cast comes before the division to keep the fraction: 500 painted of 2000 visible
            // pixels gives 0.25.
            rates[i] = visible == 0 ? 0f : (float)_channelDrewSigns[i].TotalVisiblePixelCount / visible;
        }
        return rates;
    }

    public override bool StartPainting(Ray ray)
    {
        if (!_selectChannelsByTouch) return base.StartPainting(ray);
        if (_channelColorsList.Count == 0) return false;
        // Raised before the region is known, so also for a touch that is then refused.
        OnStartPaint?.Invoke();
        int region;
        if (Time.RealtimeSinceStartup - _lastEndPaintingTime < _keepChannelMinSpan)
        {
            region = _lastChannelIndex;
            // The last stroke had no region, so there is nothing to continue.
            if (region < 0) return false;
        }
        else
        {
            var uv = GetUVByRay(ray);
            region = _channelColorsList.FindIndex(mask => mask.GetSignByUV(uv));
            if (region < 0) return false;
        }
        // The mask has to be set before the base starts, so that the stroke is confined from its
        // first point.
        SetCurrentChannelInfo(region);
        base.StartPainting(ray);
        return true;
    }

    public override void EndPainting()
    {
        // The region is still selected while the base finishes. Its index must be stored before
        // the deselection below sets it to -1.
        base.EndPainting();
        _lastEndPaintingTime = Time.RealtimeSinceStartup;
        _lastChannelIndex = _currentChannelIndex;
        if (_selectChannelsByTouch) SetCurrentChannelInfo(-1);
    }

    public override void Uninitialize(bool force)
    {
        if (!Initialized) return;
        Initialized = false;
        _channelColorsList.Clear();
        _channelDrewSigns.Clear();
        if (_channelOutlineTexture != null) Destroy(_channelOutlineTexture);
        _channelOutlineTexture = null;
        base.Uninitialize(force);
    }

    protected override void OnDrawOnIndex(int index)
    {
        base.OnDrawOnIndex(index);
        // A pixel painted repeatedly counts once, since setting a bit that is already set changes
        // nothing.
        if (_currentChannelIndex >= 0) _channelDrewSigns[_currentChannelIndex].SetSignByIndex(index, true);
    }

    private void ShowOutline(TexturePixelBitSign? mask)
    {
        // Created on first use, reused for later regions and destroyed in Uninitialize.
        _channelOutlineTexture ??= new Texture2D(ChannelOutlineSize, ChannelOutlineSize) { Name = "_channelOutlineTexture" };
        if (mask != null)
        {
            var pixels = _channelOutlineTexture.RawPixels;
            // Only alpha changes. The flat index n serves both texture and mask, so the shape
            // lines up for masks ChannelOutlineSize wide; indices beyond a smaller mask read as
            // false.
            for (int n = 0; n < pixels.Length; n++) pixels[n].A = mask.GetSignByIndex(n) ? (byte)255 : (byte)0;
            _channelOutlineTexture.MarkDirty(new RectInt(0, 0, ChannelOutlineSize, ChannelOutlineSize));
            _channelOutlineTexture.Apply();
        }
        var shown = mask != null ? _channelOutlineTexture : null;
        if (_channelOutlineRenderer != null) _channelOutlineRenderer.Material.MainTexture = shown;
        MeshRenderer?.Material.SetTexture(ChannelTxrPropertyName, shown);
    }
}
