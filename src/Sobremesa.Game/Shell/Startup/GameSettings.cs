using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sobremesa.Game.Shell;

/// <summary>What settings.json may say. Every entry is optional.</summary>
public sealed record GameSettings
{
    /// <summary>The scene that the loading screen leads to.</summary>
    public string Scene { get; init; } = SobremesaGame.CafeScene;

    public string StoreLink { get; init; } = "";
    public string PrivacyLink { get; init; } = "privacy.html";
    public string Album { get; init; } = "Zorvikan";
    public string BannerAdId { get; init; } = "house-banner";
    public string InterstitialAdId { get; init; } = "house-interstitial";
    public string RewardedAdId { get; init; } = "house-rewarded";
    public string AdKeyword { get; init; } = "cafe";
    public string UserName { get; init; } = "";
    public string Password { get; init; } = "";

    /// <summary>When empty, the host chooses one.</summary>
    public string CloudFolder { get; init; } = "";

    /// <inheritdoc cref="CloudFolder"/>
    public string PicturesFolder { get; init; } = "";

    /// <exception cref="JsonException">The text is not a valid set of settings; the message says where.</exception>
    public static GameSettings Parse(string json)
    {
        var settings = JsonSerializer.Deserialize<GameSettings>(json, new JsonSerializerOptions
        {
            PropertyNameCaseInsensitive = true,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            RespectNullableAnnotations = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        }) ?? throw new JsonException("It must hold an object.");
        return settings.Scene == SobremesaGame.CafeScene
            ? settings
            : throw new JsonException($"There is no scene \"{settings.Scene}\".");
    }

    /// <summary>Keeps the password out of logs and error messages.</summary>
    public override string ToString() => nameof(GameSettings);
}
