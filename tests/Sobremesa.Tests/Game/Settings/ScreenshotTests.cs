/*
 * Takes pictures with the camera button and the sample sequence, and checks the files, the log and
 * the notice that follow. NoisyDisplay stands in for the window, giving each capture different
 * pixels and keeping them, so that files can be matched to captures. Each test lets game time pass
 * after the last capture before it looks at the folder.
 */
using Sobremesa.Game.Settings;
using Sobremesa.Services.Gallery;

namespace Sobremesa.Tests.Game.Settings;

public class ScreenshotTests
{
    [Fact]
    public void Two_screenshots_in_one_second_are_both_kept_as_the_window_showed_them()
    {
        var display = new NoisyDisplay();
        using var cafe = new Cafe(new() { Display = display });

        // With no wait between them, both clicks fall in the same second and would get the same
        // file name; the second picture takes "-2".
        cafe.Click("camera-button");
        cafe.Click("camera-button");
        cafe.Wait(0.5f);

        string[] names = ["Zorvikan20270301090000.png", "Zorvikan20270301090000-2.png"];
        var files = names.Select(name => File.ReadAllBytes(Path.Combine(cafe.Folder, "pictures", "Zorvikan", name)));
        // Comparing the bytes in order catches a picture that overwrote the other as well as two
        // that changed places.
        Assert.Equal(display.Shots.Select(Png.Encode), files);
        Assert.True(cafe.IsShown("photo-notice"));
    }

    [Theory]
    [InlineData("..")]
    [InlineData("../../out")]
    [InlineData("/out")]
    [InlineData(@"C:\..\out")]
    public void The_album_s_name_cannot_lead_out_of_the_pictures_folder(string album)
    {
        using var cafe = new Cafe(new() { Settings = new() { Album = album }, Display = new NoisyDisplay() });

        cafe.Click("camera-button");
        cafe.Wait(0.5f);

        // The search covers all folders under pictures, so the capture must be written, and
        // written inside.
        Assert.Single(Directory.GetFiles(Path.Combine(cafe.Folder, "pictures"), "*.png", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_capture_that_cannot_be_written_is_not_reported_as_saved()
    {
        using var cafe = WithDesktopIn("pictures");
        // A plain file now holds the name that the folder needs. Both the album and the replaced
        // desktop lead to this path, so the button and the direct call must both fail.
        File.WriteAllText(Path.Combine(cafe.Folder, "pictures"), "a file is in the way");

        cafe.Click("camera-button");
        CapturaPantalla.Instance.IniciarCapturaDePantalla();
        cafe.Wait(0.5f);

        Assert.Contains(cafe.LogLines, line => line.StartsWith("Media save result: False"));
        Assert.Contains(cafe.LogLines, line => line.StartsWith("No se pudo guardar"));
        Assert.DoesNotContain(cafe.LogLines, line => line.StartsWith("Captura guardada"));
        Assert.False(cafe.IsShown("photo-notice"));
    }

    [Fact]
    public void The_sample_sequence_takes_four_pictures_and_ends_at_the_counter()
    {
        using var cafe = WithDesktopIn("desktop");

        cafe.Stage.Scene.All<CapturasMuestra>().Single().EjecutarCicloDeCapturas();
        cafe.Wait(5);

        // The ? leaves only the last digit of the seconds open, so the four pictures need four
        // different seconds within the same ten.
        Assert.Equal(4, Directory.GetFiles(Path.Combine(cafe.Folder, "desktop"), "Captura2027030109000?.png").Length);
        Assert.Equal((true, false), (cafe.CanClick("espresso-button"), cafe.IsShown("street")));
    }

    static Cafe WithDesktopIn(string folder)
    {
        var cafe = new Cafe(new() { Display = new NoisyDisplay() });
        // This can only follow the café's creation, since Instance is the one of the running game.
        CapturaPantalla.Instance.desktop = new FolderGallery(Path.Combine(cafe.Folder, folder), cafe.Stage.Platform.Background);
        return cafe;
    }

    /// <summary>Shows another small picture each time it is looked at.</summary>
    sealed class NoisyDisplay : Display
    {
        public List<Snapshot> Shots { get; } = [];

        public override Snapshot Capture(Stage stage)
        {
            Shots.Add(new(16, 9, new byte[16 * 9 * 3]));
            // The count is the seed, so the first and second shots differ from each other but are
            // the same on every run.
            new Random(Shots.Count).NextBytes(Shots[^1].Pixels);
            return Shots[^1];
        }
    }
}
