namespace Sobremesa.Game.Orders;

/// <param name="taza">It is served in the large cup.</param>
/// <param name="ingredientes">The cup and what goes into it, as pictures.</param>
public sealed record RecetaSO(
    Bebida bebida, bool taza, Sprite spriteBebida, Phrase nombre, Phrase descripcionBebida, Sprite[] ingredientes);
