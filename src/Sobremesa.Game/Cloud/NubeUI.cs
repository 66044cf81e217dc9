using Sobremesa.Services;

namespace Sobremesa.Game.Cloud;

/// <summary>The cloud panel: its lines, its one button and the warning before a load.</summary>
public sealed class NubeUI : Singleton<NubeUI>
{
    readonly Dictionary<Label, Func<string>> lines = [];

    public Label aviso;
    public Button iniciarSesion, cargarDatos, guardarDatos;
    public Node cargarDatosAviso;
    public Dictionary<ServiceFailure, Phrase> failures;

    public void AdministrarBoton(BotonActivo boton)
    {
        iniciarSesion.Node.Active = boton == BotonActivo.IniciarSesion;
        cargarDatos.Node.Active = boton == BotonActivo.CargarDatos;
        guardarDatos.Node.Active = boton == BotonActivo.GuardarDatos;
    }

    public void AbrirCerrarCargarDatosAviso(bool seleccion) => cargarDatosAviso.Active = seleccion;

    /// <summary>Writes one of the panel's lines, now and whenever the language changes.</summary>
    public void Write(Label line, Func<string> words) => line.Text = (lines[line] = words)();

    public void Write(Label line, Phrase words) => Write(line, () => words.Text);

    /// <summary>Shows a failure's number and what it means for the player. The details go to the log.</summary>
    public void Report(Label line, ServiceException failure, string opening = "")
    {
        Log.Error(failure.ToString());
        Write(line, () => $"{opening}#{(int)failure.Kind}: {failures[failure.Kind].Text}");
    }

    /// <summary>A sign-in that ends badly always leaves the way to try again.</summary>
    public void ReportFailedSignIn(ServiceException failure)
    {
        Report(aviso, failure, opening: "error");
        AdministrarBoton(BotonActivo.IniciarSesion);
    }

    protected override void OnLanguageChanged()
    {
        foreach (var (line, words) in lines)
            line.Text = words();
    }
}
