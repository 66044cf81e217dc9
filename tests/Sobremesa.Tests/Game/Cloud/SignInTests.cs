/*
 * Drives signing in to the cloud on simulated computers that share one folder: through the name
 * dialog, by itself on a later start, after failures, and with the user name and password of the
 * settings. Most tests compare the panel's notice with the button it offers, which State reads
 * together. A computer that signs in is offered save when the player has nothing in the cloud, and
 * load when SaveElsewhere has left a café there that it does not know. Computers given the same
 * name use the same folder, so a later one finds what an earlier one kept.
 */
using Sobremesa.Game.Cloud;
using Sobremesa.Services.Accounts;
using Sobremesa.Services.CloudStorage;
using Sobremesa.Tests.Support;

namespace Sobremesa.Tests.Game.Cloud;

public sealed class SignInTests : CloudTest
{
    const string Welcome = $"Welcome, {Player}", Unreachable = "error #1: The cloud folder cannot be reached.";

    [Fact]
    public void The_dialog_takes_no_blank_name_and_can_be_cancelled()
    {
        using var cafe = Computer("here");
        cafe.OpenCloud();
        Assert.Equal(("You are not signed in.", "sign-in"), State(cafe));

        cafe.Click("cloud/sign-in");
        cafe.Wait(0.2f);
        // Nothing of this text counts as a name, so Enter must not close the dialog and its accept
        // button stays out of reach.
        cafe.Type(" <> ");
        cafe.Hit(Key.Enter);
        Assert.False(cafe.CanClick("name-dialog/accept"));
        cafe.Hit(Key.Digit2);
        cafe.Hit(Key.Escape);
        cafe.Wait(1);
        Assert.Equal(("The sign-in was not completed.", "sign-in"), State(cafe));
        // Cancelling is told in the notice alone; the status line stays empty.
        Assert.Equal("", cafe.TextOf("cloud/status"));

        cafe.SignIn(Player);
        Assert.Equal((Welcome, "save"), State(cafe));
    }

    [Fact]
    public void A_computer_that_has_saved_signs_in_by_itself_and_says_so_in_any_language()
    {
        SaveElsewhere();
        // The same name as in SaveElsewhere, hence the same folder, is what lets this computer
        // recognise the player without a dialog.
        using var cafe = Computer("elsewhere");
        // This gives the automatic sign-in time to finish before the language changes, so the
        // welcome has to follow the new language.
        cafe.Wait(1);

        cafe.ChooseLanguage("pt");
        cafe.OpenCloud();

        Assert.Equal(($"Boas-vindas, {Player}", "save"), State(cafe));
        // Portuguese puts a comma in the size; its digits are left open, as they depend on the
        // length of the record.
        Assert.Matches(@"^Salvo em: 01/03/2027 09:00 - \d+,\d+ KB$", cafe.TextOf("cloud/last-save"));
    }

    /// <summary>
    /// Each case names a service method that the café then makes fail. A failed interactive sign-in
    /// reads like a cancelled one, the others like a folder out of reach.
    /// </summary>
    [Theory]
    [InlineData(nameof(IGameServices.SignInInteractivelyAsync), "The sign-in was not completed.")]
    [InlineData(nameof(IGameServices.RequestAccessCodeAsync), Unreachable)]
    [InlineData(nameof(IAccounts.SignInWithAccessCodeAsync), Unreachable)]
    [InlineData(nameof(ICloudStorage.LoadItemsAsync), Unreachable)]
    public void A_sign_in_that_fails_at_any_step_can_be_tried_again(string step, string notice)
    {
        SaveElsewhere();
        using var cafe = Computer("here");
        cafe.OpenCloud();

        cafe.FailingServices.Add(step);
        cafe.SignIn(Player);
        // The empty id shows that a failure halfway leaves no account on the panel.
        Assert.Equal((notice, "sign-in", ""), (cafe.TextOf("cloud/notice"), cafe.CloudOffer, cafe.TextOf("cloud/id")));

        cafe.FailingServices.Clear();
        cafe.SignIn(Player);
        Assert.Equal((Welcome, "load"), State(cafe));
    }

