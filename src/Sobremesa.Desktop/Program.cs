/*
 * Plays frames until the window closes; a refused start is told to the player and exits with 1.
 */
using Sobremesa.Desktop;

try
{
    if (LaunchOptions.Parse(args) is not { } options)
        return 0;
    using var game = new DesktopGame(options);
    while (!game.Window.IsClosing)
        game.PlayFrame();
    return 0;
}
catch (StartupException problem)
{
    StartupRefusal.Tell(problem, StartupRefusal.MayAsk(args, Environment.GetEnvironmentVariable));
    return 1;
}
