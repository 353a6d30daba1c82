using System.Globalization;
using System.Text;
using System.Xml;

namespace Quorvale.Game.Ui.Texts;

/// <summary>
/// Reads one language out of an XML table that holds every language side by side: each element of the given name,
/// wherever it stands, is an entry keyed by its number attribute. An entry without the number or without the
/// language's attribute is skipped.
/// </summary>
public static class LanguageTable
{
    /// <param name="valueOf">Builds the stored text from the entry and the language's text.</param>
    public static Dictionary<int, string> Read(
        string document,
        string elementName,
        string idAttribute,
        string language,
        Func<XmlReader, string, string> valueOf
    )
    {
        var entries = new Dictionary<int, string>();
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var stream = new MemoryStream(Encoding.UTF8.GetBytes(document));
        using var reader = XmlReader.Create(stream, settings);
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element || reader.LocalName != elementName)
                continue;
            var id = reader.GetAttribute(idAttribute);
            // No attribute has an empty name, so with no language chosen every entry is skipped.
            var text = language.Length == 0 ? null : reader.GetAttribute(language);
            if (id is null || text is null)
                continue;
            if (!int.TryParse(id, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
                throw Fault(reader, $"\"{id}\" is not a text number");
            if (!entries.TryAdd(number, valueOf(reader, text)))
                throw Fault(reader, $"number {number} occurs twice for {language}");
        }
        return entries;
    }

    private static InvalidDataException Fault(XmlReader reader, string what)
    {
        var line = reader is IXmlLineInfo info ? info.LineNumber : 0;
        return new InvalidDataException($"{reader.LocalName} on line {line}: {what}");
    }
}
