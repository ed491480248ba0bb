using System.Xml;
using System.Xml.Linq;

namespace Tessaline.Game;

/// <summary>Fills a record from the bytes of its file. Elements that it does not know are passed over.</summary>
public sealed class RecordReader : IRecordFields
{
    /// <summary>A record is a few levels deep and a few dozen entries long; a file far past that was not written by the game.</summary>
    public const int MostBytes = 1 << 20, MostDepth = 16;

    private static readonly XmlReaderSettings NothingFromOutside = new()
    {
        DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, MaxCharactersInDocument = MostBytes,
    };

    private readonly XElement root;
    private readonly List<string> missing = [];

    private RecordReader(XElement root) => this.root = root;

    /// <exception cref="InvalidDataException">The bytes are not such a record.</exception>
    public static T Read<T>(byte[] bytes) where T : ISaveRecord, new() => Read<T>(bytes, out _);

    /// <param name="gap">The fields that the game always writes and the file lacks, or null when it lacks none.</param>
    /// <exception cref="InvalidDataException">The bytes are not such a record.</exception>
    public static T Read<T>(byte[] bytes, out string? gap) where T : ISaveRecord, new()
    {
        if (bytes.Length > MostBytes) throw new InvalidDataException($"It is larger than {MostBytes} bytes.");
        try
        {
            var (root, record) = (Load(bytes), new T());
            if (root.Name != record.RootName) throw new XmlException($"The root is not \"{record.RootName}\".");
            var reader = new RecordReader(root);
            record.Exchange(reader);
            gap = reader.missing.Count == 0 ? null : $"It lacks {string.Join(", ", reader.missing)}.";
            return record.Flaw() is { } flaw ? throw new InvalidDataException(flaw) : record;
        }
        catch (Exception exception) when (exception is XmlException or FormatException or OverflowException or ArgumentException)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }

    public T Value<T>(string name, T value) where T : struct =>
        root.Element(XmlValues.ElementName(name)) is { } element ? Parse<T>(element) : Missing(name, value);

    public string? Text(string name, string? text) => root.Element(name) is { } element ? Parse<string>(element) : text;

    public SerializableDictionary<TKey, TValue> Map<TKey, TValue>(string name, SerializableDictionary<TKey, TValue>? map)
        where TKey : notnull where TValue : notnull
    {
        var read = new SerializableDictionary<TKey, TValue>();
        if (map is not null && root.Element(name) is null) Missing(name, map);
        foreach (var item in root.Element(name)?.Elements() ?? [])
        {
            if (item.Name != "item") throw new XmlException($"\"{name}\" holds something that is no item.");
            read.Add(Typed<TKey>(item, "key"), Typed<TValue>(item, "value"));
        }

        return read;
    }

    private T Missing<T>(string name, T value)
    {
        missing.Add($"\"{name}\"");
        return value;
    }

    private static T Typed<T>(XElement item, string half) =>
        Parse<T>(item.Element(half)?.Element(XmlValues.TypeName<T>()) ?? throw new XmlException($"An item lacks its {half}."));

    private static T Parse<T>(XElement element) =>
        element.HasElements ? throw new XmlException($"\"{element.Name}\" holds no plain value.") : XmlValues.Parse<T>(element.Value);

    /// <summary>Reads the tree, refusing one nested deeper than a record ever is before it is built.</summary>
    private static XElement Load(byte[] bytes)
    {
        using (var scan = XmlReader.Create(new MemoryStream(bytes), NothingFromOutside))
        {
            while (scan.Read())
            {
                if (scan.Depth > MostDepth) throw new XmlException($"It is nested deeper than {MostDepth} levels.");
            }
        }

        using var xml = XmlReader.Create(new MemoryStream(bytes), NothingFromOutside);
        return XElement.Load(xml);
    }
}
