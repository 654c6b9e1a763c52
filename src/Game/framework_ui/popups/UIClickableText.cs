/*
 * Turns the anchor tags in a label's text into coloured rich text and reports taps on them.
 * GetLayoutText hands out the converted string, and on the way GetOutputText records each link's
 * range, first as character positions and then as vertex indexes. OnPopulateTextGeometry turns
 * those ranges into boxes, which OnPointerClick tests. LateUpdate empties the link list when the
 * text has changed and the next GetOutputText call fills it again, so boxes exist only after a
 * text pass and a geometry pass, in that order.
 */
using System.Text;
using System.Text.RegularExpressions;
using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>
/// A label whose &lt;a href=name&gt;text&lt;/a&gt; links show in the link colour (optionally bold) without their tags.
/// It keeps one hit box per line each link's glyphs take, and a tap inside one raises <see cref="OnLinkClicked"/> with
/// the link's name exactly as written (quotes included).
/// </summary>
public class UIClickableText : UiText, IPointerClickHandler
{
    /// <summary>
    /// Shared by all labels of this type, so GetOutputText clears it first and takes its finished
    /// string before another label can build.
    /// </summary>
    private static readonly StringBuilder s_TextBuilder = new();
    private static readonly Regex s_Regex = new(@"<quad name=(.+?) size=(\d*\.?\d+%?) width=(\d*\.?\d+%?) />", RegexOptions.Singleline);
    /// <summary>
    /// The name stops at whitespace or a closing bracket, so quotes stay part of it. The text match
    /// is lazy: it ends at the nearest closing tag and may span lines.
    /// </summary>
    private static readonly Regex s_HrefRegex = new(@"<a href=([^>\n\s]+)>(.*?)(</a>)", RegexOptions.Singleline);
    /// <summary>
    /// Matches what takes up characters but no glyph: tags and whitespace. A placeholder tag
    /// matches as a whole, so the spaces inside it are not counted again; the counting code gives
    /// it back its one glyph.
    /// </summary>
    private static readonly Regex remove_Regex = new(
        @"<b>|</b>|<i>|</i>|<size=.*?>|</size>|<color=.*?>|</color>|<material=.*?>|</material>|<quad name=(.+?) size=(\d*\.?\d+%?) width=(\d*\.?\d+%?) />|<a href=([^>\n\s]+)>|</a>|\s",
        RegexOptions.Singleline);

    [SerializeField] private Color32 hyperlinkColor = new(255, 255, 255, 255);
    [SerializeField] private bool boldHyperlinks;
    /// <summary>
    /// True when the next GetOutputText call has to add link entries, false once they exist and
    /// only need new positions.
    /// </summary>
    private bool isCreating_m_HrefInfos = true;
    private bool shouldReEnable;
    private readonly List<int> m_ImagesVertexIndex = new();
    private string m_OutputText = "";
    private string previousText = "";
    private readonly List<HrefInfo> m_HrefInfos = new();
    /// <summary>
    /// Character positions of the placeholders in the output text, by which RemovedBefore tells
    /// them from tags that draw nothing.
    /// </summary>
    private readonly List<int> indexes = new();
    private bool usesNewRendering;
    private int count;
    private int indexText;
    private Vector2 lp;
    /// <summary>
    /// Kept from the last geometry pass; OnPointerClick checks it for null to learn whether there
    /// is geometry to rebuild.
    /// </summary>
    private TextLayout? currentVertexHelper;

    public event Action<string>? OnLinkClicked;

    public Color32 HyperlinkColor { get => hyperlinkColor; set { hyperlinkColor = value; SetVerticesDirty(); } }

    public bool BoldHyperlinks { get => boldHyperlinks; set { boldHyperlinks = value; SetVerticesDirty(); } }

    /// <summary>The links of the current text with their hit boxes (local units), in text order.</summary>
    internal IReadOnlyList<HrefInfo> HrefInfos => m_HrefInfos;

    /// <summary>The text as rendered: links replaced by colour tags.</summary>
    internal string OutputText => m_OutputText;

    /// <summary>The last tap in local units.</summary>
    internal Vector2 LastTapLocalPoint => lp;

    internal bool UsesNewRendering => usesNewRendering;

