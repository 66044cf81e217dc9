namespace Sobremesa.Services.Ads;

/// <summary>What can happen to an advertisement of any kind. Opening and closing are those of full-screen content.</summary>
public enum AdEvent { Impression, Clicked, Opened, Closed }

public interface IAd
{
    event Action<AdEvent>? Happened;

    /// <summary>What a showing earned, and the code of its currency.</summary>
    event Action<long, string>? Paid;

    /// <summary>A banner could not be loaded, or a full-screen advertisement could not be opened; with the reason.</summary>
    event Action<string>? Failed;

    /// <summary>What was loaded, for the log.</summary>
    string Response { get; }

    /// <summary>Takes it off the screen. It raises nothing afterwards.</summary>
    void Destroy();
}

public interface IBannerAd : IAd
{
    event Action? Loaded;

    float PixelHeight { get; }

    void Load(AdRequest request);
}

public interface IFullScreenAd : IAd
{
    /// <summary>Each one can be shown once.</summary>
    bool CanShow { get; }

    /// <param name="earned">Called just before it closes, if it is a rewarded one and was watched to its end.</param>
    void Show(Action? earned = null);
}
