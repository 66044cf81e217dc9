/*
 * Loads an SVG and indexes its elements by id, turning XML errors, read errors and repeated ids
 * into a SourceException that names the file and a line.
 */
using System.Xml;
using System.Xml.Linq;

namespace Sobremesa.Bake.Art;

/// <summary>One SVG file as it was written.</summary>
sealed class SvgFile
{
    readonly Dictionary<string, XElement> byId = [];

    public SvgFile(string path)
    {
        Path = path;
        try
        {
            Root = XDocument.Load(path, LoadOptions.SetLineInfo).Root!;
        }
        catch (XmlException problem)
        {
            throw new SourceException(path, problem.LineNumber, problem.Message);
        }
        catch (IOException problem)
        {
            throw new SourceException(path, 1, problem.Message);
        }

        foreach (var element in Root.DescendantsAndSelf())
            if (element.Attribute("id") is { } id && !byId.TryAdd(id.Value, element))
                throw Fault(element, $"the id \"{id.Value}\" is used twice");
    }

    public string Path { get; }
    public XElement Root { get; }

    public XElement? Find(string id) => byId.GetValueOrDefault(id);

    public SourceException Fault(XElement where, string problem) => new(Path, ((IXmlLineInfo)where).LineNumber, problem);
}
