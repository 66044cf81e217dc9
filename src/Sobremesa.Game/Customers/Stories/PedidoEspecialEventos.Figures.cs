/*
 * Changes who stands at the counter and what they wear, by setting sprites on ClientesManager and,
 * for a second figure, on AparecerCliente2. The outfit is chosen as PedidoEspecialManager poses a
 * line; the other methods run later, as that line's event, so their sprites replace the ones just
 * set. Outfit flags are tested from the top and the first one found wins: with both AlanaWhite and
 * AlanaGreen saved, Alana wears white.
 */
namespace Sobremesa.Game.Customers;

// Outfits, and the scenes that Dorian shares with his robot.
public sealed partial class PedidoEspecialEventos
{
    public Sprite elizabethVestimentaAlt, arturoVestimentaAlt;
    public Sprite AlanaAzul, AlanaRojo, AlanaPastel, AlanaBlanco, AlanaVerde, AlanaFrio, AlanaCalido;
    public Sprite AlanaFinalFrio, AlanaFinalCalido;
    public Cliente ClienteRobotDorian, ClienteDorian;

    static AparecerCliente2 Companion => AparecerCliente2.Instance;

    /// <summary>Dresses the figure in what the story has given this customer to wear. Alana wears her latest colour.</summary>
    public void BuscarVestimenta(string cliente) => Figure.imagenCuerpo.Sprite = cliente switch
    {
        CustomerNames.Elizabeth when Store.Has(StoryFlags.ElizabethScarf) => elizabethVestimentaAlt,
        CustomerNames.Arturo when Store.Has(StoryFlags.ArturoHat) => arturoVestimentaAlt,
        CustomerNames.Alana when Store.Has(StoryFlags.AlanaCold) => AlanaFrio,
        CustomerNames.Alana when Store.Has(StoryFlags.AlanaWarm) => AlanaCalido,
        CustomerNames.Alana when Store.Has(StoryFlags.AlanaWhite) => AlanaBlanco,
        CustomerNames.Alana when Store.Has(StoryFlags.AlanaGreen) => AlanaVerde,
        CustomerNames.Alana when Store.Has(StoryFlags.AlanaRed) => AlanaRojo,
        CustomerNames.Alana when Store.Has(StoryFlags.AlanaPastel) => AlanaPastel,
        CustomerNames.Alana => AlanaAzul,
        _ => Figure.imagenCuerpo.Sprite,
    };

    public void AlanaFinal()
    {
        Figure.CambiarSpriteCuerpo(Store.Has(StoryFlags.AlanaCold) ? AlanaFinalFrio : AlanaFinalCalido);
        // Only noted here: GuardarValorEspecial grants the gift later, and Abandon drops it.
        valorEspecial = AlanasGift;
    }

    public void DorianAcompaniado()
    {
        // Sets the robot's sprites before its entrance starts, so that it appears with the right
        // look.
        Companion.AplicarImagenes(ClienteRobotDorian.cuerpo, ClienteRobotDorian.expNormal);
        Companion.Aparecer();
    }

    public void RobotPrincipal() => GiveTheFloor(ClienteRobotDorian, listener: ClienteDorian);

    public void DorianPrincipal() => GiveTheFloor(ClienteDorian, listener: ClienteRobotDorian);

    /// <summary>The speaker wears the face of the line that they say.</summary>
    static void GiveTheFloor(Cliente speaker, Cliente listener)
    {
        Figure.textoNombre.Text = speaker.nombre;
        // LineShown is already the line whose event is running, as ProcesarTexto sets it before
        // firing, so the face matches the words.
        var face = PedidoEspecialManager.Instance.LineShown.expresion;
        (Figure.imagenCuerpo.Sprite, Figure.imagenExpresion.Sprite) = (speaker.cuerpo, speaker.Face(face));
        Companion.AplicarImagenes(listener.cuerpo, listener.expNormal);
        Companion.Node.Active = true;
    }
}
