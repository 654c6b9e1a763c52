/*
 * Carries a stroke from texel points to changed pixels. Initialize must come first, since strokes
 * and LateUpdate do nothing until it has set up the updater and the writer. StartDrawing, Draw and
 * StopDrawing then follow for each stroke id: DrawOnTexelPoint clips the stamp to the texture and
 * hands the block to the updater, and UpdateModifiedArea widens that id's pending rectangle.
 * LateUpdate passes the rectangles and the working bytes to the writer. Last points and rectangles
 * are kept by id, so strokes can run side by side.
 */
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>
/// Paints the texture of the mesh it sits on: strokes change a CPU byte copy at once, and the changed rectangle of
/// each stroke is written back into the texture once a frame, after every update.
/// </summary>
public sealed class Painting : Behaviour
{
    public const string MissingColliderMessage = "You forgot about Mesh Collider :(, adding one...";
    /// <summary>
    /// Squared, so it stands for a move of 0.00001 texel.
    /// </summary>
    private const float SamePointSquaredDistance = 1e-10f;

    [SerializeField] private List<PaintingDrawer> _paintingDrawers = new();
    [SerializeField] private string _shaderTextureName = Material.MainTextureProperty;
    [SerializeField] private bool _textureIsEmpty;
    [SerializeField] private bool _initializeOnAwake = true;
    [SerializeField] private bool _copyTexture = true;
    [SerializeField] private int _smoothness = 3;
    /// <summary>
    /// Parallel to _modifications: the same index holds an id and its rectangle, so both lists must
    /// change together.
    /// </summary>
    private readonly List<int> _modificationIds = new();
    private readonly List<PaintingModificationData> _modifications = new();
    /// <summary>
    /// Where each open stroke last stamped, so that Draw can join the next point to it.
    /// </summary>
    private Dictionary<int, Vector2>? _lastTexelPoints;
    private int _textureWidth;
    private int _textureHeight;
    private Texture2D? _modifiedTexture;
    private TextureUpdater? _textureUpdater;
    private TextureWriter? _textureWriter;
    private bool _isInitialized;
    // Holds the clipped stamp block between stamps, so strokes allocate nothing.
    private byte[] _stampPart = Array.Empty<byte>();

    public event Action<Texture2D>? OnTextureSet;
    public event PaintingAction? OnPaintingStart;
    public event PaintingAction? OnPaintingStop;

    public string ShaderTextureName => _shaderTextureName;
    public bool InitializeOnAwake { get => _initializeOnAwake; set => _initializeOnAwake = value; }
    public List<PaintingDrawer> PaintingDrawers { get => _paintingDrawers; set => _paintingDrawers = value; }
    public Vector2 TextureDimensions => new(_textureWidth, _textureHeight);
    public bool IsInitialized => _isInitialized;

    /// <summary>Stamps per line segment when a brush draws lines.</summary>
    public int Smoothness { get => _smoothness; set => _smoothness = value; }

    /// <summary>Paints on a copy of the material's texture when initialised from the scene settings.</summary>
    public bool CopyTexture { get => _copyTexture; set => _copyTexture = value; }

    /// <summary>
    /// Changes the name alone; a texture already bound under the old name is not moved.
    /// </summary>
    public void SetUpShaderProperty(string name) => _shaderTextureName = name;

    protected override void Awake()
    {
        if (_initializeOnAwake) InitializeWithInspectorSettings();
    }

    public void InitializeWithInspectorSettings()
    {
        var renderer = GetComponent<Renderer>();
        // A missing renderer or a texture of another type ends here, and the painting stays
        // uninitialised and ignores strokes.
        if (renderer?.Material.GetTexture(_shaderTextureName) is not Texture2D texture)
        {
            EngineLog.Error(GameObject.Name + " has no texture under " + _shaderTextureName + " to paint on.", this);
            return;
        }
        // Painting on the material's own texture would change it for whatever else shows it.
        if (_copyTexture) texture = Utils.CopyTexture(texture);
        Initialize(TextureLoader.LoadNativeTexture(texture), _textureIsEmpty, _shaderTextureName);
    }