    /// <summary>The stored text with its link tags. Carriage returns are dropped on writing.</summary>
    public override string Text
    {
        get => StoredText;
        set
        {
            if (string.IsNullOrEmpty(value))
            {
                if (StoredText.Length == 0) return;
                StoredText = "";
                SetVerticesDirty();
                return;
            }
            if (value == StoredText) return;
            StoredText = value.Replace("\r", "");
            SetVerticesDirty();
            SetLayoutDirty();
        }
    }

    /// <summary>The next tap rebuilds the geometry before hit-testing, so it finds the links of a text just set.</summary>
    public void ReEnable() => shouldReEnable = true;

    protected override void OnEnable()
    {
        usesNewRendering = true;
        base.OnEnable();
        // The link colour and bold are written as tags, which need rich text switched on.
        SupportRichText = true;
    }

    protected override void Start()
    {
        base.Start();
        StoredText = StoredText.Replace("\r", "");
    }

    protected override void LateUpdate()
    {
        // Comparing the text itself, instead of relying on the setter, also notices a direct
        // change of StoredText such as the one in Start.
        if (previousText != Text) Reset_m_HrefInfos();
    }

    private void Reset_m_HrefInfos()
    {
        previousText = Text;
        m_HrefInfos.Clear();
        isCreating_m_HrefInfos = true;
    }

    protected override string GetLayoutText() => GetOutputText();

    /// <summary>"#RRGGBB" of the link colour, upper-case; alpha is not written.</summary>
    public string GetHyperlinkColorHex() => "#" + hyperlinkColor.R.ToString("X2") + hyperlinkColor.G.ToString("X2") + hyperlinkColor.B.ToString("X2");

    private string GetOutputText()
    {
        s_TextBuilder.Clear();
        indexText = 0;
        count = 0;
        var fixedString = StoredText;
        foreach (Match match in s_HrefRegex.Matches(fixedString))
        {
            s_TextBuilder.Append(fixedString, indexText, match.Index - indexText);
            if (boldHyperlinks) s_TextBuilder.Append("<b>");
            s_TextBuilder.Append("<color=").Append(GetHyperlinkColorHex()).Append('>');
            var visible = match.Groups[2];
            int start = s_TextBuilder.Length, end = start + visible.Length - 1;
            if (isCreating_m_HrefInfos)
            {
                m_HrefInfos.Add(new HrefInfo { startIndex = start, endIndex = end, name = match.Groups[1].Value });
            }
            else if (count >= 0 && count < m_HrefInfos.Count)
            {
                // Character positions have to be written afresh on each pass, because the
                // conversion below replaces them with vertex indexes in place.
                m_HrefInfos[count].startIndex = start;
                m_HrefInfos[count].endIndex = end;
                count++;
            }
            s_TextBuilder.Append(visible.Value).Append("</color>");
            if (boldHyperlinks) s_TextBuilder.Append("</b>");
            indexText = match.Index + match.Length;
        }
        isCreating_m_HrefInfos = false;
        s_TextBuilder.Append(fixedString, indexText, fixedString.Length - indexText);
        m_OutputText = s_TextBuilder.ToString();

        var removeCharacters = remove_Regex.Matches(m_OutputText);
        // Has to run before RemovedBefore, which reads the placeholder positions collected here.
        MapPlaceholders(removeCharacters);
        foreach (var info in m_HrefInfos)
        {
            int startRemoved = RemovedBefore(removeCharacters, info.startIndex);
            int endRemoved = RemovedBefore(removeCharacters, info.endIndex);
            // Each glyph has four vertices. In the text "Go here", with "here" as a link and no
            // bold, the link's characters sit at 18 to 21, behind a 15-character colour tag. The
            // space and that tag make 16 removed characters, so glyphs 2 to 5 give vertices 8 to
            // 23.
            info.startIndex = (info.startIndex - startRemoved) * 4;
            info.endIndex = (info.endIndex - endRemoved) * 4 + 3;
        }
        return m_OutputText;
    }

