using System.Drawing;
using Sobremesa.Engine.Rendering;

namespace Sobremesa.Bake.Art;

/// <summary>One page of the atlas: cutouts standing on shelves. It is only as large as what it holds.</summary>
sealed class Page
{
    /// <summary>Small enough to load within a frame or two.</summary>
    const int MostWidth = 2048, MostHeight = 1024;

    /// <summary>A cutout of more pixels gets a page to itself, so that it is in memory only when it is wanted.</summary>
    const int MostPixelsToShare = 40_000;

    /// <summary>One pixel of the smallest mipmap. Cells lie on a grid of this, and have this much margin.</summary>
    const int Margin = 1 << AtlasIndex.Halvings;

    /// <summary>The filled part of each shelf.</summary>
    readonly List<Rectangle> shelves = [];
    readonly Dictionary<Cutout, Rectangle> cells = [];

    Page() { }

    public int Width => shelves.Max(shelf => shelf.Width);
    public int Height => shelves[^1].Bottom;
    public IEnumerable<Cutout> Cutouts => cells.Keys;

    /// <summary>Pages with the same fingerprint have the same pixels.</summary>
    public string Fingerprint => Output.Fingerprint(
        string.Concat(cells.Select(cell => $"{Path.GetFileName(cell.Key.File)}{cell.Value}").Prepend($"{PageFile.Revision}")));

    public static List<Page> Pack(IEnumerable<Cutout> cutouts)
    {
        List<Page> pages = [], shared = [];
        foreach (var cutout in cutouts.OrderByDescending(cutout => cutout.Ink.Height))
        {
            var shares = cutout.Ink.Width * cutout.Ink.Height <= MostPixelsToShare;
            if (shares && shared.Any(page => page.TryAdd(cutout)))
                continue;
            pages.Add(new());
            pages[^1].TryAdd(cutout);
            if (shares)
                shared.Add(pages[^1]);
        }
        return pages;
    }

    /// <summary>Where a part of the cutout's ink lies, as fractions of the page.</summary>
    public Rect Source(Cutout cutout, Rectangle part)
    {
        float width = Width, height = Height;
        part.Offset(cells[cutout].X + Margin, cells[cutout].Y + Margin);
        return new(part.X / width, part.Y / height, part.Width / width, part.Height / height);
    }

    /// <summary>Each cutout's outermost pixels are drawn out over its margin, so tiles and slices meet without a seam.</summary>
    public Pixmap Draw()
    {
        var page = new Pixmap(Width, Height);
        foreach (var (cutout, cell) in cells)
        {
            var ink = cutout.ReadPixels();
            for (var y = 0; y < cell.Height; y++)
            {
                var from = ink.Row(Math.Clamp(y - Margin, 0, ink.Height - 1));
                var to = page.Row(cell.Y + y).Slice(cell.X, cell.Width);
                to[..Margin].Fill(from[0]);
                from.CopyTo(to[Margin..]);
                to[(Margin + ink.Width)..].Fill(from[^1]);
            }
        }
        return page;
    }

    static int CellSide(int ink) => (ink + Margin - 1) / Margin * Margin + 2 * Margin;

    bool TryAdd(Cutout cutout)
    {
        int width = CellSide(cutout.Ink.Width), height = CellSide(cutout.Ink.Height);
        var index = shelves.FindIndex(shelf => shelf.Width + width <= MostWidth && height <= shelf.Height);
        if (shelves.Count > 0 && (Math.Max(Width, width) > MostWidth || Height + (index < 0 ? height : 0) > MostHeight))
            return false;
        if (index < 0)
        {
            index = shelves.Count;
            shelves.Add(new(0, index == 0 ? 0 : Height, 0, height));
        }

        var chosen = shelves[index];
        cells[cutout] = new(chosen.Right, chosen.Y, width, height);
        shelves[index] = chosen with { Width = chosen.Width + width };
        return true;
    }
}