    public void Initialize(TextureInfo textureInfo, bool textureIsEmpty, string shaderTextureName)
    {
        // A second call is ignored, so the first texture stays.
        if (_isInitialized) return;
        _textureIsEmpty = textureIsEmpty;
        _shaderTextureName = shaderTextureName;
        // Drawers find a painting through the collider their ray hits and need its texture
        // coordinate, so a mesh collider has to exist.
        if (GetComponent<MeshCollider>() == null)
        {
            EngineLog.Info(MissingColliderMessage, this);
            GameObject.AddComponent<MeshCollider>().SharedMesh = GetComponent<MeshFilter>()?.SharedMesh;
        }
        SetUpTexture(textureInfo);
        _lastTexelPoints = new Dictionary<int, Vector2>();
        // Set last, because strokes and LateUpdate use the updater, the writer and the point table
        // without null checks once this is true.
        _isInitialized = true;
    }

    private void SetUpTexture(TextureInfo textureInfo)
    {
        var texture = textureInfo.Texture;
        _textureWidth = texture.Width;
        _textureHeight = texture.Height;
        _textureUpdater = new TextureUpdater(texture.GetRawTextureData(), _textureWidth, _textureHeight, false);
        _textureWriter = new TextureWriter(textureInfo);
        _modifiedTexture = texture;
        // The given texture may be a copy the material does not show yet, so it is bound here.
        GetComponent<Renderer>()?.Material.SetTexture(_shaderTextureName, texture);
        // Raised while IsInitialized is still false: a listener can use the texture but cannot
        // paint yet.
        OnTextureSet?.Invoke(texture);
    }

    public void StartDrawing(int id, Vector2 texelPoint, PaintProperties properties)
    {
        if (!_isInitialized) return;
        // Raised before the first stamp, so listeners still see the pixels as they were.
        OnPaintingStart?.Invoke(this, id);
        DrawOnTexelPoint(id, texelPoint, properties);
        _lastTexelPoints![id] = texelPoint;
    }

    public void Draw(int id, Vector2 texelPoint, PaintProperties properties)
    {
        if (!_isInitialized) return;
        if (_lastTexelPoints!.TryGetValue(id, out var last))
        {
            // A pointer held still would otherwise blend the same stamp again on each event and
            // darken the spot.
            if ((texelPoint - last).SqrMagnitude < SamePointSquaredDistance) return;
            if (properties.DrawLine) DrawLine(id, last, texelPoint, properties);
            else DrawOnTexelPoint(id, texelPoint, properties);
        }
        else
        {
            // With no earlier point there is nothing to join, so a single stamp is made and
            // OnPaintingStart is not raised.
            DrawOnTexelPoint(id, texelPoint, properties);
        }
        _lastTexelPoints[id] = texelPoint;
    }

    public void StopDrawing(int id)
    {
        if (!_isInitialized) return;
        OnPaintingStop?.Invoke(this, id);
        // Forgetting the point keeps the next stroke of this id from being joined to this one. The
        // pending rectangle stays, so the last stamps still reach the texture.
        _lastTexelPoints!.Remove(id);
    }

    private void DrawLine(int id, Vector2 from, Vector2 to, PaintProperties properties)
    {
        // Starts at 1 because the from point is already stamped, and ends exactly on to. With
        // smoothness 3, a move from x 0 to x 9 stamps at 3, 6 and 9; a smoothness below 1 stamps
        // nothing.
        for (int k = 1; k <= _smoothness; k++)
            DrawOnTexelPoint(id, from + (to - from) * k / _smoothness, properties);
    }

    private void DrawOnTexelPoint(int id, Vector2 texelPoint, PaintProperties properties)
    {
        int tx = (int)texelPoint.X, ty = (int)texelPoint.Y;
        int hw = properties.StampWidth / 2, hh = properties.StampHeight / 2;
        // Clips the stamp to the texture. A stamp 10 wide at tx 2 has hw 5, so posX is 0, width is
        // 7 and copying starts at stamp column 3. At tx 98 of a texture 100 wide, posX is 93 and
        // width is again 7, from column 0.
        int posX = Math.Max(0, tx - hw);
        int width = Math.Clamp(tx + properties.StampWidth - hw, 0, _textureWidth) - posX;
        int posY = Math.Max(0, ty - hh);
        int height = Math.Clamp(ty + properties.StampHeight - hh, 0, _textureHeight) - posY;
        // A point beyond the texture (an extra ray's offset can reach there) leaves nothing to paint.
        if (properties.DrawingType != DrawingType.Fill && (width <= 0 || height <= 0)) return;
        // Fill can get here without a visible block; the copy is then skipped, but the fill still
        // goes ahead.
        if (width > 0 && height > 0)
        {
            int bytes = width * height * 4;
            // The buffer grows but does not shrink, so it may be longer than the block; width and
            // height tell how much of it counts.
            if (_stampPart.Length < bytes) _stampPart = new byte[bytes];
            Utils.GetSubBytes(properties.StampPixels, tx < hw ? hw - tx : 0, ty < hh ? hh - ty : 0, width, height, properties.StampWidth, _stampPart);
        }
        _textureUpdater!.Draw(_stampPart, posX, posY, width, height, properties);
        UpdateModifiedArea(id, posX, posY, width, height, properties.DrawingType);
    }

