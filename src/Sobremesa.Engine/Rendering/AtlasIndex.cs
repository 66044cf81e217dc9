namespace Sobremesa.Engine.Rendering;

/// <summary>What the bake tells the game about its pictures and its typeface.</summary>
/// <param name="Pages">The file name of each page, laid out as a <see cref="PageFile"/>.</param>
/// <param name="Typefaces">One for each <see cref="Weight"/>, in order.</param>
public sealed record AtlasIndex(string[] Pages, Sprite[] Sprites, Typeface[] Typefaces)
{
    public const string FolderName = "atlas", FileName = "index.bin";

    /// <summary>How often a page can be halved before neighbouring sprites would run into each other.</summary>
    public const int Halvings = 3;

    public static AtlasIndex Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        return new(Many(reader.ReadString), Many(ReadSprite), Many(ReadTypeface));

        T[] Many<T>(Func<T> one) => [.. Enumerable.Range(0, reader.ReadInt32()).Select(_ => one())];
        float Number() => reader.ReadSingle();
        Rect ReadRect() => new(Number(), Number(), Number(), Number());

        Sprite ReadSprite() => new(
            reader.ReadString(), Page: reader.ReadInt32(), Size: new(Number(), Number()),
            Ink: ReadRect(), Source: ReadRect(), Solid: ReadRect(), Slice: new(Number(), Number(), Number(), Number()));

        Typeface ReadTypeface() => new(Number(), Number(), Many(() => (reader.ReadChar(), Number())).ToDictionary());
    }

    public void Write(Stream stream)
    {
        using var writer = new BinaryWriter(stream);
        Many(Pages, writer.Write);
        Many(Sprites, sprite =>
        {
            writer.Write(sprite.Name);
            writer.Write(sprite.Page);
            Numbers(sprite.Size.X, sprite.Size.Y);
            WriteRect(sprite.Ink);
            WriteRect(sprite.Source);
            WriteRect(sprite.Solid);
            Numbers(sprite.Slice.Left, sprite.Slice.Top, sprite.Slice.Right, sprite.Slice.Bottom);
        });
        Many(Typefaces, typeface =>
        {
            Numbers(typeface.Ascent, typeface.Descent);
            Many(typeface.Advances, advance =>
            {
                writer.Write(advance.Key);
                writer.Write(advance.Value);
            });
        });

        void Many<T>(IReadOnlyCollection<T> items, Action<T> one)
        {
            writer.Write(items.Count);
            foreach (var item in items)
                one(item);
        }

        void Numbers(params float[] numbers) => Array.ForEach(numbers, writer.Write);
        void WriteRect(Rect rect) => Numbers(rect.Min.X, rect.Min.Y, rect.Size.X, rect.Size.Y);
    }
}
