namespace Sobremesa.Game.Content;

/// <summary>A make-believe shop of the neighbourhood, and its house advertisement.</summary>
public sealed class Advertiser
{
    public static Advertiser[] All => Assets.Data<Advertiser[]>("advertisers");

    /// <summary>Finds its two pictures in art/ads, and its words under "ads.shops".</summary>
    public required string Name { get; init; }

    /// <summary>The colour of its poster, as 0xRRGGBB. Ink must be readable on it.</summary>
    public required int Paper { get; init; }

    /// <summary>The colour of its awning.</summary>
    public required int Trim { get; init; }
}
