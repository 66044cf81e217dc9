/*
 * Flatten opens a picture and copies its tree recursively, carrying a Scope that tells which file
 * and palette apply at each point. Copy hands a use to Expand, which inlines the target or points
 * to a definition; other hrefs and url(...) references go to Define. Both find the target through
 * Follow, which may open another file, and copy it by calling Copy again. A flattener serves one
 * picture, since its files, copies and definitions build up over the whole walk.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Sobremesa.Bake.Art;

/// <summary>
/// Makes one self-contained document out of a picture and all that it borrows, since the renderer knows neither other files
/// nor palettes. Gradients and clip paths are copied for each reference, so they follow the palette of the shape that uses them.
/// </summary>
sealed partial class SvgFlattener
{
    const int DeepestBorrowing = 32;

    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    static readonly HashSet<string> Forbidden = ["text", "image", "filter", "foreignObject", "script"];
    static readonly HashSet<string> DrawnByReference =
        ["defs", "symbol", "linearGradient", "radialGradient", "pattern", "clipPath", "mask", "marker"];
    static readonly string[] Placement = ["x", "y", "width", "height", "viewBox", "preserveAspectRatio", "version"];

    /// <summary>
    /// Keyed by full path, so a file is loaded once and its elements stay the same objects, which
    /// the keys of copies depend on.
    /// </summary>
    readonly Dictionary<string, SvgFile> files = [];
    readonly Dictionary<(XElement, Palette), string> copies = [];
    readonly XElement definitions = new(Svg + "defs");

    SvgFlattener() { }

    /// <summary>A place in the picture: the file being read, its palette, and how many references led there.</summary>
    readonly record struct Scope(SvgFile File, Palette Palette, int Depth);

    public static XElement Flatten(string path)
    {
        var flattener = new SvgFlattener();
        var file = flattener.Open(Path.GetFullPath(path));
        var root = flattener.Copy(file.Root, new(file, Palette.Empty.WithDefaultsOf(file), 0));
        root.AddFirst(flattener.definitions);
        return root;
    }

    SvgFile Open(string path) => files.TryGetValue(path, out var file) ? file : files[path] = new(path);

    XElement Copy(XElement source, Scope scope)
    {
        var kind = source.Name.LocalName;
        if (Forbidden.Contains(kind))
            throw scope.File.Fault(source, $"<{kind}> cannot be baked: draw it with shapes");
        // A file's root is left out because Flatten and Follow have already called WithDefaultsOf
        // for its file.
        if (source != scope.File.Root)
            scope = scope with { Palette = scope.Palette.With(source, scope.File) };

        var copy = new XElement(Svg + kind);
        string? link = null;
        foreach (var attribute in source.Attributes())
        {
            var name = attribute.Name.LocalName;
            if (name == "href")
                link = attribute.Value;
            else if (name != "id" && !attribute.IsNamespaceDeclaration && attribute.Name.Namespace == XNamespace.None)
                copy.SetAttributeValue(name, Resolve(attribute, scope));
        }

        if (kind == "use")
            return Expand(copy, link ?? throw scope.File.Fault(source, "<use> needs an href"), source, scope);
        if (link is not null)
            copy.SetAttributeValue("href", "#" + Define(link, source, scope));
        if (kind == "style")
            copy.Value = scope.Palette.Apply(source.Value, source, scope.File);
        foreach (var child in source.Elements())
        {
            // Definitions are skipped where they stand, since Define copies those that something
            // refers to. Their direct style children stay, because style rules reach beyond the
            // element that holds them.
            if (DrawnByReference.Contains(child.Name.LocalName))
                copy.Add(child.Elements(Svg + "style").Select(style => Copy(style, scope)));
            else
                copy.Add(Copy(child, scope));
        }
        return copy;
    }

    string Resolve(XAttribute attribute, Scope scope)
    {
        var text = attribute.Name == "style" ? Palette.WithoutDeclarations(attribute.Value) : attribute.Value;
        // The palette goes first, so a url(...) that it puts into the text is redirected as well.
        text = scope.Palette.Apply(text, attribute.Parent!, scope.File);
        return Url().Replace(text, url => $"url(#{Define(url.Groups[1].Value, attribute.Parent!, scope)})");
    }

    /// <summary>Turns a use into a group around a copy of what it names.</summary>
    XElement Expand(XElement use, string link, XElement source, Scope scope)
    {
        var (target, inner) = Follow(link, source, scope);
        // A use in a clip path is kept whatever it names. Elsewhere a viewBox matters only on a
        // target that is not its file's root, so a whole borrowed picture is inlined.
        if (source.Parent?.Name.LocalName == "clipPath" || target.Attribute("viewBox") is not null && target != inner.File.Root)
        {
            // A clip path may hold no group, and a symbol with a box of its own is fitted by the renderer.
            use.SetAttributeValue("href", "#" + Define(link, source, scope));
            return use;
        }

        var content = Copy(target, inner);
        if (target.Name.LocalName is "svg" or "symbol")
            MakeGroup(content);
        if (use.Attribute("x") is not null || use.Attribute("y") is not null)
        {
            // The shift goes last so that it acts inside the use's own transform: x="5" with
            // transform="scale(2)" becomes "scale(2) translate(5 0)". It must be built before
            // MakeGroup strips x and y.
            var shift = $"translate({use.Attribute("x")?.Value ?? "0"} {use.Attribute("y")?.Value ?? "0"})";
            use.SetAttributeValue("transform", $"{use.Attribute("transform")?.Value} {shift}".Trim());
        }
        MakeGroup(use);
        use.Add(content);
        return use;
    }

    static void MakeGroup(XElement element)
    {
        element.Name = Svg + "g";
        foreach (var name in Placement)
            element.SetAttributeValue(name, null);
    }

    /// <summary>Copies what the link names into the document's definitions, and gives the copy's id.</summary>
    string Define(string link, XElement source, Scope scope)
    {
        var (target, inner) = Follow(link, source, scope);
        if (copies.TryGetValue((target, inner.Palette), out var id))
            return id;
        var copy = Copy(target, inner);
        // The number is taken after Copy, which may itself define things: a nested gradient gets
        // shared0 and its borrower shared1. Taken earlier, both would get the same id.
        copy.SetAttributeValue("id", id = $"shared{copies.Count}");
        definitions.Add(copy);
        return copies[(target, inner.Palette)] = id;
    }

    (XElement Target, Scope Scope) Follow(string link, XElement source, Scope scope)
    {
        // Cycles are found by depth alone: 32 references in a row may be followed, and the next
        // one stops the bake.
        if (scope.Depth == DeepestBorrowing)
            throw scope.File.Fault(source, $"\"{link}\" leads back to itself");
        // "#a" names an element in the same file, "cup.svg" another file's root, and "cup.svg#a"
        // an element in that file. Paths are relative to the borrowing file, not to the picture
        // being baked.
        var parts = link.Split('#', 2);
        var file = scope.File;
        if (parts[0] != "")
        {
            var path = Path.GetFullPath(parts[0], Path.GetDirectoryName(file.Path)!);
            file = File.Exists(path) ? Open(path) : throw file.Fault(source, $"there is no file \"{parts[0]}\"");
        }

        var target = parts.Length == 1 ? file.Root : file.Find(parts[1]);
        return target is null
            ? throw scope.File.Fault(source, $"{Path.GetFileName(file.Path)} has nothing with the id \"{parts[1]}\"")
            : (target, new(file, scope.Palette.WithDefaultsOf(file), scope.Depth + 1));
    }

    [GeneratedRegex("""url\(\s*['"]?([^'")]+?)['"]?\s*\)""")]
    private static partial Regex Url();
}
