/*
 * Bakes small SVG pictures into atlas pages and checks the sprites, pages and typeface that come
 * out. Tests write pictures with Draw, then call Bake, which runs the baker and loads a catalogue
 * from its output. Art, output and cache lie in one scratch folder, so a second Bake in a test
 * meets what the first one left, and drawing a name again changes that picture.
 */
using Sobremesa.Bake.Art;
using Sobremesa.Tests.Support;

namespace Sobremesa.Tests.Bake;

public sealed class AtlasBakeTests : IDisposable
{
    readonly ScratchFolder scratch = new();

    public void Dispose() => scratch.Dispose();

    [Fact]
    public void Every_sprite_keeps_its_own_colour_to_its_edges_in_every_mipmap()
    {
        // One is too large to share a page; the others are small enough to stand side by side.
        var random = new Random(1);
        for (var red = 0; red < 40; red++)
        {
            var width = red == 0 ? 800 : random.Next(1, 64);
            // The rectangle overruns the picture, so its colour reaches the edges. The number in
            // the name is the red value, from which the check below works out the colour to
            // expect.
            Draw($"blocks/{red}", $"""<rect width="999" height="999" fill="rgb({red},9,0)"/>""", width, random.Next(1, 64));
        }

        var assets = Bake();

        Assert.Equal(40, assets.Sprites.Count);
        Assert.InRange(assets.PageCount, 2, 6);
        foreach (var sprites in assets.Sprites.Values.GroupBy(sprite => sprite.Page))
        {
            var (page, thumbnail) = (assets.ReadPage(sprites.Key), assets.ReadThumbnail(sprites.Key));
            // What is read of a page's size ahead, from its thumbnail, is never short of it.
            var (width, height) = assets.MeasurePage(sprites.Key);
            Assert.InRange(width - page.Width, 0, (1 << PageFile.ThumbnailHalvings) - 1);
            Assert.InRange(height - page.Height, 0, (1 << PageFile.ThumbnailHalvings) - 1);
            // Halve shrinks the page in place, while a sprite's source is a fraction of the page
            // and so serves at each level.
            for (var level = 0; level <= AtlasIndex.Halvings; level++, page.Halve())
            {
                // For blocks/17 this expects 0xff000911 alone: red 17 in the lowest byte, then
                // green 9. A neighbour's colour or a blank texel would be a second one in the set.
                foreach (var sprite in sprites)
                    Assert.Equal([0xff000900 + uint.Parse(Path.GetFileName(sprite.Name))], ColoursSampled(page, sprite.Source));
                if (level == PageFile.ThumbnailHalvings)
                    Assert.Equal(page.Pixels[..(page.Width * page.Height)], thumbnail.Pixels);
            }
        }
    }

    [Fact]
    public void Blank_margins_are_trimmed_unless_the_picture_is_sliced_or_tiled()
    {
        const string Dot = """<rect x="10" y="20" width="6" height="4"/>""";
        Draw("plain", Dot);
        Draw("sliced", Dot, attributes: """data-slice="1 2 3 4" """);
        Draw("tiled", Dot, attributes: """data-tile="true" """);
        Draw("solid", """<rect width="64" height="64"/>""");
        Draw("blank", "");

        var sprites = Bake().Sprites;

        // The dot spans 10 to 16 across and 20 to 24 down. One pixel is kept around it, hence 9,
        // 19 and a size of 8 by 6.
        Assert.Equal(new Rect(9, 19, 8, 6), sprites["plain"].Ink);
        Assert.Equal(new Rect(0, 0, 64, 64), sprites["sliced"].Ink);
        Assert.Equal(new Rect(0, 0, 64, 64), sprites["tiled"].Ink);
        Assert.Equal(new Edges(1, 2, 3, 4), sprites["sliced"].Slice);
        Assert.Equal(["solid"], sprites.Values.Where(sprite => sprite.IsOpaque).Select(sprite => sprite.Name));
    }

