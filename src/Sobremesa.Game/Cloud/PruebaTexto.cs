namespace Sobremesa.Game.Cloud;

/// <summary>A small value for trying out the cloud's data items in development.</summary>
public sealed record PruebaTexto(string texto, string color);
