using System.Reflection;
using Sobremesa.Game.Customers;
using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Cloud;

/// <summary>
/// The part of a saved game that travels to the cloud. A null list or text was absent from the save store, and a flag is true
/// when its key was present. The fields' names and order are the file format.
/// </summary>
public sealed class SaveData
{
    internal static readonly FieldInfo[] Members = [.. typeof(SaveData)
        .GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.MetadataToken)];

    public float monedas, estrellas;
    public int dia;
    public List<string>? itemsObtenidos, vestimentaObtenidos;
    public List<ItemBebida>? bebidasDisponibles, bebidasDesbloqueadas;
    public List<Bebida>? bebidasRecetas;
    public List<string>? clientesDisponibles;
    public List<ClienteDatos>? clientesDatos;
    public List<string>? pedidosEspDatos;
    public bool carolDato, elizabethDato1, elizabethDato2, elizabethDato3, arturoDato, alanaDato, lorenzoDato, solDato;
    public List<string>? listaLogrosGuardados = [], listaEstrellasVistas = [];
    public string? salaPared, salaSuelo, decoPuerta, decoMostrador, decoMesa;
    public bool vestirGratisDisponible;
    public string? pelaje, ojos, boca, detalles, delantal, remeras;
}