    [Fact]
    public void With_the_drive_gone_the_game_plays_on_and_signs_in_once_it_is_back()
    {
        SaveElsewhere();
        // The drive goes before the computer starts, so its automatic sign-in already fails, and
        // finishing the day must work regardless.
        DisconnectTheDrive();
        using var cafe = Computer("elsewhere");
        new Regular(cafe).FinishTheDay();
        Assert.Contains("Los servicios en línea no están inicializados", cafe.LogLines);
        cafe.OpenCloud();
        Assert.Equal((Unreachable, "sign-in"), State(cafe));

        // The game services know the player by now, but that must not pass for being signed in.
        cafe.SignIn(Player);
        Assert.Equal((Unreachable, "sign-in"), State(cafe));

        // The same running game has to recover, without a restart.
        ConnectTheDrive();
        cafe.SignIn(Player);
        cafe.SaveToCloud();
        Assert.Contains("Guardado correctamente", cafe.LogLines);
    }

    [Fact]
    public void A_load_keeps_the_account_and_the_wipe_makes_way_for_another_player()
    {
        SaveElsewhere();
        using var cafe = SignedIn("here");
        // The path is taken while the first player is signed in; the last assertion uses it to
        // show that neither the wipe nor the next player touches that record in the cloud.
        var record = cafe.CloudRecord;
        Assert.StartsWith("Id: ", cafe.TextOf("cloud/id"));
        cafe.LoadFromCloud();
        Assert.StartsWith("<b>Id:</b> ", GoogleIntegration.Instance.id.Text);

        cafe.OpenTheSettings();
        cafe.Click("delete-data");
        cafe.Click("delete-question/delete");
        cafe.OpenCloud();
        Assert.Equal(("You are not signed in.", "sign-in"), State(cafe));
        Assert.False(cafe.Services.Online.Accounts.IsSignedIn);

        cafe.SignIn("Bruno");
        // Save is offered because the second player has no café in the cloud, though the first
        // one's is still there.
        Assert.Equal(("Welcome, Bruno", "save"), State(cafe));
        Assert.True(File.Exists(record));
    }

    [Fact]
    public void The_user_name_and_password_of_the_settings_reach_one_account_from_two_computers()
    {
        // Signing in does not register: with no account yet there is no player id.
        Assert.Null(PlayerAfter("first", "", auth => auth.IniciarSesionConEmail()));
        var registered = PlayerAfter("first", "medialuna", auth => auth.SignInYRegistrar());

        Assert.NotNull(registered);
        Assert.Equal(registered, PlayerAfter("second", "medialuna", auth => auth.IniciarSesionConEmail()));
        // The password is compared with its case, so a capital M is refused.
        Assert.Null(PlayerAfter("second", "Medialuna", auth => auth.IniciarSesionConEmail()));
        // Single also requires that the refused sign-ins left no login file behind.
        Assert.DoesNotContain("medialuna", File.ReadAllText(Directory.GetFiles(Scratch["drive/cloud/logins"]).Single()));

        // Starts a fresh café each time, so that only the folders carry anything over between
        // calls. The result is null when the sign-in was refused.
        string? PlayerAfter(string computer, string password, Action<AuthManager> signIn)
        {
            using var cafe = Computer(computer, new() { Settings = new() { UserName = "ana", Password = password } });
            signIn(AuthManager.Instance);
            cafe.Wait(1);
            return cafe.Services.Online.Accounts.PlayerId;
        }
    }

    static (string Notice, string? Button) State(Cafe cafe) => (cafe.TextOf("cloud/notice"), cafe.CloudOffer);

    [Fact]
    public void A_question_over_the_panel_takes_its_place_and_leaves_one_tab_and_no_second_cross()
    {
        SaveElsewhere();
        using var cafe = Computer("here");
        cafe.OpenCloud();
        cafe.Click("cloud/sign-in");
        // Frame.Drawn gives the words without the spaces between them, hence the titles run
        // together here.
        AssertOnlyOver(cafe, "Who'splaying?");
        cafe.Type(Player);
        cafe.Click("name-dialog/accept");
        cafe.Wait(1);

        cafe.Click("cloud/load");
        AssertOnlyOver(cafe, "Loadthiscafé?");
        cafe.Hit(Key.Escape);
        var (words, crosses) = Frame.Drawn(cafe);
        // Once the question is dismissed the panel is back, with exactly one cross.
        Assert.Equal((true, 1), (words.Contains("Cloudsave", StringComparison.Ordinal), crosses));
    }

    static void AssertOnlyOver(Cafe cafe, string title)
    {
        // Gives the change from panel to question time to finish before the frame is examined.
        cafe.Wait(0.6f);
        var (words, crosses) = Frame.Drawn(cafe);
        Assert.Equal((true, false, 0),
            (words.Contains(title, StringComparison.Ordinal), words.Contains("Cloudsave", StringComparison.Ordinal), crosses));
    }
}
