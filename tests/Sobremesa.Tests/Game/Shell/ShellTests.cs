/*
 * Drives the café from the loading screen to the street and back through a night, and checks what
 * surrounds the serving of orders: panels, fades, volumes, the camera, the promotion and the
 * settings. The tests mostly act through the café driver's clicks, keys and waits, and call the
 * game's singletons where a moment must be started directly. Since time passes only through the
 * driver, the waits mark exact moments, and a changed duration in the game can fail a test here.
 */
namespace Sobremesa.Tests.Game.Shell;

public sealed class ShellTests
{
    [Fact]
    public void The_loading_screen_fills_its_bar_with_time_to_spare_and_rests_before_the_street_and_its_music()
    {
        using var cafe = new Cafe(new() { FirstScene = SobremesaGame.LoadingScene });
        var list = new DrawList();

        // The street has to arrive between 2.3 and 2.8 seconds: the first wait ends on the loading
        // screen, the second with Play clickable.
        cafe.Wait(2.3f);
        Assert.Equal(SobremesaGame.LoadingScene, cafe.Stage.SceneName);
        cafe.Stage.Draw(list);
        Assert.True(list.IsBetweenScenes);

        cafe.Wait(0.5f);
        Assert.True(cafe.CanClick("play"));
        cafe.Stage.Draw(list);
        Assert.False(list.IsBetweenScenes);
        Assert.Equal(["music/title"], cafe.Sounds);
        Assert.DoesNotContain(cafe.LogLines, line => line.Contains("bare one"));
    }

    [Fact]
    public void A_volume_is_the_square_of_its_slider_and_survives_a_restart()
    {
        using var cafe = Cafe.New();
        // The slider starts at 0.8, and 0.8 × 0.8 = 0.64.
        Assert.Equal(0.64f, AudiosManager.Instance.sonidosAudioSource.Volume, 0.001);

        cafe.Click("menu");
        cafe.Click("settings/music");
        cafe.Restart();

        // The click leaves the slider at 0.5, so the volume is 0.25, read again after the restart.
        Assert.Equal(0.25f, MusicManager.Instance.musicaAudioSource.Volume, 0.001);
    }

    [Fact]
    public void Escape_closes_only_the_topmost_panel_and_the_street_is_out_of_reach_meanwhile()
    {
        using var cafe = Cafe.New();
        cafe.Click("menu");
        cafe.Click("credits-button");
        Assert.False(cafe.CanClick("home"));
        // Being covered is not enough: the street's buttons must have stopped running while a
        // panel is open.
        Assert.DoesNotContain(cafe.Find("exterior").All<Button>(), button => button.IsRunning);

        cafe.Hit(Key.Escape);
        cafe.Wait(1);
        Assert.Equal((false, true), (cafe.IsShown("credits"), cafe.IsShown("settings")));

        cafe.Hit(Key.Escape);
        cafe.Wait(1);
        Assert.True(cafe.CanClick("play"));
    }

    [Fact]
    public void A_panel_reopened_while_it_fades_out_stays_open()
    {
        using var cafe = Cafe.New();
        cafe.Click("menu");
        cafe.Click("settings/close");

        // No wait comes before this, so the panel is still fading out. An end of the fade that hid
        // it regardless would fail the check a second later.
        UIManager.Instance.AbrirCerrarMenuConfiguracion(true);
        cafe.Wait(1);

        Assert.True(cafe.CanClick("settings/close"));
    }

    [Fact]
    public void Nothing_can_be_reached_from_a_days_start_until_it_has_begun()
    {
        using var cafe = Cafe.OnDay(2);
        Fade.Instance.Iniciar();

        // Await gives false when its condition never held in the time allowed, so no button may be
        // clickable for 1.9 seconds. The wait below then allows 0.3 more.
        Assert.False(cafe.Await(() => cafe.Stage.Scene.All<Button>().Any(button => cafe.CanClick(button.Node)), seconds: 1.9f));
        cafe.Wait(0.3f);
        Assert.True(cafe.CanClick("day-menu"));
    }

    [Fact]
    public void The_night_ends_by_itself_in_a_dawn_with_no_black_flash()
    {
        using var cafe = Cafe.OnDay(2);
        Fade.Instance.DesactivarBotones();
        Fade.Instance.AnimacionCambiarDia();
        cafe.Wait(2);
        Assert.False(cafe.IsShown("play"));

        // Watches five seconds of dawn for a frame in which the overlay shows at all, and then
        // asks for the street to be ready.
        Assert.False(cafe.Await(() => cafe.Find("overlay") is { IsShown: true, Alpha: > 0 }, seconds: 5));
        Assert.True(cafe.CanClick("play"));
    }

    [Fact]
    public void The_promotion_pays_once_and_opens_its_link_every_time()
    {
        using var cafe = new Cafe(new() { Settings = new() { StoreLink = "https://example.com/miga" } });
        for (var visit = 0; visit < 2; visit++)
        {
            cafe.Click("promotion-button");
            cafe.Click("promotion/visit");
            cafe.Restart();
        }

        // Two visits open two links, but the stars show one payment, so the record of it has to
        // outlive the restart.
        Assert.Equal(2, cafe.Links.Count);
        Assert.Equal(3, cafe.Stars);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2400, 1080)]
    public void The_camera_follows_a_resize_so_that_the_whole_frame_stays_in_view(int width, int height)
    {
        using var cafe = Cafe.New();
        cafe.Resize(width, height);
        cafe.Frame();

        var frame = cafe.Find("street").ScreenBounds;
        // The smaller margin is 0, so the frame touches the window on one axis and does not stick
        // out on the other. With the centres matching, the far edges are inside too.
        Assert.Equal(0, Math.Min(frame.Min.X, frame.Min.Y), 0.01);
        Assert.Equal(0, Vector2.Distance(new Vector2(width, height) / 2, frame.Centre), 0.01);
    }

    [Fact]
    public void A_held_arrow_pans_the_street_to_its_end_and_then_gives_up()
    {
        using var cafe = Cafe.New();
        // Press does not let go, so the arrow stays held through the wait.
        cafe.Press(cafe.CentreOf(cafe.Find("look-right")));
        cafe.Wait(2);

        // The comparison is exact, so the pan must stop on the limit itself and not near it.
        Assert.Equal(CameraSwipeController.Instance.maxXPosition, CameraSwipeController.Instance.Node.X);
        Assert.Equal((true, false), (cafe.CanClick("look-left"), cafe.CanClick("look-right")));
    }

    [Theory]
    [InlineData("""{ "albun": "x" }""", "albun")]
    [InlineData("""{ "album": 3 }""", "album")]
    [InlineData("""{ "album": null }""", "album")]
    [InlineData("""{ "scene": "Bakery" }""", "Bakery")]
    public void Malformed_settings_are_refused_by_name(string json, string named)
    {
        // ThrowsAny also accepts types derived from JsonException. The message must name the
        // offending key or, for an unknown scene, its value.
        var refusal = Assert.ThrowsAny<System.Text.Json.JsonException>(() => GameSettings.Parse(json));
        Assert.Contains(named, refusal.Message, StringComparison.OrdinalIgnoreCase);
    }
}