    private void UpdateModifiedArea(int id, int posX, int posY, int width, int height, DrawingType type)
    {
        int index = _modificationIds.IndexOf(id);
        var record = index >= 0 ? _modifications[index] : new PaintingModificationData();
        // A fill is not bound to the stamp block, so the whole texture counts as changed.
        if (type == DrawingType.Fill)
        {
            record.SmallX = 0;
            record.SmallY = 0;
            record.BigX = _textureWidth;
            record.BigY = _textureHeight;
        }
        else if (!record.HasChanges)
        {
            record.SmallX = posX;
            record.SmallY = posY;
            record.BigX = posX + width;
            record.BigY = posY + height;
        }
        else
        {
            // The union also covers the gap between stamps: columns 0 to 7 joined with 20 to 30
            // give 0 to 30.
            record.SmallX = Math.Min(record.SmallX, posX);
            record.SmallY = Math.Min(record.SmallY, posY);
            record.BigX = Math.Max(record.BigX, posX + width);
            record.BigY = Math.Max(record.BigY, posY + height);
        }
        record.HasChanges = true;
        if (index < 0)
        {
            _modificationIds.Add(id);
            _modifications.Add(record);
        }
    }

    /// <summary>Replaces the changed rectangle of <paramref name="id"/>; for callers that edit <see cref="GetCachedTexture"/> themselves.</summary>
    public void PushMoficationArea(PaintingModificationData modificationData, int id)
    {
        int index = _modificationIds.IndexOf(id);
        if (index >= 0)
        {
            // An area still waiting under this id is lost unless the new one covers it.
            _modifications[index] = modificationData;
            return;
        }
        _modificationIds.Add(id);
        _modifications.Add(modificationData);
    }

    /// <summary>The live working buffer (not a copy), RGBA bottom row first.</summary>
    public byte[] GetCachedTexture() => _textureUpdater?.TexturePixels ?? Array.Empty<byte>();

    public Texture2D? GetCurrentTexture() => _modifiedTexture;

    /// <summary>The changed rectangle waiting for <paramref name="id"/>, if that id ever painted.</summary>
    public PaintingModificationData? GetModification(int id)
    {
        int index = _modificationIds.IndexOf(id);
        return index >= 0 ? _modifications[index] : null;
    }

    /// <summary>
    /// Needs the updater, so a call before Initialize has no effect.
    /// </summary>
    public void RegisterStatistic(IStatistic statistic) => _textureUpdater?.RegisterStatistic(statistic);

    public void UnregisterStatistic(IStatistic statistic) => _textureUpdater?.UnregisterStatistic(statistic);

    /// <summary>Pixels of the shown texture whose alpha is 2 or more.</summary>
    public int GetNonAlphaPixelNum()
    {
        // Reads the texture and not the working bytes, so stamps made since the last LateUpdate
        // are not counted yet.
        if (GetComponent<Renderer>()?.SharedMaterial.GetTexture(_shaderTextureName) is not Texture2D texture) return 0;
        var pixels = texture.GetPixels32();
        int count = 0;
        foreach (var pixel in pixels)
            if (pixel.A >= 2) count++;
        EngineLog.Info("GetNonAlphaPixelNum total:" + pixels.Length + ", non alpha:" + count, this);
        return count;
    }

    protected override void LateUpdate()
    {
        if (_isInitialized) _textureWriter!.Write(_modifications, _textureUpdater!.TexturePixels);
    }
}
