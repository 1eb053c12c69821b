using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Vantor.Game;

/// <summary>The save file: one line of XML in UTF-8, whatever its declaration says, with an item for each entry.</summary>
static class SaveFileFormat
{
    const string Declaration = """<?xml version="1.0" encoding="utf-16"?>""";
    const char ByteOrderMark = '\uFEFF';
    const char FirstSurrogate = '\uD800';
    const char LastSurrogate = '\uDFFF';

    public static byte[] Write(OrderedDictionary<string, string> entries)
    {
        var items = new XElement(
            "items",
            entries.Select(entry => new XElement("item", Wrap("key", entry.Key), Wrap("value", entry.Value)))
        );
        var text = new StringBuilder(Declaration);
        var settings = new XmlWriterSettings
        {
            OmitXmlDeclaration = true,
            CheckCharacters = false,
            NewLineHandling = NewLineHandling.Entitize,
        };
        using (XmlWriter writer = XmlWriter.Create(text, settings))
            items.WriteTo(writer);
        return Encoding.UTF8.GetBytes(text.Replace("\n", "&#xA;").ToString());
    }

    /// <summary>The entries, or null when any part of the file is damaged.</summary>
    public static OrderedDictionary<string, string>? Read(byte[] bytes)
    {
        try
        {
            var text = new StringReader(Encoding.UTF8.GetString(bytes).TrimStart(ByteOrderMark));
            using XmlReader reader = XmlReader.Create(text, new XmlReaderSettings { CheckCharacters = false });
            OrderedDictionary<string, string> entries = [];
            foreach (XElement item in XElement.Load(reader).Elements())
                if (!entries.TryAdd(Unwrap(item, "key"), Unwrap(item, "value")))
                    return null;
            return entries;
        }
        catch (XmlException)
        {
            return null;
        }
    }

    static XElement Wrap(string tag, string text) =>
        new(tag, new XElement("string", text.Length == 0 ? null : AsEncoded(text)));

    /// <summary>The text as UTF-8 will hold it: a half of a surrogate pair, which no encoding can carry, becomes U+FFFD.</summary>
    static string AsEncoded(string text) =>
        text.AsSpan().ContainsAnyInRange(FirstSurrogate, LastSurrogate)
            ? Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text))
            : text;

    static string Unwrap(XElement item, string tag) =>
        item.Element(tag)?.Element("string")?.Value ?? throw new XmlException($"An item lacks its {tag}.");
}
