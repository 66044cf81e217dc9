/*
 * Plays day 1 in a real window from the loading scene, then starts the next day and passes if the
 * cafe is on day 2.
 */
using System.CommandLine;
using Sobremesa.Desktop;

namespace Sobremesa.Playtest;

static class WindowVerb
{
    public static Command Command() => new Command("window", "Plays into day 2 in a real window, through the X server.").Does(_ =>
    {
        using var window = GameWindow.Open(Assets.Catalog, 1280, 720);
        // Declared after the window, so it is disposed first, while its display's window is still
        // open.
        using var cafe = new Cafe(new() { Display = new XDisplay(window), FirstScene = SobremesaGame.LoadingScene });
        cafe.WaitUntil(() => cafe.IsShown("play"), "the street");
        Console.WriteLine("in the street");
        new Regular(cafe).FinishTheDay();
        Console.WriteLine($"day 1 is done, with {cafe.Coins} coins");
        cafe.StartDay();
        return (new { days = cafe.Day }, cafe.Day == 2);
    });
}
