/*
 * Builds the cloud panel and the three questions that can replace its window: the load warning,
 * the replace warning and the name dialog. Build gives the sign-in and save managers the same
 * online services and their phrases, then hands them the labels and buttons that they change. The
 * screen itself keeps no state: checks run each frame hide the empty lines, show the spinner when
 * no button is active, and enable the name dialog's accept button.
 */
using Sobremesa.Game.Cloud;
using Sobremesa.Services;

namespace Sobremesa.Game.Scenes;

/// <summary>The cloud panel, with the sign-in dialog and the warnings before a load and before a save over another café.</summary>
static class CloudScreen
{
    /// <summary>
    /// Two such buttons take 440 of the panel's 480 units. Three would need 660, so the row has no
    /// room for them all at once.
    /// </summary>
    const float ButtonWidth = 220;

    /// <summary>Room for the most that it says: two cafés side by side, and two sentences on which is which.</summary>
    const float CardHeight = 166;

    public static void Build(CafeBuilder cafe)
    {
        var (ui, panel) = (cafe.UI, cafe.Manager<NubeUI>());
        var (auth, signIn, cloud) =
            (cafe.Manager<AuthManager>(), cafe.Manager<GoogleIntegration>(), cafe.Manager<CloudSaveScript>());
        auth.services = signIn.services = cloud.services = cafe.Services.Online;
        auth.settings = cafe.Services.Settings;
        GiveWords(panel, signIn, cloud);

        cafe.LeftButtons.Add(Kit.RoundButton("cloud-button", "icons/cloud", () => ui.AbrirNubeUI(true)));
        // Tied to the panel being shown and not to the button, so MirarLaNube runs however the
        // panel is opened. As a component it adds no child, which leaves the window at Children[0]
        // for the loop at the end.
        var opened = new WhenShown(auth.MirarLaNube);
        ui.nubeUI = cafe[Layer.Panels].Add(Kit.Modal("cloud").With(opened, Kit.Panel(480).Moved(0, 12).With(
            Kit.Title("cloud.title"),
            Kit.Row(112, spacing: 14).With(
                Kit.Picture("cloud/cafe"),
                Kit.Text("cloud.about", 15).Boxed(256, 112).Aligned(Spot.Left)),
            Card(
                panel.aviso = Line("notice", 17, Weight.Bold),
                signIn.id = Line("id", 12).Tinted(Theme.SoftInk),
                cloud.estatus = Line("status", 16, Weight.Bold).Tinted(Theme.Terracotta),
                cloud.copiaNube = Line("cloud-copy", 13),
                cloud.copiaLocal = Line("this-computer", 13),
                cloud.fechaGuardado = Line("last-save", 13)),
            ButtonOrSpinner(
                panel.iniciarSesion = Kit.Button("sign-in", "cloud.sign-in", auth.Auntenticar, width: ButtonWidth),
                panel.cargarDatos = Kit.Button("load", "cloud.load",
                    () => panel.AbrirCerrarCargarDatosAviso(true), ButtonStyle.Teal, ButtonWidth),
                panel.guardarDatos = Kit.Button("save", "cloud.save", cloud.SaveData, ButtonStyle.Green, ButtonWidth)),
            Kit.CloseButton(() => ui.AbrirNubeUI(false)))));

        // The load button only opens this warning; LoadData runs from its confirm button.
        panel.cargarDatosAviso = cafe[Layer.Popups].Add(Warning("load-warning", "cloud.warning",
            () => panel.AbrirCerrarCargarDatosAviso(false), "cloud.warning.load", cloud.LoadData));
        // The save button calls SaveData at once, without a question. This warning leads to
        // ReplaceTheCloudCopy, which nothing else on this screen calls.
        panel.guardarDatosAviso = cafe[Layer.Popups].Add(Warning("replace-warning", "cloud.replace",
            () => panel.AbrirCerrarGuardarDatosAviso(false), "cloud.replace.confirm", cloud.ReplaceTheCloudCopy));
        // NameDialog sets the dialog's panel, which the loop below reads, so this must come before
        // it, as must the two warnings.
        cafe[Layer.Popups].Add(NameDialog(cafe.Manager<SignInDialog>()));

        // Each question of the panel takes its place, the only thing that its window holds.
        foreach (var question in (Node[])[panel.cargarDatosAviso, panel.guardarDatosAviso, cafe.Manager<SignInDialog>().panel])
            question.TakesThePlaceOf(ui.nubeUI.Children[0]);
    }

