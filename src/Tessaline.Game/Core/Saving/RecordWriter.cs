/*
 * Turns a record into indented XML that RecordReader can take in. Write passes a new writer to the
 * record's Exchange, whose calls to Value, Text and Map append lines to one shared body, so the
 * file keeps the order of those calls. The root element is wrapped around the body only at the
 * end.
 */
using System.Text;

namespace Tessaline.Game;

/// <summary>Lays a record out as the bytes of its file.</summary>
public sealed class RecordWriter : IRecordFields
{
    private readonly StringBuilder body = new();
    /// <summary>
    /// Starts at 1 because fields lie inside the root, which indents a top-level field by two
    /// spaces.
    /// </summary>
    private int depth = 1;

    private RecordWriter()
    {
    }

    public static byte[] Write(ISaveRecord record)
    {
        var writer = new RecordWriter();
        record.Exchange(writer);
        var rest = writer.body.Length == 0 ? " />" : $">{writer.body}\n</{record.RootName}>";
        var text = $"""
            <?xml version="1.0" encoding="utf-8"?>
            <{record.RootName}
              xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance"
              xmlns:xsd="http://www.w3.org/2001/XMLSchema"{rest}
            """;
        // GetBytes emits no byte order mark, so it is put in front here.
        return [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text)];
    }

    public T Value<T>(string name, T value) where T : struct
    {
        Leaf(XmlValues.ElementName(name), value);
        return value;
    }

    public string? Text(string name, string? text)
    {
        if (text is not null) Leaf(name, text);
        return text;
    }

    public SerializableDictionary<TKey, TValue> Map<TKey, TValue>(string name, SerializableDictionary<TKey, TValue>? map)
        where TKey : notnull where TValue : notnull
    {
        // Nothing is written, but Exchange may store the empty map returned here, and a second
        // write of that record then emits an empty element.
        if (map is null) return [];
        if (map.Count == 0) Leaf(name, "");
        else Branch(name, () => Items(map));
        return map;
    }

    private void Items<TKey, TValue>(Dictionary<TKey, TValue> map) where TKey : notnull where TValue : notnull
    {
        foreach (var (key, value) in map)
        {
            Branch("item", () =>
            {
                Branch("key", () => Leaf(XmlValues.TypeName<TKey>(), key));
                Branch("value", () => Leaf(XmlValues.TypeName<TValue>(), value));
            });
        }
    }

    private void Branch(string name, Action content)
    {
        Line($"<{name}>");
        depth++;
        content();
        depth--;
        Line($"</{name}>");
    }

    private void Leaf(string name, object value)
    {
        // The ampersand goes first, or it would escape the others' entities again: "a<b" must
        // become "a&lt;b", not "a&amp;lt;b". Line breaks become character references because an
        // XML parser turns a raw carriage return into a line feed.
        var text = XmlValues.Format(value)
            .Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;").Replace("\r", "&#xD;").Replace("\n", "&#xA;");
        Line(text.Length == 0 ? $"<{name} />" : $"<{name}>{text}</{name}>");
    }

    private void Line(string line) => body.Append('\n').Append(' ', 2 * depth).Append(line);
}
