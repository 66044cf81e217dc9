namespace Sobremesa.Game.Scenes;

/// <summary>The layers of the canvas, from back to front.</summary>
public enum Layer
{
    /// <summary>The street's buttons.</summary>
    Exterior,

    /// <summary>What a day shows over the room and the counter. It is hidden in the street.</summary>
    Day,

    /// <summary>The wallets, and whatever flies to them.</summary>
    Wallets,

    /// <summary>Backgrounds that replace the view: the evening's, the puzzle's, the dressing room's.</summary>
    Screens,

    Backdrop,
    Panels,

    /// <summary>Continue, Retry and whatever else stays in reach over a panel.</summary>
    OverPanels,

    /// <summary>Questions and popups that block a panel.</summary>
    Popups,

    Notices,
    Transition,
    Advertisements,
}
