namespace Sobremesa.Game.Customers;

/// <summary>The customers whom the rules ask after by name: to dress them, choose their endings, or share their scenes.</summary>
public static class CustomerNames
{
    public const string Sol = "Sol", Arturo = "Arturo", Alana = "Alana", Elizabeth = "Elizabeth", Lorenzo = "Lorenzo";
    public const string Dorian = "Dorian", Robby = "Robby", Sabrina = "Sabrina";
}
