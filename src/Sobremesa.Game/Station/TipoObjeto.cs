namespace Sobremesa.Game.Station;

/// <summary>The kind of a counter item, which decides where it comes from and where it is put away.</summary>
public enum TipoObjeto { Taza, TazaPequenia, Comida, Chocolate, Canela, JarabeCaramelo }
