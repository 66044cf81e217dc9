/*
 * Holds the day's number, loads it at the start, and writes it to three labels and to the store.
 */
namespace Sobremesa.Game.Shell;

/// <summary>The day's number.</summary>
public sealed class DiaManager : Singleton<DiaManager>
{
    public Label textoDia, textoDiaBotonJugar, textoMinijuego;
    public Phrase diaString;
    public string guardarDia = SaveKeys.Day;
    public int diaNum = 1;

    public override int StartOrder => StartPhase.Day;

    public void Iniciar()
    {
        // With nothing saved, the field's own value stands, which is 1 unless set otherwise.
        diaNum = Store.Load(guardarDia, diaNum);
        ActualizarDia();
    }

    public void ActualizarDia() => textoDia.Text = textoDiaBotonJugar.Text = textoMinijuego.Text = $"{diaString.Text} {diaNum}";

    public void GuardarDia() => Store.Save(guardarDia, diaNum);

    /// <summary>
    /// Neither saves nor redraws; the caller must do both, as the end-of-day steps do.
    /// </summary>
    public void AgregarDia() => diaNum++;

    public void RestarDia()
    {
        diaNum--;
        ActualizarDia();
        GuardarDia();
    }

    protected override void OnStart() => Iniciar();
}
