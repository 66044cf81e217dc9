namespace Sobremesa.Game.Customers;

/// <summary>The achievement at the end of a customer's story.</summary>
public sealed class LogroSO
{
    /// <summary>The customer's name, and so the achievement's key.</summary>
    public required string cliente { get; init; }

    /// <summary>It depends on the player's answers: <see cref="LogrosEspecialesManager"/> gives its picture.</summary>
    public bool logroEspecial { get; init; }

    public required Phrase titulo { get; init; }
    public required Phrase texto { get; init; }
    public Sprite? imagen { get; init; }
}
