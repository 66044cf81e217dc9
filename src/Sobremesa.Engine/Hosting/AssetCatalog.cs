using System.Text.Json;

namespace Sobremesa.Engine.Hosting;

/// <summary>The names and measures of all that was baked. It holds no pixels or samples, and so needs no device.</summary>
public sealed class AssetCatalog
{
    readonly AtlasIndex atlas;

    AssetCatalog(string folder)
    {
        Folder = folder;
        atlas = AtlasIndex.Read(Path.Combine(folder, AtlasIndex.FolderName, AtlasIndex.FileName));
        Sprites = atlas.Sprites.ToDictionary(sprite => sprite.Name);
        Clips = ReadClips(Path.Combine(folder, "audio", "clips.json"));
    }

    /// <summary>Where the build puts the assets: beside the program.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    public string Folder { get; }
    public IReadOnlyDictionary<string, Sprite> Sprites { get; }
    public IReadOnlyDictionary<string, Clip> Clips { get; }
    public int PageCount => atlas.Pages.Length;

    public static AssetCatalog Load(string folder) => new(Path.GetFullPath(folder));

    public static string FontFile(string folder, Weight weight) => Path.Combine(folder, "fonts", $"{weight}.ttf");

    public Typeface Typeface(Weight weight) => atlas.Typefaces[(int)weight];

    public Pixmap ReadPage(int page) => ReadPage(page, length => new uint[length]);

    /// <param name="buffer">Gives an array of at least the length asked for, to hold the pixels.</param>
    public Pixmap ReadPage(int page, Func<int, uint[]> buffer)
    {
        using var file = OpenPage(page);
        return PageFile.ReadPage(file, buffer);
    }

    public Pixmap ReadThumbnail(int page) => ReadThumbnail(page, length => new uint[length]);

    /// <param name="buffer">Gives an array of at least the length asked for, to hold the pixels.</param>
    public Pixmap ReadThumbnail(int page, Func<int, uint[]> buffer)
    {
        using var file = OpenPage(page);
        return PageFile.ReadThumbnail(file, buffer);
    }

    /// <summary>At least the page's width and height, and no more than a few pixels over, read without reading the page.</summary>
    public (int Width, int Height) MeasurePage(int page)
    {
        using var file = OpenPage(page);
        return PageFile.ReadPageBounds(file);
    }

    FileStream OpenPage(int page) => File.OpenRead(Path.Combine(Folder, AtlasIndex.FolderName, atlas.Pages[page]));

    static Dictionary<string, Clip> ReadClips(string path)
    {
        if (!File.Exists(path))
            return [];
        using var lengths = JsonDocument.Parse(File.ReadAllBytes(path));
        return lengths.RootElement.EnumerateObject()
            .ToDictionary(clip => clip.Name, clip => new Clip(clip.Name, clip.Value.GetSingle()));
    }
}
