using System.Xml;
using System.Xml.Linq;

namespace Tessaline.Game;

/// <summary>Fills a record from the bytes of its file. Elements that it does not know are passed over.</summary>
public sealed class RecordReader : IRecordFields
{
    private static readonly XmlReaderSettings NothingFromOutside = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };

    private readonly XElement root;

    private RecordReader(XElement root) => this.root = root;

    /// <exception cref="InvalidDataException">The bytes are not such a record.</exception>
    public static T Read<T>(byte[] bytes) where T : ISaveRecord, new()
    {
        try
        {
            using var xml = XmlReader.Create(new MemoryStream(bytes), NothingFromOutside);
            var (root, record) = (XElement.Load(xml), new T());
            if (root.Name != record.RootName) throw new XmlException($"The root is not \"{record.RootName}\".");
            record.Exchange(new RecordReader(root));
            return record;
        }
        catch (Exception exception) when (exception is XmlException or FormatException or OverflowException or ArgumentException)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }

    public T Value<T>(string name, T value) where T : struct =>
        root.Element(XmlValues.ElementName(name)) is { } element ? Parse<T>(element) : value;

    public string? Text(string name, string? text) => root.Element(name) is { } element ? Parse<string>(element) : text;

    public SerializableDictionary<TKey, TValue> Map<TKey, TValue>(string name, SerializableDictionary<TKey, TValue>? map)
        where TKey : notnull where TValue : notnull
    {
        var read = new SerializableDictionary<TKey, TValue>();
        foreach (var item in root.Element(name)?.Elements() ?? [])
        {
            if (item.Name != "item") throw new XmlException($"\"{name}\" holds something that is no item.");
            read.Add(Typed<TKey>(item, "key"), Typed<TValue>(item, "value"));
        }

        return read;
    }

    private static T Typed<T>(XElement item, string half) =>
        Parse<T>(item.Element(half)?.Element(XmlValues.TypeName<T>()) ?? throw new XmlException($"An item lacks its {half}."));

    private static T Parse<T>(XElement element) =>
        element.HasElements ? throw new XmlException($"\"{element.Name}\" holds no plain value.") : XmlValues.Parse<T>(element.Value);
}
