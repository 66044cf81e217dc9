namespace Sobremesa.Game.Cloud;

/// <summary>The one button that the cloud panel offers.</summary>
public enum BotonActivo { Ninguno = 0, IniciarSesion = 1, CargarDatos = 2, GuardarDatos = 3 }
