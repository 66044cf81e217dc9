namespace Sobremesa.Game.Customers;

/// <summary>The answers that a line offers.</summary>
public enum Respuesta
{
    /// <summary>The same button as an ordinary order has.</summary>
    PorDefecto = 0,

    /// <summary>One button, with words of its own.</summary>
    Unica = 1,

    /// <summary>A choice of two.</summary>
    Multiple = 2,

    /// <summary>A click anywhere goes on.</summary>
    Ninguna = 3,

    /// <summary>Two buttons, of which the second passes over the next line.</summary>
    Saltear = 4,
}

/// <summary>One line of a chapter.</summary>
public sealed class Dialogo
{
    /// <summary>Where <see cref="reemplazarPalabra"/> puts the story's word.</summary>
    public const string WordPlaceholder = "XX";

    /// <summary>None for a line whose words come from its event, or that is not spoken.</summary>
    public Phrase? textoCliente;

    public Respuesta respuesta;
    public Phrase? respuesta1, respuesta2;

    /// <summary>The key of the flag by which the story remembers that answer.</summary>
    public string? codigoRes1, codigoRes2;

    /// <summary>The line shows <see cref="expresionSprite"/>, a whole-body pose, in place of body and face.</summary>
    public bool expresionEspecial;

    public bool reemplazarPalabra, reemplazarDialogo;
    public Sprite? expresionSprite;
    public Expresion expresion;

    /// <summary>One of <see cref="PedidoEspecialEventos.EventNames"/>, fired when the line is shown.</summary>
    public string? Evento;
}
