/*
 * Keeps the list of unlocked customers, saves it and arranges it as the day's queue. OnStart loads
 * and shuffles it, and Iniciar shuffles again while nobody has been picked. promisedTurns ties
 * this to SeleccionarClienteEspecial, which lets the visitor come only when clienteNum equals it.
 */
using System.Runtime.InteropServices;

namespace Sobremesa.Game.Customers;

// Who comes to the café, and in what order.
public sealed partial class ClientesManager
{
    public static readonly IReadOnlyList<string> StartingCustomers = ["Sol", "Javier", "Arturo", "Sofia", "Dante"];

    /// <summary>Everyone who has been unlocked. Once shuffled, it is the day's queue.</summary>
    public List<string> clientesDisponibles = [];

    // How many at the head of the shuffled queue were promised their turns first: the new customer and the test one.
    int promisedTurns;

    public string nuevoClienteKey = SaveKeys.NewCustomer, clientesDisponiblesKey = SaveKeys.AvailableCustomers;

    public void CargarClientesDisponibles()
    {
        clientesDisponibles = Store.Load<List<string>>(clientesDisponiblesKey, [.. StartingCustomers]);
        if (!Store.Has(clientesDisponiblesKey))
        {
            Log.Info("GuardarNuevoCliente");
            Store.Save(clientesDisponiblesKey, clientesDisponibles);
        }
        ComprobarDia1();
    }

    /// <summary>The game always opens with the same customer.</summary>
    public void ComprobarDia1()
    {
        if (Day == 1)
            Introduce(StartingCustomers[0]);
    }

    /// <summary>Unlocks a customer, who will head the next queue.</summary>
    public void AniadirCliente(string cliente)
    {
        if (clientesDisponibles.Contains(cliente))
            return;
        clientesDisponibles.Add(cliente);
        Introduce(cliente);
        Store.Save(clientesDisponiblesKey, clientesDisponibles);
    }

    /// <summary>
    /// There is a single slot: a second customer saved before it is cleared takes the first one's
    /// promised turn, though both stay unlocked.
    /// </summary>
    public void GuardarNuevoCliente(string cliente)
    {
        Store.Save(nuevoClienteKey, cliente);
        Log.Info($"{cliente} cliente guardado");
    }

    public void BorrarNuevoCliente()
    {
        if (!Store.Has(nuevoClienteKey))
            return;
        Log.Info("CLIENTE NUEVO BORRADO");
        Store.Delete(nuevoClienteKey);
    }

    /// <summary>
    /// The shuffle must come before the moves, or it would scatter the promised customers. The test
    /// customer is moved last and so stands ahead of the new one.
    /// </summary>
    public void MezclarClientes()
    {
        promisedTurns = 0;
        Mezclar(clientesDisponibles);
        ClienteNuevo();
        TestearCliente();
    }

    /// <summary>
    /// Shuffles the list's own storage through a span, so nothing may add or remove entries
    /// meanwhile.
    /// </summary>
    public void Mezclar<T>(List<T> lista) => Random.Shuffle(CollectionsMarshal.AsSpan(lista));

    public void ClienteNuevo()
    {
        if (!Store.Has(nuevoClienteKey))
            return;
        Log.Info("ordenar cliente nuevo");
        MoveToFront(Store.Load(nuevoClienteKey, ""));
    }

    public void TestearCliente()
    {
        if (EventosTester.Instance is { TestearCliente: true, ClienteTest: { } cliente })
            MoveToFront(cliente.nombre);
    }

    /// <summary>
    /// Those behind the moved customer each step up a place. Moving someone from before QueueIndex
    /// would therefore make the queue skip a customer, which is why BuscarCliente checks the place
    /// first.
    /// </summary>
    public void MoverAlFinal(string nombre)
    {
        if (clientesDisponibles.Remove(nombre))
            clientesDisponibles.Add(nombre);
    }

    protected override void OnStart()
    {
        CargarClientesDisponibles();
        MezclarClientes();
    }

    void Introduce(string cliente)
    {
        Records.AniadirCorazones(cliente, 0);
        GuardarNuevoCliente(cliente);
        Records.GuardarClientesDatos();
    }

    void MoveToFront(string nombre)
    {
        var place = clientesDisponibles.IndexOf(nombre);
        if (place < 0)
            return;
        clientesDisponibles.RemoveAt(place);
        clientesDisponibles.Insert(0, nombre);
        // Someone already in the promised head is not counted twice. If the new and the test
        // customer are the same, the first move makes the count 1, and the second finds place 0
        // and leaves it.
        if (place >= promisedTurns)
            promisedTurns++;
    }

    static string? PartnerOf(string nombre) => nombre switch
    {
        CustomerNames.Dorian => CustomerNames.Robby,
        CustomerNames.Robby => CustomerNames.Dorian,
        _ => null,
    };
}
