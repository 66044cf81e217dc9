/*
 * Runs the event that a dialogue line names, by looking the name up in a table of actions on this
 * class. PedidoEspecialManager fires it after setting the buttons and the pose and before taking
 * the line's words, so an event can replace any of these. Events may read earlier answers as flags
 * in Store, and leave their results in shared fields: word and passage for the text, valorEspecial
 * for the reward, noMostrarTexto for hiding the speech.
 */
namespace Sobremesa.Game.Customers;

/// <summary>What the lines of a story make happen, and what the answers of earlier days make of them.</summary>
public sealed partial class PedidoEspecialEventos : Singleton<PedidoEspecialEventos>
{
    /// <summary>
    /// Keys must match Dialogo.Evento exactly, and some differ from the method they call, as
    /// ElizabethTipoLibro does from ElegirLibro. The last three only note a reward for
    /// GuardarValorEspecial.
    /// </summary>
    static readonly Dictionary<string, Action<PedidoEspecialEventos>> Events = new()
    {
        ["LorenzoDialogo1"] = story => story.LorenzoDialogo1(),
        ["LorenzoDialogo2"] = story => story.LorenzoDialogo2(),
        ["LorenzoDialogo3"] = story => story.LorenzoDialogo3(),
        ["LorenzoDialogo4"] = story => story.LorenzoDialogo4(),
        ["LorenzoDialogo5"] = story => story.LorenzoDialogo5(),
        ["LorenzoDialogo6"] = story => story.LorenzoDialogo6(),
        ["LorenzoDialogo7"] = story => story.LorenzoDialogo7(),
        ["LorenzoDialogo8"] = story => story.LorenzoDialogo8(),
        ["LorenzoDialogo9"] = story => story.LorenzoDialogo9(),
        ["LorenzoDialogo10"] = story => story.LorenzoDialogo10(),
        ["LorenzoPalabraEspecial"] = story => story.LorenzoPalabraEspecial(),
        ["ElizabethTipoLibro"] = story => story.ElegirLibro(),
        ["ElizabethEvento3"] = story => story.ElizabethEvento3(),
        ["ElizabethLibroFinal"] = story => story.ElizabethLibroFinal(),
        ["SolElegirInstrumento"] = story => story.ElegirInstrumento(),
        ["SolTocarInstrumento"] = story => story.TocarInstrumento(),
        ["OcultarTexto"] = story => story.OcultarTextos(),
        ["AlanaFinal"] = story => story.AlanaFinal(),
        ["DorianAcompaniado"] = story => story.DorianAcompaniado(),
        ["RobotPrincipal"] = story => story.RobotPrincipal(),
        ["DorianPrincipal"] = story => story.DorianPrincipal(),
        ["CarolPotus"] = story => story.valorEspecial = CarolsPothos,
        ["ArturoFinal"] = story => story.valorEspecial = ArturosGift,
        ["RobbyAgregar"] = story => story.valorEspecial = Robby,
    };

    public static IEnumerable<string> EventNames => Events.Keys;

    static ClientesManager Figure => ClientesManager.Instance;

    /// <summary>A name that is no event's does nothing.</summary>
    public void IniciarEvento(string valor) => Events.GetValueOrDefault(valor)?.Invoke(this);

    /// <summary>Drops what a day that is thrown away had under way: its reward, and any performance.</summary>
    public void Abandon()
    {
        // Cleared without a grant, so that the next won day can't pay it out.
        valorEspecial = null;
        StopPerforming();
    }

    protected override void OnStart() => ComprobarGuardado();
}
