namespace Sobremesa.Game.Content;

/// <summary>data/pages.yaml: the illustrated pages of "How to play" and "What's new".</summary>
public sealed class Pages
{
    public required Page[] Help { get; init; }
    public required Page[] News { get; init; }

    public sealed class Page
    {
        /// <summary>The key under which its title and text are.</summary>
        public required string Words { get; init; }

        public required Cutout[] Collage { get; init; }
    }

    public sealed class Cutout
    {
        public required string Sprite { get; init; }
        public required float X { get; init; }
        public required float Y { get; init; }
        public float Scale { get; init; } = 1;
        public float Turn { get; init; }
    }
}