    // Each placeholder draws one glyph: its glyph number is its index less the glyph-less text before it.
    private void MapPlaceholders(MatchCollection removeCharacters)
    {
        m_ImagesVertexIndex.Clear();
        indexes.Clear();
        var matches = s_Regex.Matches(m_OutputText);
        foreach (Match match in matches) indexes.Add(match.Index);
        for (int k = 0; k < matches.Count; k++)
        {
            int picIndex = matches[k].Index;
            int glyph = picIndex;
            foreach (Match removed in removeCharacters)
                if (removed.Index < picIndex && !indexes.Contains(removed.Index)) glyph -= removed.Length;
            // An earlier placeholder still drew one glyph, so one less than its length is taken
            // off.
            for (int earlier = 0; earlier < k; earlier++) glyph -= matches[earlier].Length - 1;
            // The index of the glyph's last vertex: a placeholder behind one letter and a space is
            // glyph 1, which gives 7.
            int vertIndex = glyph * 4 + 3;
            m_ImagesVertexIndex.Add(vertIndex);
        }
    }

    private int RemovedBefore(MatchCollection removeCharacters, int index)
    {
        int removed = 0;
        foreach (Match match in removeCharacters)
            if (match.Index < index) removed += indexes.Contains(match.Index) ? match.Length - 1 : match.Length;
        return removed;
    }

    protected override void OnPopulateTextGeometry(TextLayout geometry)
    {
        currentVertexHelper = geometry;
        var vertices = geometry.Vertices;
        int vertexCount = geometry.VertexCount;
        foreach (int a in m_ImagesVertexIndex)
        {
            // Skips a placeholder whose glyph has no vertices in this geometry; the three vertices
            // before the index are needed as well.
            if (a >= vertexCount || a < 3) continue;
            var position = vertices[a - 3].Position;
            var vert = vertices[a];
            // All four corners end up at the position of the first, so the placeholder's quad has
            // no area and its glyph does not show.
            vert.Position = position;
            for (int i = a; i > a - 3; i--) vertices[i] = vert;
        }
        foreach (var info in m_HrefInfos) BuildBoxes(info, vertices, vertexCount);
    }

    // A vertex left of the box's left edge starts a new line, and a new box.
    private static void BuildBoxes(HrefInfo info, TextVertex[] vertices, int vertexCount)
    {
        info.boxes.Clear();
        // A link whose first glyph got no vertices has no box and cannot be tapped.
        if (info.startIndex >= vertexCount) return;
        var start = vertices[info.startIndex].Position;
        float xMin = start.X, yMin = start.Y, xMax = start.X, yMax = start.Y;
        // An empty link ends one vertex before it starts, so the loop is skipped and a box without
        // size is added.
        for (int i = info.startIndex; i < info.endIndex && i < vertexCount; i++)
        {
            var p = vertices[i].Position;
            if (p.X < xMin)
            {
                // A link that runs from x 80 to 120 and continues at x 0 closes its first box
                // here; the second grows from that vertex alone.
                info.boxes.Add(Rect.MinMaxRect(xMin, yMin, xMax, yMax));
                xMin = xMax = p.X;
                yMin = yMax = p.Y;
                continue;
            }
            xMin = MathF.Min(xMin, p.X); xMax = MathF.Max(xMax, p.X);
            yMin = MathF.Min(yMin, p.Y); yMax = MathF.Max(yMax, p.Y);
        }
        info.boxes.Add(Rect.MinMaxRect(xMin, yMin, xMax, yMax));
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (shouldReEnable)
        {
            if (currentVertexHelper != null)
            {
                SetVerticesDirty();
                // Read for its effect, not its value: the rebuild refreshes the boxes tested
                // below.
                _ = TextGeometry;
            }
            shouldReEnable = false;
        }
        RectTransformUtility.ScreenPointToLocalPointInRectangle(RectTransform, eventData.Position, eventData.PressEventCamera, out lp);
        foreach (var info in m_HrefInfos)
        {
            foreach (var box in info.boxes)
            {
                if (!box.Contains(lp)) continue;
                // The first box hit ends the search, so one tap raises the event at most once.
                OnLinkClicked?.Invoke(info.name);
                return;
            }
        }
    }

    /// <summary>One link: its first and last vertex in the geometry, its name as written and a box per line.</summary>
    public sealed class HrefInfo
    {
        /// <summary>
        /// A character position while GetOutputText walks the links, a vertex index once it
        /// returns.
        /// </summary>
        public int startIndex;
        public int endIndex;
        public string name = "";
        public readonly List<Rect> boxes = new();
    }
}
