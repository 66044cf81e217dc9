using Sobremesa.Engine.Storage;

namespace Sobremesa.Game.Cloud;

/// <summary>Which key of the save store each field of a <see cref="SaveData"/> comes from and goes back to.</summary>
public static class RecordMapping
{
    interface IDirection
    {
        void Value<T>(string key, ref T field);

        void Flag(string key, ref bool field);
    }

    /// <summary>A record of the saved game. What the store lacks is null, false or 0, but for the day, which is 1.</summary>
    public static SaveData Fill(SaveStore store)
    {
        var record = new SaveData { dia = 1, listaLogrosGuardados = null, listaEstrellasVistas = null };
        Map(record, new FromStore(store));
        return record;
    }

    /// <summary>Merges a record into the store: a key whose field is null or false keeps what it had.</summary>
    public static void WriteBack(SaveData record, SaveStore store) => Map(record, new IntoStore(store));

    static void Map(SaveData record, IDirection map)
    {
        map.Value("keyMoney", ref record.monedas);
        map.Value("keyEstrellas", ref record.estrellas);
        map.Value("dia", ref record.dia);
        map.Value("ComestiblesObtenidos", ref record.itemsObtenidos);
        map.Value("bebidasDisponiblesKey", ref record.bebidasDisponibles);
        map.Value("bebidasDesbloqueadaskey", ref record.bebidasDesbloqueadas);
        map.Value("bebidasRecetasKey", ref record.bebidasRecetas);

        map.Value("SCParedKey", ref record.salaPared);
        map.Value("SCSueloKey", ref record.salaSuelo);
        map.Value("decoPuertaKey", ref record.decoPuerta);
        map.Value("decoMostradorKey", ref record.decoMostrador);
        map.Value("decoMesaKey", ref record.decoMesa);

        map.Value("ItemsPersonalizacion", ref record.vestimentaObtenidos);
        map.Flag("VestirGratis", ref record.vestirGratisDisponible);
        map.Value("pelaje_Key", ref record.pelaje);
        map.Value("ojos_Key", ref record.ojos);
        map.Value("boca_Key", ref record.boca);
        map.Value("detalles_Key", ref record.detalles);
        map.Value("delantal_Key", ref record.delantal);
        map.Value("remeras_Key", ref record.remeras);

        map.Value("clientesDisponibles", ref record.clientesDisponibles);
        map.Value("GuardadoClientes", ref record.clientesDatos);
        map.Value("GuardadoPedidos", ref record.pedidosEspDatos);
        map.Flag("CarolPotus", ref record.carolDato);
        map.Flag("ElizabethAlt", ref record.elizabethDato1);
        map.Flag("ElizabethPoema", ref record.elizabethDato2);
        map.Flag("libroOpcion1", ref record.elizabethDato3);
        map.Flag("ArturoAlt", ref record.arturoDato);
        map.Flag("AlanaFrio", ref record.alanaDato);
        map.Flag("app", ref record.lorenzoDato);
        map.Flag("SolUkelele", ref record.solDato);
        map.Value("ListaLogros", ref record.listaLogrosGuardados);
        map.Value("ListaEstrellas", ref record.listaEstrellasVistas);
    }

    sealed class FromStore(SaveStore store) : IDirection
    {
        public void Value<T>(string key, ref T field) => field = LoadIfExists(key, field);

        public void Flag(string key, ref bool field) => field = store.Has(key);

        T LoadIfExists<T>(string key, T defaultValue) => store.Load(key, defaultValue);
    }

    sealed class IntoStore(SaveStore store) : IDirection
    {
        public void Value<T>(string key, ref T field) => SaveIfExist(key, field);

        public void Flag(string key, ref bool field) => SaveIfTrue(key, field);

        void SaveIfExist<T>(string key, T data)
        {
            if (data is not null)
                store.Save(key, data);
        }

        void SaveIfTrue(string key, bool value)
        {
            if (value)
                store.Save(key, true);
        }
    }
}
