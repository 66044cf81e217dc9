/*
 * Reads and writes records with BinaryFormatter, as an independent measure for the game's own
 * reader and writer. Write takes any serializable object, so tests can also produce records that
 * must be refused, while Read expects a SaveData at the root. Both go through BareNames, which
 * translates between the nested classes here and the short names in the stream. Fields are stored
 * and matched by name, so renaming one changes the format under test.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

#pragma warning disable SYSLIB0011, CS0649 // The formatter is obsolete, and sets fields by reflection.

namespace Sobremesa.Tests.Game.Cloud;

/// <summary>The record as the standard formatter reads and writes it, with classes that share nothing with the game's.</summary>
static class StandardFormat
{
    /// <summary>
    /// With no members declared, a cast can still carry any int, which is how tests build unknown
    /// drinks such as 11 or -1.
    /// </summary>
    public enum Bebida;

    static BinaryFormatter Formatter => new() { Binder = new BareNames() };

    public static byte[] Write(object root)
    {
        using var stream = new MemoryStream();
        Formatter.Serialize(stream, root);
        return stream.ToArray();
    }

    public static SaveData Read(byte[] bytes) => (SaveData)Formatter.Deserialize(new MemoryStream(bytes));

    [Serializable]
    public sealed class SaveData
    {
        public float monedas, estrellas;
        public int dia;
        public List<string?>? itemsObtenidos, vestimentaObtenidos;
        public List<ItemBebida>? bebidasDisponibles, bebidasDesbloqueadas;
        public List<Bebida>? bebidasRecetas;
        public List<string?>? clientesDisponibles;
        public List<ClienteDatos>? clientesDatos;
        public List<string?>? pedidosEspDatos;
        public bool carolDato, elizabethDato1, elizabethDato2, elizabethDato3, arturoDato, alanaDato, lorenzoDato, solDato;
        public List<string?>? listaLogrosGuardados, listaEstrellasVistas;
        public string? salaPared, salaSuelo, decoPuerta, decoMostrador, decoMesa;
        public bool vestirGratisDisponible;
        public string? pelaje, ojos, boca, detalles, delantal, remeras;
    }

    /// <summary>
    /// A class, so one entry can be shared between lists and is then stored once and referred to
    /// afterwards.
    /// </summary>
    [Serializable]
    public sealed class ItemBebida
    {
        public Bebida bebida;
        public int posibilidadDePedido;
    }

    [Serializable]
    public struct ClienteDatos
    {
        public string nombre;
        public int corazones;
    }

    /// <summary>
    /// The extra level of nesting allows a second class whose bare name is also SaveData, so the
    /// stream presents it as the same record.
    /// </summary>
    public static class OtherVersion
    {
        /// <summary>Most members are missing, some are new, and the order is different.</summary>
        [Serializable]
        public sealed class SaveData
        {
            public Dictionary<string, int[]> mascotas = new() { ["loro"] = [1, 2] };
            public string pelaje = "gris";
            public DateTime creado;
            public SaveData? self;
            public int dia = 9;
        }
    }

    /// <summary>In the stream these classes have no namespace, and their library may have any name.</summary>
    sealed class BareNames : SerializationBinder
    {
        /// <summary>
        /// Null for both names leaves library types, such as the lists, with the formatter's usual
        /// names.
        /// </summary>
        public override void BindToName(Type type, out string? assemblyName, out string? typeName) =>
            (assemblyName, typeName) = type.Assembly == typeof(BareNames).Assembly ? ("Elsewhere", type.Name) : (null, null);

        /// <summary>
        /// Type.GetType takes a generic name apart and asks the resolver for the list and its
        /// element type separately. The nested classes are tried first, then the library.
        /// GetNestedType looks only one level down, so SaveData never means the one in
        /// OtherVersion.
        /// </summary>
        public override Type? BindToType(string assemblyName, string typeName) => Type.GetType(
            typeName,
            _ => typeof(object).Assembly,
            (_, name, _) => typeof(StandardFormat).GetNestedType(name) ?? Type.GetType(name));
    }
}