    [Fact]
    public void A_second_bake_makes_only_what_a_change_reaches_and_leaves_nothing_stale()
    {
        Draw("cups/_shapes", """<circle id="cup" r="9"/>""");
        Draw("cups/small", """<use href="_shapes.svg#cup"/>""");
        Draw("cups/saucer", """<circle r="20"/>""");
        Draw("cakes/round", """<circle r="30"/>""");
        Draw("gone/soon", """<circle r="40"/>""");
        Bake();
        // The times of these files are set back to the epoch, so that whatever the second bake
        // writes stands out.
        string[] Made() => [.. Directory.GetFiles(scratch["cache"]), .. Directory.GetFiles(scratch["out/atlas"], "*.page")];
        foreach (var file in Made())
            File.SetLastWriteTimeUtc(file, DateTime.UnixEpoch);

        Draw("cups/_shapes", """<circle id="cup" r="12"/>""");
        File.Delete(scratch["art/gone/soon.svg"]);
        var sprites = Bake().Sprites;

        Assert.Equal(["cakes/round", "cups/saucer", "cups/small"], sprites.Keys.Order());
        // The circle is centred on the picture's corner, so 12 pixels of it show, and the margin
        // makes 13. The old radius would give 10.
        Assert.Equal(13, sprites["cups/small"].Ink.Size.X, 0.01);
        // One cache file for each of the three sprites, and a page each for cakes and cups. Of
        // these, only the file of cups/small and the page of cups are new.
        Assert.Equal(3 + 2, Made().Length);
        Assert.Equal(1 + 1, Made().Count(file => File.GetLastWriteTimeUtc(file) != DateTime.UnixEpoch));
    }

    [Fact]
    public void Every_faulty_picture_is_named_with_its_line()
    {
        Draw("wordy", "\n<text/>");
        Draw("lost", "\n\n<use href='#nothing'/>");

        var faults = Assert.Throws<AggregateException>(Bake).Message;

        Assert.Contains("wordy.svg(2)", faults);
        Assert.Contains("lost.svg(3)", faults);
    }

    [Fact]
    public void The_typeface_is_measured_in_ems_and_has_the_letters_of_all_four_languages()
    {
        var assets = Bake();
        Typeface regular = assets.Typeface(Weight.Regular), bold = assets.Typeface(Weight.Bold);

        Assert.All("¿¡ñÑáéíóúüãõâêôàç…“”’«»–—×€ ", character => Assert.True(regular.Has(character) && bold.Has(character)));
        Assert.InRange(regular.Ascent + regular.Descent, 1.3, 1.4);
        Assert.InRange(regular.Advance('m'), 0.9, bold.Advance('m') - 0.01);
    }

    /// <summary>All that linear filtering can read while it draws the source.</summary>
    static HashSet<uint> ColoursSampled(Pixmap page, Rect source)
    {
        Vector2 size = new(page.Width, page.Height), halfATexel = new(0.5f);
        // Filtering at the source's edge reaches half a texel outside it. On a page 8 wide, a
        // source from 0.25 to 0.5 gives 1.5 and 4.5: columns 1 to 4 are read, though the sprite
        // covers only 2 and 3.
        Vector2 first = source.Min * size - halfATexel, last = source.Max * size + halfATexel;
        var colours = new HashSet<uint>();
        for (var y = (int)first.Y; y <= (int)last.Y; y++)
            colours.UnionWith(page.Row(y)[(int)first.X..((int)last.X + 1)].ToArray());
        return colours;
    }

    void Draw(string name, string shapes, int width = 64, int height = 64, string attributes = "")
    {
        var file = new FileInfo(scratch[$"art/{name}.svg"]);
        file.Directory!.Create();
        File.WriteAllText(file.FullName, $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" {attributes}>{shapes}</svg>
            """);
    }

    AssetCatalog Bake()
    {
        AtlasBake.Run(scratch["art"], scratch["out"], scratch["cache"]);
        return AssetCatalog.Load(scratch["out"]);
    }
}
