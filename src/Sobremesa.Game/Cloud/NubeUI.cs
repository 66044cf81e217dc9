using Sobremesa.Services;

namespace Sobremesa.Game.Cloud;

/// <summary>The cloud panel: its lines, its buttons, and the warnings before a load and before a save over another café.</summary>
public sealed class NubeUI : Singleton<NubeUI>
{
    readonly Dictionary<Label, Func<string>> lines = [];

    public Label aviso;
    public Button iniciarSesion, cargarDatos, guardarDatos;
    public Node cargarDatosAviso, guardarDatosAviso;
    public Dictionary<ServiceFailure, Phrase> failures;

    public void AdministrarBoton(BotonActivo boton)
    {
        iniciarSesion.Node.Active = boton == BotonActivo.IniciarSesion;
        cargarDatos.Node.Active = boton is BotonActivo.CargarDatos or BotonActivo.CargarYGuardarDatos;
        guardarDatos.Node.Active = boton is BotonActivo.GuardarDatos or BotonActivo.CargarYGuardarDatos;
    }

    /// <summary>Load and Save, where the cloud holds another café: first the one that keeps the café further along.</summary>
    public void OfferLoadAndSave(bool loadFirst)
    {
        AdministrarBoton(BotonActivo.CargarYGuardarDatos);
        (loadFirst ? cargarDatos : guardarDatos).Node.BecomeFirst();
    }

    public void AbrirCerrarCargarDatosAviso(bool seleccion) => cargarDatosAviso.Active = seleccion;

    public void AbrirCerrarGuardarDatosAviso(bool seleccion) => guardarDatosAviso.Active = seleccion;

    /// <summary>Writes one of the panel's lines, now and whenever the language changes.</summary>
    public void Write(Label line, Func<string> words) => line.Text = (lines[line] = words)();

    public void Write(Label line, Phrase words) => Write(line, () => words.Text);

    /// <summary>Shows a failure's number and what it means for the player. The details go to the log.</summary>
    /// <param name="opening">Written before the number, and a blank, in the language of the moment.</param>
    public void Report(Label line, ServiceException failure, Func<string>? opening = null)
    {
        Log.Error(failure.ToString());
        Write(line, () => $"{(opening is null ? "" : opening() + " ")}#{(int)failure.Kind}: {failures[failure.Kind].Text}");
    }

    /// <summary>
    /// A sign-in that ends badly always leaves the way to try again, and takes the account's id away with the rest of it.
    /// </summary>
    public void ReportFailedSignIn(ServiceException failure)
    {
        Report(aviso, failure, opening: () => "error");
        GoogleIntegration.Instance.id.Text = "";
        AdministrarBoton(BotonActivo.IniciarSesion);
    }

    protected override void OnLanguageChanged()
    {
        foreach (var (line, words) in lines)
            line.Text = words();
    }
}
