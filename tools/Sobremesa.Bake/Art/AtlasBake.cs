/*
 * Run draws the pictures in parallel or finds them in the cache, packs each folder's cutouts into
 * pages, and writes the pages, the index and the fonts. Pictures with the same markup share one
 * cutout, yet each gets its own sprite. Files are named by fingerprint, so the order of entries
 * and of writing matters.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Sobremesa.Engine.Rendering;

namespace Sobremesa.Bake.Art;

/// <summary>
/// Turns a folder of pictures into atlas pages and their index. Drawings and pages are named after what they hold, so one that
/// exists already is never made again. A page holds pictures of one folder only: the game loads just those that it shows.
/// </summary>
public static class AtlasBake
{
    /// <summary>Raise it when the same markup should give other pixels, so that every picture is drawn afresh.</summary>
    const int Revision = 2;

    sealed record Entry(string Name, Vector2 Size, Edges Slice, Cutout Cutout);

    public static void Run(string sourceFolder, string outFolder, string cacheFolder)
    {
        var entries = DrawAll(sourceFolder, cacheFolder);
        var pages = new List<Page>();
        var sprites = new List<Sprite>();
        foreach (var folder in entries.GroupBy(entry => Path.GetDirectoryName(entry.Name)))
        {
            var byCutout = folder.ToLookup(entry => entry.Cutout);
            foreach (var page in Page.Pack(byCutout.Select(twins => twins.Key)))
            {
                // The sprites take pages.Count as their page number, so the page may join the list
                // only after them.
                foreach (var entry in page.Cutouts.SelectMany(cutout => byCutout[cutout]))
                    sprites.Add(SpriteOf(entry, page, pages.Count));
                pages.Add(page);
            }
        }

        var atlasFolder = Path.Combine(outFolder, AtlasIndex.FolderName);
        var typefaces = Array.ConvertAll(Enum.GetValues<Weight>(), Fonts.Measure);
        var index = new AtlasIndex([.. pages.Select(FileName)], [.. sprites], typefaces);
        // Two folders that hold the same pictures can give pages with one fingerprint. The index
        // lists both, but only one thread may write the file.
        Parallel.ForEach(pages.DistinctBy(FileName), page =>
        {
            var path = Path.Combine(atlasFolder, FileName(page));
            if (!File.Exists(path))
                Output.Write(path, stream => PageFile.Write(stream, page.Draw()));
        });
        // Written after its pages and before the old ones are deleted, so that a bake cut short
        // does not leave an index naming missing pages.
        Output.Write(Path.Combine(atlasFolder, AtlasIndex.FileName), index.Write);
        Output.KeepOnly(atlasFolder, [AtlasIndex.FileName, .. index.Pages]);
        Output.KeepOnly(cacheFolder, [.. entries.Select(entry => Path.GetFileName(entry.Cutout.File))]);
        Fonts.CopyTo(outFolder);
    }

    static string FileName(Page page) => $"{page.Fingerprint}.page";

    /// <summary>Goes on past a faulty picture, so that one build names them all.</summary>
    static Entry[] DrawAll(string sourceFolder, string cacheFolder)
    {
        var files = Directory.Exists(sourceFolder) ? Directory.GetFiles(sourceFolder, "*.svg", SearchOption.AllDirectories) : [];
        var cutouts = new ConcurrentDictionary<string, Lazy<Cutout>>();
        var entries = new ConcurrentBag<Entry>();
        var faults = new ConcurrentBag<SourceException>();
        var oneForEachCore = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        // A file whose name starts with an underscore gets no sprite of its own.
        Parallel.ForEach(files.Where(file => !Path.GetFileName(file).StartsWith('_')), oneForEachCore, file =>
        {
            try
            {
                var picture = new Picture(file);
                var cached = Path.Combine(cacheFolder, Output.Fingerprint($"{Revision}{picture.Markup}"));
                var name = Path.ChangeExtension(Path.GetRelativePath(sourceFolder, file), null).Replace('\\', '/');
                // Threads may race to add the same key, but only the Lazy that was stored is asked
                // for its value, so twins are drawn once.
                var cutout = cutouts.GetOrAdd(cached, new Lazy<Cutout>(() => Cutout.Of(picture, cached))).Value;
                entries.Add(new(name, picture.Box.Size, picture.Slice, cutout));
            }
            catch (SourceException fault)
            {
                faults.Add(fault);
            }
        });
        // Threads finish in any order; sorting makes the same pictures pack the same way, and so
        // keep their page names.
        return faults.IsEmpty
            ? [.. entries.OrderBy(entry => entry.Name, StringComparer.Ordinal)]
            : throw new AggregateException(faults);
    }

    static Sprite SpriteOf(Entry entry, Page page, int pageNumber)
    {
        var (_, whole, ink, solid) = entry.Cutout;
        // Goes from pixels to the picture's own units: in a box 300 pixels and 100 units wide,
        // pixel 30 lies at unit 10.
        Vector2 InUnits(int x, int y) => new Vector2(x, y) / new Vector2(whole.Width, whole.Height) * entry.Size;
        var inkInUnits = new Rect(InUnits(ink.X, ink.Y), InUnits(ink.Width, ink.Height));
        var source = page.Source(entry.Cutout, new(default, ink.Size));
        return new(entry.Name, entry.Size, inkInUnits, pageNumber, source, entry.Slice, page.Source(entry.Cutout, solid));
    }
}
