/*
 * Runs a cheat when the text submitted in the box matches a key of the dictionary. OnStart ties
 * the box to VerificarCodigo, which looks the text up and invokes the action found.
 */
using Sobremesa.Game.Ads;
using Sobremesa.Game.Customers;

namespace Sobremesa.Game.Settings;

/// <summary>
/// The hidden code box. The coins, stars and hearts that it gives are saved only when the game next saves them.
/// </summary>
public sealed class Codigos : Component
{
    public TextField codigoInput;

    readonly Dictionary<string, Action> codigos = new()
    {
        ["ad"] = () => AdmobAdsScript.Instance.MostrarBanner(),
        ["mavelo2468"] = () => MonedasManager.Instance.AniadirMonedas(1000),
        ["mavelo24680"] = () => MonedasManager.Instance.AniadirMonedas(15000),
        ["durena357"] = () => EstrellasManager.Instance.AniadirEstrellas(100),
        ["purgax71"] = () => Store.DeleteAll(),
        ["vacianimbo"] = () => Store.Delete(SaveKeys.CloudUsed),
        ["20sols55"] = SkipTenDays,
        ["MelaMelaTod"] = CharmEveryone,
    };

    public void VerificarCodigo(string codigoIngresado)
    {
        // The match is exact, capitals included. An unknown code finds null and does nothing, and
        // the box is emptied either way.
        codigos.GetValueOrDefault(codigoIngresado)?.Invoke();
        codigoInput.Text = "";
    }

    protected override void OnStart() => codigoInput.Submitted += VerificarCodigo;

    static void SkipTenDays()
    {
        var day = DiaManager.Instance;
        // Day 3 becomes day 13. Unlike the coins, the day is saved at once, and the labels are
        // then rewritten to match.
        day.diaNum += 10;
        day.GuardarDia();
        day.ActualizarDia();
    }

    static void CharmEveryone()
    {
        foreach (var name in ClientesManager.Instance.clientesDisponibles)
            GuardadoDatosClientes.Instance.AniadirCorazones(name, 300);
    }
}
