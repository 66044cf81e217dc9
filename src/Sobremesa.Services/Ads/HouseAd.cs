namespace Sobremesa.Services.Ads;

/// <summary>What the house's banners and full-screen advertisements have in common.</summary>
abstract class HouseAd(IAdBoard board, string unitId) : IAd
{
    /// <summary>The international code for "no currency": the neighbours pay nothing.</summary>
    const string NoCurrency = "XXX";

    public event Action<AdEvent>? Happened;
    public event Action<long, string>? Paid;
    public event Action<string>? Failed;

    public string Response => $"{unitId}, poster {Poster}";
    public float PixelHeight => board.PixelHeight;

    protected IAdBoard Board => board;
    protected int Poster { get; set; }
    protected bool IsUp { get; private set; }

    /// <summary>The load or the countdown that is under way.</summary>
    protected Sequence? Pending { get; set; }

    public virtual void Destroy()
    {
        (Happened, Paid, Failed) = (null, null, null);
        TakeDown();
    }

    protected void Raise(AdEvent happened) => Happened?.Invoke(happened);

    protected void Fail(string reason) => Failed?.Invoke(reason);

    protected void PutUp(Action dismissed)
    {
        IsUp = true;
        board.Show(Poster, () => Raise(AdEvent.Clicked), dismissed);
        Raise(AdEvent.Impression);
        Paid?.Invoke(0, NoCurrency);
    }

    protected void TakeDown()
    {
        Pending?.Stop();
        if (IsUp)
            board.Hide();
        IsUp = false;
    }
}
