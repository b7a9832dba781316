using System.Xml;

namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// One streaming pass over a picture before the SVG library sees it: how deep it nests and how many
/// elements it draws, counting what its <c>#id</c> references draw again (a <c>&lt;use&gt;</c> chain
/// nests as deep as a chain of groups) and the pictures inlined as <c>data:</c>, and whether it
/// reaches out of itself at all. Past <see cref="SvgLimits"/> it stops at once with the reason: the
/// library would recurse until the stack overflows, or take seconds and gigabytes.
/// </summary>
internal static class SvgPrescan
{
    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Ignore,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreWhitespace = true,
    };

    /// <summary>What the scan found: the deepest level and the elements drawn, both counted from the start depth.</summary>
    public readonly record struct Shape(int Depth, int Elements, bool ReachesOut);

    /// <param name="svg">The picture's bytes, as a file holds them.</param>
    /// <param name="startDepth">The level its root is drawn at (an inlined picture's image element's).</param>
    public static Shape Scan(byte[] svg, int startDepth)
    {
        var graph = new Graph(startDepth);
        var open = new List<OpenElement>();
        bool reachesOut = false;
        int elements = 0, deepest = startDepth;
        using var reader = XmlReader.Create(new MemoryStream(svg, writable: false), Settings);
        while (reader.Read())
        {
            switch (reader.NodeType)
            {
                case XmlNodeType.Element:
                {
                    int depth = startDepth + reader.Depth + 1;
                    if (depth > SvgLimits.MaxDepth) throw PictureRefusedException.TooDeep(depth);
                    if (++elements > SvgLimits.MaxElements) throw PictureRefusedException.TooMany();
                    deepest = Math.Max(deepest, depth);
                    int owner = open.Count > 0 ? open[^1].Owner : 0;
                    string? id = reader.GetAttribute("id");
                    int self = id is null ? -1 : graph.AddElement(id, depth, owner);
                    int refOwner = self >= 0 ? self : owner;
                    bool isPicture = SvgNames.IsPicture(reader.NamespaceURI, reader.LocalName);
                    bool isStyle = reader.LocalName == "style";
                    while (reader.MoveToNextAttribute())
                    {
                        if (SvgNames.IsXmlBase(reader.NamespaceURI, reader.LocalName)) reachesOut = true;
                        else if (reader.LocalName == "href") reachesOut |= Href(reader.Value, isPicture, depth, refOwner, graph);
                        else reachesOut |= Urls(reader.Value, depth, refOwner, graph);
                    }
                    reader.MoveToElement();
                    if (reader.IsEmptyElement) graph.Close(self, 0, 1);
                    else open.Add(new OpenElement(refOwner, self, depth, elements, depth, isStyle));
                    break;
                }
                case XmlNodeType.EndElement:
                {
                    var e = open[^1];
                    open.RemoveAt(open.Count - 1);
                    graph.Close(e.Self, e.Deepest - e.Depth, elements - e.First + 1);
                    if (open.Count > 0) open[^1] = open[^1] with { Deepest = Math.Max(open[^1].Deepest, e.Deepest) };
                    break;
                }
                case XmlNodeType.Text or XmlNodeType.CDATA:
                    // Style sheets may import others or paint with other files: the library is told
                    // to follow neither, and the log is told they were there.
                    if (open.Count > 0 && open[^1].IsStyle && (reader.Value.Contains("@import", StringComparison.OrdinalIgnoreCase) || Urls(reader.Value, 0, -1, null)))
                        reachesOut = true;
                    break;
                case XmlNodeType.ProcessingInstruction:
                    if (reader.Name == "xml-stylesheet") reachesOut = true;
                    break;
            }
        }
        var (depthBelow, extra) = graph.Resolve(deepest - startDepth, SvgLimits.MaxDepth - startDepth);
        long drawn = elements + extra;
        if (drawn > SvgLimits.MaxElements) throw PictureRefusedException.TooMany();
        return new Shape(startDepth + depthBelow, (int)drawn, reachesOut);
    }

    /// <summary>Notes an href; true when it reaches out of the picture (anything but #id and a raster or clean SVG data: picture).</summary>
    private static bool Href(string value, bool isPicture, int depth, int owner, Graph graph)
    {
        string v = value.Trim();
        if (v.Length == 0) return false;
        if (v[0] == '#')
        {
            graph.AddReference(owner, v[1..], depth);
            return false;
        }
        switch (DataUri.KindOf(v))
        {
            case DataUri.Kind.Raster:
                return false;
            case DataUri.Kind.Svg when isPicture && DataUri.Decode(v) is { } inner:
                Shape shape;
                try
                {
                    shape = Scan(inner, depth);
                }
                catch (XmlException)
                {
                    return true; // not a picture: the filter drops it, the rest is drawn
                }
                graph.AddFixed(owner, shape.Depth, shape.Elements);
                return shape.ReachesOut;
            default:
                return true;
        }
    }

    /// <summary>Notes the url(#id) paints of an attribute or style text; true when one names anything else.</summary>
    private static bool Urls(string value, int depth, int owner, Graph? graph)
    {
        bool outside = false;
        int at = 0;
        while ((at = value.IndexOf("url(", at, StringComparison.OrdinalIgnoreCase)) >= 0)
        {
            at += 4;
            int end = value.IndexOf(')', at);
            string target = (end < 0 ? value[at..] : value[at..end]).Trim().Trim('"', '\'').Trim();
            if (target.StartsWith('#')) graph?.AddReference(owner, target[1..], depth);
            else outside = true;
        }
        return outside;
    }

    private readonly record struct OpenElement(int Owner, int Self, int Depth, int First, int Deepest, bool IsStyle);

    /// <summary>
    /// Elements with an id, each with what it holds: references it makes (drawn one level below
    /// the referring element), elements with an id inside it, and inlined pictures. Node 0 is the
    /// document.
    /// </summary>
    private sealed class Graph
    {
        private readonly List<Node> _nodes = new();
        private readonly Dictionary<string, List<int>> _ids = new(StringComparer.Ordinal);

        public Graph(int startDepth) => _nodes.Add(new Node(startDepth));

        public int AddElement(string id, int depth, int owner)
        {
            int self = _nodes.Count;
            _nodes.Add(new Node(depth));
            _nodes[owner].Children.Add(new Child(ChildKind.Inside, self, 0, 0));
            if (!_ids.TryGetValue(id, out var list)) _ids[id] = list = new List<int>(1);
            list.Add(self);
            return self;
        }

        public void AddReference(int owner, string id, int depth) =>
            _nodes[owner].Children.Add(new Child(ChildKind.Reference, 0, depth, 0, id));

        public void AddFixed(int owner, int deepest, int elements) =>
            _nodes[owner].Children.Add(new Child(ChildKind.Fixed, 0, deepest, elements));

        /// <summary>An element with an id ends: how many levels and elements it holds itself.</summary>
        public void Close(int self, int height, int size)
        {
            if (self < 0) return;
            _nodes[self].Height = height;
            _nodes[self].Size = size;
        }

        /// <summary>Levels below the document and elements drawn again by references; throws past the limits.</summary>
        public (int Height, long Extra) Resolve(int height, int budget)
        {
            _nodes[0].Height = height;
            return Visit(0, budget);
        }

        // Each step down consumes at least one level of the budget, so this recursion is as
        // shallow as the limit whatever the picture holds; results are kept, so a reference
        // fanned out many times is counted, not walked, again.
        private (int Height, long Extra) Visit(int index, int budget)
        {
            var node = _nodes[index];
            if (node.State == VisitState.Done)
            {
                if (node.Height > budget) throw PictureRefusedException.TooDeep(SvgLimits.MaxDepth - budget + node.Height);
                return (node.Height, node.Extra);
            }
            node.State = VisitState.Visiting;
            int height = node.Height;
            long extra = 0;
            foreach (var child in node.Children)
            {
                switch (child.Kind)
                {
                    case ChildKind.Inside:
                    {
                        int rel = _nodes[child.Node].Depth - node.Depth;
                        var (h, x) = Visit(child.Node, budget - rel);
                        height = Math.Max(height, rel + h);
                        extra += x;
                        break;
                    }
                    case ChildKind.Reference when _ids.TryGetValue(child.Id!, out var targets):
                        foreach (int t in targets)
                        {
                            // A reference back into itself: the library draws it once, not again.
                            if (_nodes[t].State == VisitState.Visiting) continue;
                            int rel = child.Depth - node.Depth + 1;
                            var (h, x) = Visit(t, budget - rel);
                            height = Math.Max(height, rel + h);
                            extra += _nodes[t].Size + x;
                        }
                        break;
                    case ChildKind.Fixed:
                        height = Math.Max(height, child.Depth - node.Depth);
                        extra += child.Elements;
                        break;
                }
                if (height > budget) throw PictureRefusedException.TooDeep(SvgLimits.MaxDepth - budget + height);
                if (extra > SvgLimits.MaxElements) throw PictureRefusedException.TooMany();
            }
            node.Height = height;
            node.Extra = extra;
            node.State = VisitState.Done;
            return (height, extra);
        }

        private enum VisitState { New, Visiting, Done }

        private enum ChildKind { Inside, Reference, Fixed }

        private readonly record struct Child(ChildKind Kind, int Node, int Depth, int Elements, string? Id = null);

        private sealed class Node(int depth)
        {
            public int Depth { get; } = depth;
            public int Height { get; set; }
            public int Size { get; set; } = 1;
            public long Extra { get; set; }
            public VisitState State { get; set; }
            public List<Child> Children { get; } = new();
        }
    }
}
