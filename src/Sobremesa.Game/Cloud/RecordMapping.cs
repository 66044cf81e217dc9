using Sobremesa.Game.Customers;

namespace Sobremesa.Game.Cloud;

/// <summary>Which key of the save store each field of a <see cref="SaveData"/> comes from and goes back to.</summary>
public static class RecordMapping
{
    interface IDirection
    {
        void Value<T>(string key, ref T field);

        void Flag(string key, ref bool field);
    }

    /// <summary>
    /// A record of the saved game. What the store lacks is null, false or 0, but for the day and the coins, which are those
    /// of a new game as the player sees it: a café saved before its first day has ended carries its starting coins.
    /// </summary>
    public static SaveData Fill(SaveStore store)
    {
        var record = new SaveData
        {
            dia = 1, monedas = MonedasManager.StartingCoins, listaLogrosGuardados = null, listaEstrellasVistas = null,
        };
        Map(record, new FromStore(store));
        return record;
    }

    /// <summary>Merges a record into the store: a key whose field is null or false keeps what it had.</summary>
    public static void WriteBack(SaveData record, SaveStore store) => Map(record, new IntoStore(store));

    static void Map(SaveData record, IDirection map)
    {
        map.Value(SaveKeys.Coins, ref record.monedas);
        map.Value(SaveKeys.Stars, ref record.estrellas);
        map.Value(SaveKeys.Day, ref record.dia);
        map.Value(SaveKeys.OwnedItems, ref record.itemsObtenidos);
        map.Value(SaveKeys.AvailableDrinks, ref record.bebidasDisponibles);
        map.Value(SaveKeys.UnlockedDrinks, ref record.bebidasDesbloqueadas);
        map.Value(SaveKeys.Recipes, ref record.bebidasRecetas);

        map.Value(SaveKeys.Wall, ref record.salaPared);
        map.Value(SaveKeys.Floor, ref record.salaSuelo);
        map.Value(SaveKeys.DoorDecoration, ref record.decoPuerta);
        map.Value(SaveKeys.CounterDecoration, ref record.decoMostrador);
        map.Value(SaveKeys.TableDecoration, ref record.decoMesa);

        map.Value(SaveKeys.OwnedClothes, ref record.vestimentaObtenidos);
        map.Flag(SaveKeys.FreeDressingUsed, ref record.vestirGratisDisponible);
        map.Value(SaveKeys.Fur, ref record.pelaje);
        map.Value(SaveKeys.Eyes, ref record.ojos);
        map.Value(SaveKeys.Mouth, ref record.boca);
        map.Value(SaveKeys.Detail, ref record.detalles);
        map.Value(SaveKeys.Apron, ref record.delantal);
        map.Value(SaveKeys.Shirt, ref record.remeras);

        map.Value(SaveKeys.AvailableCustomers, ref record.clientesDisponibles);
        map.Value(SaveKeys.Hearts, ref record.clientesDatos);
        map.Value(SaveKeys.Chapters, ref record.pedidosEspDatos);
        map.Flag(SaveKeys.Pothos, ref record.carolDato);
        map.Flag(StoryFlags.ElizabethScarf, ref record.elizabethDato1);
        map.Flag(StoryFlags.ElizabethPoem, ref record.elizabethDato2);
        map.Flag(StoryFlags.ElizabethFirstEnding, ref record.elizabethDato3);
        map.Flag(StoryFlags.ArturoHat, ref record.arturoDato);
        map.Flag(StoryFlags.AlanaCold, ref record.alanaDato);
        map.Flag(StoryFlags.LorenzoApp, ref record.lorenzoDato);
        map.Flag(StoryFlags.SolUkulele, ref record.solDato);
        map.Value(SaveKeys.Achievements, ref record.listaLogrosGuardados);
        map.Value(SaveKeys.AchievementStars, ref record.listaEstrellasVistas);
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