    static void GiveWords(NubeUI panel, GoogleIntegration signIn, CloudSaveScript cloud)
    {
        // The key ends in the member's exact name, so adding or renaming a ServiceFailure calls
        // for a text under cloud.failures with the same name.
        panel.failures = Enum.GetValues<ServiceFailure>()
            .ToDictionary(kind => kind, kind => Assets.Text($"cloud.failures.{kind}"));
        signIn.bienvenido = Assets.Text("cloud.notice.welcome");
        signIn.sesionNoIniciada = Assets.Text("cloud.notice.signed-out");
        signIn.error = Assets.Text("cloud.notice.failed");
        cloud.datosInfoLS = Assets.Text("cloud.status.preview");
        cloud.guardando = Assets.Text("cloud.status.saving");
        cloud.datosGuardados = Assets.Text("cloud.status.saved");
        cloud.uploadFailed = Assets.Text("cloud.status.not-saved");
        cloud.diskRefused = Assets.Text("cloud.status.disk-refused");
        cloud.fileMissing = Assets.Text("cloud.status.missing");
        cloud.fileUnreadable = Assets.Text("cloud.status.unreadable");
        cloud.noCafe = Assets.Text("cloud.status.no-cafe");
        cloud.brokenCafe = Assets.Text("cloud.status.broken-cafe");
        cloud.cloudAhead = Assets.Text("cloud.status.cloud-ahead");
        cloud.hereAhead = Assets.Text("cloud.status.here-ahead");
        cloud.sameDay = Assets.Text("cloud.status.same-day");
        cloud.cloudLater = Assets.Text("cloud.status.cloud-later");
        cloud.hereLater = Assets.Text("cloud.status.here-later");
        cloud.inTheCloud = Assets.Text("cloud.in-the-cloud");
        cloud.onThisComputer = Assets.Text("cloud.on-this-computer");
        cloud.ultimoGuardado = Assets.Text("cloud.last-save");
    }

    static Label Line(string name, float size, Weight weight = Weight.Regular)
    {
        var line = Kit.Paragraph(size: size).Named(name);
        line.Weight = weight;
        return line;
    }

    /// <summary>Centres the lines that have something to say.</summary>
    static Node Card(params Label[] lines) => Kit.Picture("ui/well").Spanning(CardHeight).Padded(new(14, 4))
        .With(lines).With(new Stack(Axis.Vertical) { Spacing = 4 }, new EachFrame(() =>
        {
            // The check runs on the card and not on each line, because an EachFrame on a hidden
            // line would not run to bring it back. Polling also means that a manager only has to
            // set a label's text, and never its visibility.
            foreach (var line in lines)
                line.Node.Active = line.Text != "";
        })).Node;

    /// <summary>
    /// There is no busy flag: whoever hides all the buttons thereby shows the spinner, and
    /// activating any one of them removes it. As in Card, the check sits on the parent, which stays
    /// shown while the spinner is hidden.
    /// </summary>
    static Node ButtonOrSpinner(params Button[] buttons)
    {
        // At 240 degrees a second, a full turn takes 1.5 seconds.
        var spinner = Kit.Icon("icons/retry", 32).Named("busy").With(new RotarImagen { velocidadRotacion = 240 }).Node;
        return Kit.Row(42).With(buttons).With(
            spinner, new EachFrame(() => spinner.Active = !Array.Exists(buttons, static button => button.Node.Active)));
    }

    /// <param name="words">The keys of the title and the text, under this one.</param>
    static Node Warning(string name, string words, Action close, string confirmKey, Action confirmed)
    {
        // The button is made with close and gets confirmed afterwards, so the warning is closed
        // before the load or the replacement starts.
        var confirm = Kit.Button("confirm", confirmKey, close, ButtonStyle.Terracotta);
        confirm.Clicked += confirmed;
        return Kit.Modal(name, dims: true).With(Kit.Panel(380).With(
            Kit.Title($"{words}.title"),
            Kit.Icon("icons/cloud", 52),
            Kit.Paragraph($"{words}.text"),
            Answers(close, confirm)));
    }

    /// <summary>
    /// The button and Enter in the field both lead to Accept. HasName is read every frame, so the
    /// button follows the field as the player types. The result is also stored in dialog.panel,
    /// where Build finds it again.
    /// </summary>
    static Node NameDialog(SignInDialog dialog)
    {
        var accept = Kit.Button("accept", "common.accept", dialog.Accept, ButtonStyle.Green);
        dialog.nameField = Kit.Field("name", 340, "cloud.name.placeholder");
        dialog.nameField.Submitted += _ => dialog.Accept();
        return dialog.panel = Kit.Modal("name-dialog", dims: true).With(Kit.Panel(400).With(
            new EachFrame(() => accept.Interactable = dialog.HasName),
            Kit.Title("cloud.name.title"),
            Kit.Paragraph("cloud.name.text"),
            dialog.nameField,
            Answers(dialog.Cancel, accept)));
    }

    static Node Answers(Action cancel, Button confirm) => Kit.Row(42).With(Kit.CancelButton(cancel), confirm);
}
