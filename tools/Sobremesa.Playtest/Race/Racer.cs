using System.Diagnostics;
using Sobremesa.Game.Cloud;

namespace Sobremesa.Playtest;

/// <summary>
/// One of the two computers of a race: a process that plays a café on its own data folder, with the cloud folder that both
/// share, and does what the race says on its standard input, one line at a time.
/// </summary>
static class Racer
{
    /// <summary>The option of the race verb that makes a process a computer: its data folder, the cloud, its role.</summary>
    public const string Option = "--computer";

    public const string Player = "Corredora";

    public static void Play(string folder, string cloud, string role)
    {
        using var cafe = new Cafe(new() { Folder = folder, Settings = new() { CloudFolder = cloud }, Seed = role.Length });
        cafe.OpenCloud();
        cafe.SignIn(Player);
        if (role == "first")
            cafe.SaveToCloud();
        else
        {
            cafe.LoadFromCloud();
            cafe.OpenCloud();
        }
        Say($"ready {Offer(cafe)}");

        while (Console.ReadLine()?.Split(' ') is [var order, .. var rest])
        {
            switch (order)
            {
                case "save" when rest is [var coins, var at]:
                    SaveAt(cafe, float.Parse(coins), long.Parse(at));
                    break;
                case "load":
                    // One that was not told has to look again before it can load.
                    cafe.Click("cloud/close");
                    cafe.OpenCloud();
                    cafe.LoadFromCloud();
                    cafe.OpenCloud();
                    Say(Offer(cafe));
                    break;
                default:
                    return;
            }
        }
    }

    /// <summary>A café of these coins, as after a purchase, and a click on Save at this moment of the wall clock.</summary>
    static void SaveAt(Cafe cafe, float coins, long unixMilliseconds)
    {
        cafe.Store.Save(SaveKeys.Coins, coins);
        cafe.Frame();
        var moment = DateTimeOffset.FromUnixTimeMilliseconds(unixMilliseconds);
        var late = Stopwatch.StartNew();
        while (TimeProvider.System.GetUtcNow() < moment && late.Elapsed < TimeSpan.FromSeconds(5))
            Thread.SpinWait(100);
        var clicked = TimeProvider.System.GetUtcNow();
        cafe.SaveToCloud();
        Say($"{Offer(cafe)} {(clicked - moment).TotalMilliseconds:F1}");

        // Neither saved nor shown the other café: what the panel says, and why, for the one who looks into it.
        if (cafe.CloudOffer is "save" && !cafe.TextOf("cloud/status").Contains("saved!", StringComparison.Ordinal))
            Console.Error.WriteLine($"The café of {coins} coins: {cafe.TextOf("cloud/status")}\n{cafe.LogLines.Last()}");
    }

    /// <summary>Whether the panel says that the café is saved, and what it offers.</summary>
    static string Offer(Cafe cafe) =>
        $"{cafe.TextOf("cloud/status").Contains("Your café is saved!", StringComparison.Ordinal)} {cafe.CloudOffer ?? "none"}";

    static void Say(string line)
    {
        Console.WriteLine(line);
        Console.Out.Flush();
    }
}
