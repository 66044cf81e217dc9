using Sobremesa.Game.Customers;
using Sobremesa.Game.Orders;

namespace Sobremesa.Playtest;

// A day, from the street to the street again.
public sealed partial class Cafe
{
    public Pedido Order => PedidoManager.Instance.pedidoSeleccionado;

    /// <summary>The name of the customer at the counter, or of the last one.</summary>
    public string Customer => PedidoManager.Instance.clienteSeleccionado!.nombre;

    public bool HasCustomer => AparecerCliente.Instance.IsAtTheCounter;

    /// <summary>The last customer has left, and the street has not been reached.</summary>
    public bool DayIsOver => DiaCompletadoManager.Instance.IsClosing;

    public int HeartsOf(string customer) => GuardadoDatosClientes.Instance.HeartsOf(customer) ?? 0;

    /// <summary>From the street to the first customer, who has said their first line.</summary>
    public void StartDay()
    {
        OpenTheCafe();
        MeetTheFirstCustomer();
    }

    /// <summary>Presses Play and gets through whatever comes before the day itself.</summary>
    public void OpenTheCafe()
    {
        Click("exterior/play");
        if (IsShown("wardrobe"))
            ConfirmFirstDressing();
        else if (IsShown("puzzle"))
            PlayPuzzle();
    }

    /// <summary>Hurries the speech, and waits until the customer has finished.</summary>
    public void Listen()
    {
        WaitUntil(() => HasCustomer && IsShown("speech"), "the customer to speak");
        if (CanClick("room/skip") && HasMuchToSay())
            Click("room/skip");
        WaitUntil(() => !IsShown("room/skip"), "the speech to end");

        // A click that came too late for the typing would fall on the control behind it.
        static bool HasMuchToSay() => PedidoManager.Instance.textoCliente is var words && words.Text.Length - words.Revealed > 30;
    }

    /// <summary>Hears the customer out, also after a second try, and goes to the counter with the recipe book closed.</summary>
    public void TakeTheOrder()
    {
        HearTheChapter();
        if (View != Habitaciones.ZonaPreparacion)
        {
            Listen();
            Click(IsShown("speech/answer1") ? "speech/answer1" : "room/go-on");
        }
        if (IsShown("recipes"))
            Dismiss("recipes");
    }

    /// <summary>Hears the reply to a closed order, and waits for the next customer or for the day's end.</summary>
    public void SeeTheCustomerOff()
    {
        Listen();
        Click("room/go-on");
        WaitUntil(() => HasCustomer || DayIsOver, "the next customer");
    }

    /// <summary>Serves everyone who is still to come, well, and stops at the summary once it offers its button.</summary>
    public void PlayTheDay() => AttendEveryone(ServeTheOrder);

    /// <summary>Serves nothing to everyone who is still to come, and stops at the summary.</summary>
    public void FailTheDay() => AttendEveryone(Serve);

    public void AwaitTheSummary()
    {
        if (IsShown("ending"))
            Dismiss("ending");
        WaitUntil(() => IsShown("summary") && (IsShown("continue") || IsShown("retry")), "the summary");
    }

    /// <summary>Presses Continue, and waits for the next screen to fade in.</summary>
    public void Continue()
    {
        Click(UIManager.Instance.continuarButton);
        Wait(UIManager.FadeSeconds + 0.1f);
    }

    /// <summary>From a won summary, or any later step. It buys only the first evening's milk.</summary>
    public void ContinueToTheOffer()
    {
        var evening = DiaCompletadoManager.Instance;
        while (evening.continuarTipo != ContinuarTipo.masMonedas)
        {
            ReadThePastryNotice();
            if (TutorialManager.Instance.tutorialComprarLeche.Active)
                BuyTheMilk();
            else
                Continue();
        }
    }

    /// <summary>From a won summary, or any later step, to the next morning.</summary>
    public void FinishTheDay()
    {
        ContinueToTheOffer();
        DeclineTheOffer();
        AwaitTheStreet();
    }

    public void Retry()
    {
        Click(UIManager.Instance.reintentarButton);
        MeetTheFirstCustomer();
    }

    /// <summary>Leaves a day half-way, through the settings.</summary>
    public void GoHome()
    {
        Click("day-menu");
        Click("settings/home");
        AwaitTheStreet();
    }

    void AttendEveryone(Action serve)
    {
        WaitUntil(() => HasCustomer || DayIsOver, "a customer");
        while (!DayIsOver)
        {
            if (!PedidoManager.Instance.pedidoTerminado)
            {
                TakeTheOrder();
                serve();
            }
            SeeTheCustomerOff();
        }
        AwaitTheSummary();
    }

    public void AwaitTheStreet() =>
        WaitUntil(() => View == Habitaciones.VistaExterior && CanClick("exterior/play"), "the street", seconds: 20);

    void MeetTheFirstCustomer()
    {
        WaitUntil(() => HasCustomer, "the first customer");
        if (Day == 1)
            Dismiss("help");
        Listen();
    }

    void BuyTheMilk()
    {
        Buy("leche");
        Wait(UIManager.FadeSeconds + 0.1f);
    }
}
