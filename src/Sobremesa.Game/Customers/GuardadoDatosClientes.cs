namespace Sobremesa.Game.Customers;

/// <summary>Everyone's hearts and the chapters that have been told. A day changes them in memory until its save point.</summary>
public sealed class GuardadoDatosClientes : Singleton<GuardadoDatosClientes>
{
    public List<ClienteDatos> clientesDatos = [];
    public List<string> pedidosEspCompletados = [];
    public string keyClientesDatos = SaveKeys.Hearts, keyPedidosDatos = SaveKeys.Chapters;

    /// <summary>Null for someone who has not been met.</summary>
    public int? HeartsOf(string cliente) => IndexOf(cliente) is >= 0 and var index ? clientesDatos[index].corazones : null;

    public void CargarDatos()
    {
        clientesDatos = Store.Load(keyClientesDatos, clientesDatos);
        pedidosEspCompletados = Store.Load(keyPedidosDatos, pedidosEspCompletados);
    }

    /// <summary>Adds to the customer's hearts, or takes from them. Adding 0 just makes sure that there is a record.</summary>
    public void AniadirCorazones(string cliente, int corazones)
    {
        var index = IndexOf(cliente);
        if (index >= 0)
            clientesDatos[index] = new(cliente, clientesDatos[index].corazones + corazones);
        else
            clientesDatos.Add(new(cliente, corazones));
        Log.Info(index >= 0 ? "Dato reemplazado" : "dato creado");
    }

    public void CrearDatoCliente(string cliente) => clientesDatos.Add(new(cliente, 0));

    public void GuardarClientesDatos() => Store.Save(keyClientesDatos, clientesDatos);

    /// <summary>Saves the hearts, and today's chapter as told.</summary>
    public void GuardarDatos()
    {
        GuardarClientesDatos();
        Log.Info("datos clientes guardado");

        var queue = ClientesManager.Instance;
        if (string.IsNullOrWhiteSpace(queue.keyPedidoEspecial))
            return;
        pedidosEspCompletados.Add(queue.keyPedidoEspecial);
        Store.Save(keyPedidosDatos, pedidosEspCompletados);
        queue.keyPedidoEspecial = null;
    }

    protected override void OnWake()
    {
        base.OnWake();
        CargarDatos();
    }

    // Asked as a customer comes in and is served, so it walks the records without a query.
    int IndexOf(string cliente)
    {
        for (var i = 0; i < clientesDatos.Count; i++)
            if (clientesDatos[i].nombre == cliente)
                return i;
        return -1;
    }
}
