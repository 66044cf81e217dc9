namespace Sobremesa.Game.Scenes;

/// <summary>The café scene while it is being built: the places where screens go, and the managers that they wire.</summary>
public sealed class CafeBuilder
{
    readonly Node managers = new("managers");
    readonly Dictionary<Layer, Node> layers;
    readonly List<AudioSource> effectSources = [];

    CafeBuilder(AppServices services)
    {
        Services = services;
        Scene.World.With(Exterior, Room, Counter, managers);
        layers = Enum.GetValues<Layer>().ToDictionary(layer => layer, _ => Scene.Canvas.Add(new Node().Stretched()));
    }

    public AppServices Services { get; }
    public Scene Scene { get; } = new();

    // The three views, side by side in the world. Inside each, At(x, y) is in the frame's coordinates.
    public Node Exterior { get; } = View("street", 0);
    public Node Room { get; } = View("room", 3000);
    public Node Counter { get; } = View("counter", 6000);

    /// <summary>The part of the street that pans: a place for whatever stands on the pavement.</summary>
    public Node Pavement { get; } = new Node().Stretched();

    /// <summary>The part of the room between its furniture and its counter.</summary>
    public Node Visitors { get; } = new Node().Stretched();

    /// <summary>The room's counter, and whatever stands on it.</summary>
    public Node Countertop { get; } = new Node().Stretched();

    /// <summary>Columns of round buttons at the street's sides. They hide with Play.</summary>
    public Node LeftButtons { get; } = ButtonColumn(Spot.TopLeft, 10);
    public Node RightButtons { get; } = ButtonColumn(Spot.TopRight, -10);

    /// <summary>Holds the left and the right buttons, so that they make way for a banner together.</summary>
    public Node SideButtons { get; } = new Node().Stretched();

    /// <summary>The row of round buttons at the top left during a day.</summary>
    public Node DayButtons { get; } = new Node().Sized(0, 44).Pinned(Spot.TopLeft, 10, 7)
        .With(new Stack(Axis.Horizontal) { Spacing = 8, Hugs = true });

    /// <summary>The grid of buttons in the settings menu.</summary>
    public Node SettingsButtons { get; } = new Node().Stretched(Stretch.Across)
        .With(new Grid { Cell = new(205, 42), Spacing = new(10, 8) });

    public UIManager UI => Manager<UIManager>();

    public IReadOnlyList<AudioSource> EffectSources => effectSources;

    public Node this[Layer layer] => layers[layer];

    public static Scene Build(AppServices services)
    {
        var cafe = new CafeBuilder(services);

        // Within a layer, a later screen lies over an earlier one.
        ShellWiring.Build(cafe);
        ExteriorScreen.Build(cafe);
        HudScreen.Build(cafe);
        RoomScreen.Build(cafe);

        CounterScreen.Build(cafe);
        ServiceScreens.Build(cafe);
        SaveNoticeNotes.Build(cafe);

        ShopScreen.Build(cafe);
        ShopDialogs.Build(cafe);
        WardrobeScreen.Build(cafe);
        CatFigures.Build(cafe);
        StoryWiring.Build(cafe);
        AchievementsScreen.Build(cafe);
        PuzzleScreen.Build(cafe);

        PromotionScreen.Build(cafe);
        SettingsScreen.Build(cafe);
        CloudScreen.Build(cafe);

        SettingsPanels.Build(cafe);
        ScreenshotButtons.Build(cafe);
        RewardScreens.Build(cafe);
        AdScreens.Build(cafe);

        return cafe.Scene;
    }

    /// <summary>The scene's one manager of this type, made at the first request on a node that is always shown.</summary>
    public T Manager<T>() where T : Component, new() =>
        managers.All<T>().FirstOrDefault() ?? managers.Add(new Node(typeof(T).Name)).Attach(new T());

    /// <summary>A new source that the effects slider rules, on a node that is always shown.</summary>
    /// <param name="effect">The clip that it plays, for a source that has only one.</param>
    public AudioSource EffectSource(string? effect = null)
    {
        effectSources.Add(managers.Attach(new AudioSource { Clip = effect is null ? null : Assets.Clip($"effects/{effect}") }));
        return effectSources[^1];
    }

    static Node View(string name, float x) => Kit.Frame(name).Moved(x, 0);

    static Node ButtonColumn(Vector2 corner, float x) =>
        new Node().Sized(44, 0).Pinned(corner, x, 60).With(new Stack(Axis.Vertical) { Spacing = 8, Hugs = true });
}
