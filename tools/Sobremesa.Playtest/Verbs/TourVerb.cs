/*
 * Walks the game's screens in a real window, saving a PNG of each stop and noting labels whose
 * text is cut off. The tour calls back at each stop, and the callback adds to the picture count
 * and clipped set that make up the result. One clipped label is enough to fail the command.
 */
using System.CommandLine;
using Sobremesa.Desktop;

namespace Sobremesa.Playtest;

static class TourVerb
{
    public static Option<string> Only() => new("--only") { Description = "Only the stops whose names contain this." };

    public static Command Command()
    {
        var folder = new Option<DirectoryInfo>("--out") { Description = "Where the pictures go.", Required = true };
        var (only, language, size) = (Only(), Verb.Language(), LaunchOptions.SizeOption());
        return new Command("tour", "Pictures every screen, and reports text that does not fit.") { folder, only, language, size }
            .Does(given =>
            {
                var into = Directory.CreateDirectory(given.GetRequiredValue(folder).FullName).FullName;
                var (width, height) = given.GetValue(size);
                using var window = GameWindow.Open(Assets.Catalog, width, height);
                // Entries join node and text, so a label clipped at several stops is printed and
                // counted once, while the same node with another text counts again.
                var (pictures, clipped) = (0, new HashSet<string>());

                new Tour(new WindowDisplay(window), given.GetRequiredValue(language), (cafe, name) =>
                {
                    // The stop's name is the file name, so a picture already there under that name
                    // is overwritten.
                    File.WriteAllBytes(Path.Combine(into, $"{name}.png"), Png.Encode(cafe.Display.Capture(cafe.Stage)));
                    window.Present();
                    Console.WriteLine($"{++pictures,3} {name}");
                    foreach (var label in cafe.Stage.Scene.All<Label>().Where(label => label.IsRunning))
                        if (label.IsClipped && clipped.Add($"{label.Node} {label.Text}"))
                            Console.WriteLine($"    clipped in {label.Node}: {label.Text}");
                }).Walk(given.GetValue(only) ?? "");
                return (new { pictures, clipped = clipped.Count }, clipped.Count == 0);
            });
    }
}
