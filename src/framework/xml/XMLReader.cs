namespace Velm.XML;

/// <summary>
/// Reads the plain subset of XML that the framework's data files use: elements, attributes in double quotes after a space,
/// text, comments and CDATA. It decodes no entities, and of a broken document it returns what it has read so far.
/// </summary>
internal static class XMLReader
{
    private const char TAG_START = '<';
    private const char TAG_END = '>';
    private const char SPACE = ' ';
    private const char QUOTE = '"';
    private const char SLASH = '/';
    private const string BEGIN_QUOTE = "=\"";
    private const string CdataStart = "<![CDATA[";
    private const string CdataEnd = "]]>";
    private const string CommentEnd = "-->";

    /// <summary>Returns a node tagged "NONE" that holds the top-level elements. Throws only for an attribute given twice.</summary>
    public static XMLNode read(string xml) => new Scanner(xml).ReadAll();

    /// <summary>Logs a line for each node below this one.</summary>
    public static void printXML(XMLNode node, int indent)
    {
        foreach (XMLNode child in node.children)
        {
            string attributes = string.Concat(child.attributes.Select(attribute => $"[{attribute.Key}: {attribute.Value}] "));
            Log.Info($"{new string('-', indent + 1)} {child.tagName} {attributes}");
            printXML(child, indent + 1);
        }
    }

    private static XMLNode ParseTag(string tag)
    {
        int firstSpace = tag.IndexOf(SPACE);
        var node = new XMLNode { tagName = (firstSpace < 0 ? tag : tag[..firstSpace]).Trim('\r', '\n', SPACE) };
        if (firstSpace >= 0)
            ParseAttributes(tag[firstSpace..], node);
        return node;
    }

    private static void ParseAttributes(string text, XMLNode node)
    {
        int position = 0;
        while (text.IndexOf(BEGIN_QUOTE, position, StringComparison.Ordinal) is >= 0 and var nameEnd)
        {
            int nameStart = text.LastIndexOf(SPACE, nameEnd) + 1;
            int valueStart = nameEnd + BEGIN_QUOTE.Length;
            position = text.IndexOf(QUOTE, valueStart);
            if (position < 0)
                return;
            node.attributes.Add(text[nameStart..nameEnd], text[valueStart..position]);
        }
    }

    private sealed class Scanner(string xml)
    {
        private XMLNode current = new();
        private int position;

        // Stays put across CDATA sections, so that an element's raw text includes them.
        private int textStart;

        public XMLNode ReadAll()
        {
            XMLNode root = current;
            while (ReadMarkup())
            {
            }
            return root;
        }

        /// <summary>False when the text has no further complete markup.</summary>
        private bool ReadMarkup()
        {
            int start = xml.IndexOf(TAG_START, position);
            int end = start < 0 ? -1 : xml.IndexOf(TAG_END, start);
            if (end < 0)
                return false;
            if (xml.AsSpan(start).StartsWith(CdataStart))
                return ReadCdata(start + CdataStart.Length);

            string tag = xml[(start + 1)..end];
            if (tag is ['!', ..])
                return SkipComment(start);
            if (tag is [SLASH, ..])
                Close(start);
            else if (tag is [not '?', ..])
                Open(tag);
            position = textStart = end + 1;
            return true;
        }

        private bool ReadCdata(int contentStart)
        {
            int end = xml.IndexOf(CdataEnd, contentStart, StringComparison.Ordinal);
            if (end < 0)
                return false;

            current.cdata += xml[contentStart..end];
            position = end + CdataEnd.Length;
            return true;
        }

        private bool SkipComment(int start)
        {
            int end = xml.IndexOf(CommentEnd, start, StringComparison.Ordinal);
            position = textStart = end + CommentEnd.Length;
            return end >= 0;
        }

        private void Open(string tag)
        {
            bool isEmpty = tag.EndsWith(SLASH);
            XMLNode node = ParseTag(isEmpty ? tag[..^1] : tag);
            node.parentNode = current;
            current.children.Add(node);
            if (!isEmpty)
                current = node;
        }

        private void Close(int tagStart)
        {
            if (current.parentNode is not { } parent)
                return;

            if (current.children.Count == 0)
                current.innerText = xml[textStart..tagStart];
            current = parent;
        }
    }
}
