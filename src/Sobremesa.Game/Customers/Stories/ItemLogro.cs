/*
 * Checks a customer's name against the unlocked and collected lists in LogrosManager, and shows
 * the result in its button and star.
 */
using Sobremesa.Game.Ads;

namespace Sobremesa.Game.Customers;

/// <summary>A customer's tile in the achievements menu. The first time it is opened, it pays stars.</summary>
public sealed class ItemLogro : Component
{
    public required Cliente cliente;
    public required Image logroImagen;
    public required Node estrella;
    public Button button;

    public string clienteNombre => cliente.nombre;

    static LogrosManager Achievements => LogrosManager.Instance;

    public void ComprobarLogro()
    {
        button.Interactable = Achievements.LogroCompletado(clienteNombre, logroImagen);
        // HoldsItsStar is also true of a locked achievement, so the button's state must be tested
        // too.
        estrella.Active = button.Interactable && Achievements.HoldsItsStar(clienteNombre);
    }

    public void AbrirLogro()
    {
        Achievements.BuscarLogro(clienteNombre);
        Achievements.AbrirCerrarLogroResumen(true);
        if (!Achievements.HoldsItsStar(clienteNombre))
            return;
        RecompensaAdManager.Instance.MostrarAvisoRecompensaEstrellas();
        // Records the star as collected, so a second opening returns above and pays nothing.
        Achievements.CollectStar(clienteNombre);
        estrella.Active = false;
    }

    protected override void OnStart() => ComprobarLogro();
}
