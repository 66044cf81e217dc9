using System.CommandLine;
using System.Diagnostics;
using Sobremesa.Desktop;

namespace Sobremesa.Playtest;

/// <summary>Times the game's start, two days of play, and every screen of the tour against the least a window can cost.</summary>
static class BenchVerb
{
    const int WarmUpFrames = 10, TimedFrames = 50;

    // So short that a screen is still the same screen when it has been timed.
    const float FrameSeconds = 0.0005f;

    public static Command Command()
    {
        var only = TourVerb.Only();
        return new Command("bench", "Measures every screen in a real window.") { only }.Does(given =>
        {
            var folder = Directory.CreateTempSubdirectory("sobremesa-");
            try
            {
                using var game = new DesktopGame(new(folder.FullName, 1280, 720));
                return (Measure(game, given.GetValue(only) ?? ""), true);
            }
            finally
            {
                folder.Delete(recursive: true);
            }
        });
    }

    static object Measure(DesktopGame game, string only)
    {
        game.PlayFrame();
        var firstFrameMs = SinceLaunch();
        while (game.Stage.SceneName != SobremesaGame.CafeScene)
            game.PlayFrame();
        var titleMs = SinceLaunch() - firstFrameMs;

        var played = PlayTwoDays(game.Window);
        var (p99Ms, longestFrameMs) = (Math.Round(played[played.Count * 99 / 100], 1), Math.Round(played[^1], 1));
        Console.WriteLine($"{played.Count} frames of play, {played.Count(ms => ms > 1000.0 / 60)} of them late");

        var display = new WindowDisplay(game.Window);
        var floor = Floor();
        var (worstFrameRatio, updateMs, idleBytesPerFrame) = (0.0, 0.0, 0L);
        new Tour(display, "en", (cafe, name) =>
        {
            // Timed again for each screen, so that both meet the same load on the machine.
            var floorMs = Median(Time(() => game.Window.Draw(floor)).Select(frame => frame.Ms).Skip(WarmUpFrames));
            var updates = new List<double>(WarmUpFrames + TimedFrames);
            var timed = Time(() =>
            {
                var start = Stopwatch.GetTimestamp();
                cafe.Stage.Update(FrameSeconds, display.Size);
                updates.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                display.Draw(cafe.Stage);
                cafe.Stage.EndFrame();
            });

            var warm = timed.Skip(WarmUpFrames).ToList();
            var (ms, bytes) = (Median(warm.Select(frame => frame.Ms)), (long)Median(warm.Select(frame => (double)frame.Bytes)));
            Console.WriteLine($"{name,-28} {ms,5:F1} ms {ms / floorMs,5:F2} x floor, first {timed[0].Ms,5:F1} ms, "
                + $"update {Median(updates):F3} ms, {bytes} bytes");
            worstFrameRatio = Math.Max(worstFrameRatio, Math.Round(ms / floorMs, 2));
            updateMs = Math.Max(updateMs, Math.Round(Median(updates), 3));
            idleBytesPerFrame = Math.Max(idleBytesPerFrame, bytes);
        }).Walk(only);

        var peakMb = Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
        return new { worstFrameRatio, p99Ms, longestFrameMs, updateMs, idleBytesPerFrame, firstFrameMs, titleMs, peakMb };

        (double Ms, long Bytes)[] Time(Action frame) => [.. Enumerable.Range(0, WarmUpFrames + TimedFrames).Select(_ =>
        {
            var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            frame();
            game.Window.Present();
            return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
        })];
    }

    /// <summary>The length of every frame, shortest first. First openings and the save points are among them.</summary>
    static List<double> PlayTwoDays(GameWindow window)
    {
        var display = new LiveDisplay(window);
        using var cafe = new Cafe(new() { Display = display });
        display.FrameMs.Clear();
        while (cafe.Day <= 2)
            new Regular(cafe).FinishTheDay();
        return [.. display.FrameMs.Order()];
    }

    /// <summary>Four blended full-screen layers, sixty sprites and a line of text.</summary>
    static DrawList Floor()
    {
        var list = new DrawList();
        var tint = Colour.White with { A = 0.8f };
        void Add(Sprite sprite, float x, float y, float width, float height) =>
            list.Add(new() { Transform = new(width, 0, 0, height, x, y), Sprite = sprite, Source = sprite.Source, Tint = tint });

        for (var layer = 0; layer < 4; layer++)
            Add(Assets.Picture("exterior/cafe"), 0, 0, 1280, 720);
        for (var i = 0; i < 60; i++)
            Add(Assets.Picture("icons/coin"), 40 + i % 12 * 100, 60 + i / 12 * 110, 64, 64);
        foreach (var (i, character) in "The least that a window can cost".Index())
            list.Add(new() { Transform = new(24, 0, 0, 24, 40 + 16 * i, 680), Character = character, Tint = tint });
        return list;
    }

    static int SinceLaunch() => (int)(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
