namespace Sobremesa.Game.Customers;

/// <summary>The answer codes that the stories ask after. Each is the key of a saved flag, which counts by being there.</summary>
public static class StoryFlags
{
    public const string SolUkulele = "SolUkelele", ArturoHat = "ArturoAlt", LorenzoApp = "app";
    public const string ElizabethPoem = "ElizabethPoema", ElizabethScarf = "ElizabethAlt", ElizabethFirstEnding = "libroOpcion1";
    public const string AlanaRed = "AlanaRojo", AlanaPastel = "AlanaPastel";
    public const string AlanaWhite = "AlanaBlanco", AlanaGreen = "AlanaVerde";
    public const string AlanaCold = "AlanaFrio", AlanaWarm = "AlanaCalido";
}
