using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Station;

// What has gone into the cup, and which drink that makes.
public sealed partial class Taza
{
    /// <summary>A topped drink is drawn over the glass, since its cream or its stick stands above the rim.</summary>
    public const int LiquidOrder = 4, ToppedOrder = 7;

    const float WastedMilkCost = 20;

    /// <summary>The liquid. Its position is its level.</summary>
    public required Node cafe;

    public required Image bebidaSprite;
    public required TazaVolcado tazaVolcado;
    public required Sprite spriteCafe, spriteLeche, spriteCafeConLeche, spriteChocolate, spriteMoca;
    public required Vector2 posTazaLlena, posTazaMitad;

    /// <summary>How many shots it has had.</summary>
    public int Espresso;

    public bool aguaCaliente, leche, chocolate, canela, jarabeCaramelo, tazaLlena;

    /// <summary>It ran over, and is no drink at all until it is emptied.</summary>
    public bool volcado;

    public bool HasTopping => chocolate || canela || jarabeCaramelo;

    bool HasOneShot => Espresso == 1;

    static BebidasManager Pictures => BebidasManager.Instance;

    public Bebida Analizar() => this switch
    {
        { volcado: true } => Bebida.Vacio,
        { tazaGrande: true, Espresso: 1, leche: true, chocolate: true } => Bebida.Moca,
        { tazaGrande: true, Espresso: 1, leche: true, jarabeCaramelo: true } => Bebida.LatteCaramelo,
        { tazaGrande: true, Espresso: 1, leche: true, canela: true } => Bebida.LatteCanela,
        { tazaGrande: true, Espresso: 1, leche: true } => Bebida.Latte,
        { tazaGrande: true, Espresso: 1, aguaCaliente: true } => Bebida.Americano,
        { tazaGrande: true, leche: true, chocolate: true } => Bebida.ChocolateCaliente,
        { tazaGrande: true, leche: true } => Bebida.Leche,
        { Espresso: 1, leche: true } => Bebida.Macchiato,
        { Espresso: 1 } => Bebida.Espresso,
        { Espresso: 2 } => Bebida.EspressoDoble,
        _ => Bebida.Vacio,
    };

    public void AgregarExpresso()
    {
        if (!BeginFill())
            return;
        if (tazaGrande)
            cafe.Position = posTazaMitad;
        else if (Espresso == 0)
            bebidaSprite.Sprite = Pictures.expresso;
        else if (HasOneShot)
            (bebidaSprite.Sprite, tazaLlena) = (Pictures.expressoDoble, true);
        Espresso++;
    }

    public void AgregarAguaCaliente()
    {
        if (!BeginFill())
            return;
        if (!tazaGrande)
            bebidaSprite.Sprite = Pictures.aguaVasoPequenio;
        else if (HasOneShot)
            (cafe.Position, bebidaSprite.Sprite, aguaCaliente) = (posTazaLlena, spriteCafe, true);
        else
            bebidaSprite.Sprite = Pictures.agua;
        tazaLlena = true;
    }

    public void AgregarLeche()
    {
        if (isGrounded && tazaLlena)
        {
            // It overflows, and stays held until its spill has run; a spill that has run already lets it go now.
            CostoPedido.Instance.AniadirValorSuministros(WastedMilkCost);
            noMover &= tazaVolcado.IsSpilling;
            return;
        }
        if (!BeginFill())
            return;

        var (picture, cost) = (tazaGrande, HasOneShot) switch
        {
            (true, true) => (spriteCafeConLeche, 20),
            (true, false) => (spriteLeche, 40),
            (false, true) => (spriteCafeConLeche, 15),
            (false, false) => (Pictures.lecheVasoPequenio, 20),
        };
        (cafe.Position, bebidaSprite.Sprite) = (posTazaLlena, picture);
        CostoPedido.Instance.AniadirValorSuministros(cost);
        if (tazaGrande && HasOneShot)
            TutorialManager.Instance.ComprobarTutorial(Hint.None);
        tazaLlena = leche = true;
        ComprobarComplemento();
    }

    public void AniadirChocolate() => AgregarComplemento(ref chocolate);

    public void AgregarCanela() => AgregarComplemento(ref canela);

    public void AgregarJarabeCaramelo() => AgregarComplemento(ref jarabeCaramelo);

    public void LecheComprobarVolcado()
    {
        if (tazaLlena)
            Volcar(Source.Milk);
    }

    public void Volcar(int numero)
    {
        tazaVolcado.Node.Active = true;
        tazaVolcado.Volcar(numero);
        volcado = true;
    }

    /// <summary>A second topping, even the same one again, is too much.</summary>
    void AgregarComplemento(ref bool topping)
    {
        var isSecond = HasTopping;
        topping = true;
        if (isSecond)
            Volcar(Source.Coffee);
        else
            ComprobarComplemento();
    }

    /// <summary>Runs after the milk and after the topping, so they may come in either order.</summary>
    void ComprobarComplemento()
    {
        var topped = this switch
        {
            { leche: false } => null,
            { chocolate: true } => HasOneShot ? spriteMoca : spriteChocolate,
            { canela: true, Espresso: 1 } => Pictures.latteCanela,
            { jarabeCaramelo: true, Espresso: 1 } => Pictures.latteCaramelo,
            _ => null,
        };
        if (topped is not null)
            (bebidaSprite.Sprite, bebidaSprite.Node.Order) = (topped, ToppedOrder);
    }

    /// <summary>Only a cup that stands somewhere can be filled.</summary>
    bool BeginFill()
    {
        if (!isGrounded)
            return false;
        cafe.Active = true;
        noMover = false;
        return true;
    }

    void Empty()
    {
        (bebidaSprite.Sprite, bebidaSprite.Node.Order) = (spriteCafe, LiquidOrder);
        cafe.Position = posTazaLlena;
        tazaVolcado.Node.Active = cafe.Active = false;
        aguaCaliente = leche = chocolate = canela = jarabeCaramelo = tazaLlena = volcado = false;
        Espresso = 0;
    }
}
