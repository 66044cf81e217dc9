namespace Sobremesa.Game.Cloud;

/// <summary>What the cloud panel offers: one button, or none, or both Load and Save when the cloud holds another café.</summary>
public enum BotonActivo { Ninguno = 0, IniciarSesion = 1, CargarDatos = 2, GuardarDatos = 3, CargarYGuardarDatos = 4 }
