/*
 * Converts single values between .NET and XML text for RecordReader and RecordWriter, which must
 * agree on both names and forms. XmlConvert keeps the text independent of the machine's culture,
 * so 1.5 has a point everywhere.
 */
using System.Xml;

namespace Tessaline.Game;

/// <summary>The XML Schema names and forms of the values that saves hold.</summary>
internal static class XmlValues
{
    public static string TypeName<T>() => Type.GetTypeCode(typeof(T)) switch
    {
        TypeCode.Int32 => "int",
        TypeCode.Boolean => "boolean",
        TypeCode.Single => "float",
        _ => "string",
    };

    /// <summary>
    /// A type without an arm of its own fails in the cast to string.
    /// </summary>
    public static string Format(object value) => value switch
    {
        int number => XmlConvert.ToString(number),
        bool flag => XmlConvert.ToString(flag),
        float number => XmlConvert.ToString(number),
        DateTime time => XmlConvert.ToString(time, XmlDateTimeSerializationMode.Utc),
        _ => (string)value,
    };

    /// <summary>
    /// Text that does not fit the type throws FormatException or OverflowException, which
    /// RecordReader.Read turns into InvalidDataException. The cast to object gives the arms a
    /// common type to unbox from.
    /// </summary>
    public static T Parse<T>(string text) => (T)(Type.GetTypeCode(typeof(T)) switch
    {
        TypeCode.Int32 => XmlConvert.ToInt32(text),
        TypeCode.Boolean => XmlConvert.ToBoolean(text),
        TypeCode.Single => XmlConvert.ToSingle(text),
        TypeCode.DateTime => XmlConvert.ToDateTime(text, XmlDateTimeSerializationMode.Utc),
        _ => (object)text,
    });

    /// <summary>A space may not stand in an element's name.</summary>
    public static string ElementName(string name) => name.Replace(" ", "_x0020_");
}
