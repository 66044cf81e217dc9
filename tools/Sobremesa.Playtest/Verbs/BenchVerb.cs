using System.CommandLine;
using System.Diagnostics;
using Sobremesa.Desktop;

namespace Sobremesa.Playtest;

/// <summary>Times the game's start, two days of play, and every screen of the tour against the least a window can cost.</summary>
static class BenchVerb
{
    const int WarmUpFrames = 10, TimedFrames = 50;

    /// <summary>Later than the next refresh of a display at 60 Hz.</summary>
    const double LateMs = 1000.0 / 60;

    // So short that a screen is still the same screen when it has been timed.
    const float FrameSeconds = 0.0005f;

    public static Command Command()
    {
        var (only, size) = (TourVerb.Only(), LaunchOptions.SizeOption());
        return new Command("bench", "Measures every screen in a real window.") { only, size }.Does(given =>
        {
            var folder = Directory.CreateTempSubdirectory("sobremesa-");
            try
            {
                var (width, height) = given.GetValue(size);
                using var game = new DesktopGame(new(folder.FullName, width, height));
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

        // The window's own game falls silent, so that the music heard is the played days' own.
        MusicManager.Instance.musicaAudioSource.Stop();
        var (played, collections, allocatingFrames, frameBytes, playedBytes) = PlayTwoDays(game.Window, game.Speakers);
        var (p99Ms, lateFrames) = (Math.Round(played[played.Count * 99 / 100], 1), played.Count(ms => ms > LateMs));
        var longestFrameMs = played[^1];
        var (playedBytesPerFrame, bytesBetweenFrames) = (frameBytes / played.Count, playedBytes - frameBytes);
        Console.WriteLine($"{played.Count} frames of play, {lateFrames} of them late, the longest {longestFrameMs:F1} ms, "
            + $"{collections} collections, {allocatingFrames} frames that allocate, {playedBytesPerFrame} bytes a frame, "
            + $"{bytesBetweenFrames} bytes besides");

        var display = new WindowDisplay(game.Window);
        // Two floors, told apart by a shade too faint to show, so that every frame draws one afresh: a frame the same as the
        // last would only be copied from the picture the window keeps of its back.
        DrawList[] floors = [Floor(game.Window.Size, 0.8f), Floor(game.Window.Size, 0.8001f)];
        var (worstFrameRatio, updateMs, idleBytesPerFrame) = (0.0, 0.0, 0L);
        Cafe? toured = null;
        new Tour(display, "en", (cafe, name) =>
        {
            // The tour builds a café for each of its stops, where a player's game builds one behind the loading bar and
            // collects what that left. Doing the same here keeps the cafés already toured out of the memory measured.
            if (cafe != toured)
            {
                toured = cafe;
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            }

            // Timed again for each screen, so that both meet the same load on the machine.
            var floorFrames = 0;
            var floorMs = Median(Time(() => game.Window.Draw(floors[floorFrames++ % 2]))
                .Select(frame => frame.Ms).Skip(WarmUpFrames));
            var updates = new List<double>(WarmUpFrames + TimedFrames);
            var timed = Time(() =>
            {
                var start = Stopwatch.GetTimestamp();
                cafe.Stage.Update(FrameSeconds, display.Size);
                updates.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                display.Draw(cafe.Stage);
                cafe.Stage.EndFrame();
            });

            longestFrameMs = Math.Max(longestFrameMs, timed.Max(frame => frame.Ms));
            var warm = timed.Skip(WarmUpFrames).ToList();
            var (ms, bytes) = (Median(warm.Select(frame => frame.Ms)), (long)Median(warm.Select(frame => (double)frame.Bytes)));
            Console.WriteLine($"{name,-28} {ms,5:F1} ms {ms / floorMs,5:F2} x floor, first {timed[0].Ms,5:F1} ms, "
                + $"update {Median(updates):F3} ms, {bytes} bytes");
            worstFrameRatio = Math.Max(worstFrameRatio, Math.Round(ms / floorMs, 2));
            updateMs = Math.Max(updateMs, Math.Round(Median(updates), 3));
            idleBytesPerFrame = Math.Max(idleBytesPerFrame, bytes);
        }).Walk(only);

        var peakMb = Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
        longestFrameMs = Math.Round(longestFrameMs, 1);
        return new
        {
            worstFrameRatio, p99Ms, lateFrames, longestFrameMs, updateMs, idleBytesPerFrame, firstFrameMs, titleMs, peakMb,
            collections, allocatingFrames, playedBytesPerFrame, bytesBetweenFrames,
        };

        (double Ms, long Bytes)[] Time(Action frame) => [.. Enumerable.Range(0, WarmUpFrames + TimedFrames).Select(_ =>
        {
            var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            frame();
            game.Window.Present();
            return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
        })];
    }

    /// <summary>
    /// The length of every frame, shortest first, with the collections of any generation while they were played, how many
    /// frames allocated and the bytes they did, and all bytes allocated meanwhile on every thread: the player's and the save
    /// points' among them. First openings and the save points are among the frames. They play through the loudspeakers, when
    /// the computer has a sound device, so that the music is played and counted too.
    /// </summary>
    static (List<double> FrameMs, int Collections, int AllocatingFrames, long FrameBytes, long Bytes) PlayTwoDays(
        GameWindow window, IAudioOutput speakers)
    {
        var display = new LiveDisplay(window);
        using var cafe = new Cafe(new() { Display = display, FirstScene = SobremesaGame.LoadingScene, Audio = speakers });
        cafe.WaitUntil(() => cafe.Stage.SceneName == SobremesaGame.CafeScene, "the café");
        var player = new Regular(cafe);
        display.FrameMs.Clear();
        (display.FrameBytes, display.AllocatingFrames) = (0, 0);
        var (collections, allocated) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes(precise: true));
        while (cafe.Day <= 2)
            player.FinishTheDay();
        (collections, allocated) = (GC.CollectionCount(0) - collections, GC.GetTotalAllocatedBytes(precise: true) - allocated);
        return ([.. display.FrameMs.Order()], collections, display.AllocatingFrames, display.FrameBytes, allocated);
    }

    /// <summary>Four blended full-screen layers, sixty sprites and a line of text, laid out as on a window 1280 wide.</summary>
    static DrawList Floor(Vector2 window, float alpha)
    {
        var list = new DrawList();
        var tint = Colour.White with { A = alpha };
        var scale = window.X / 1280;
        void Add(Sprite? sprite, char character, float x, float y, float width, float height) => list.Add(new()
        {
            Transform = new(width * scale, 0, 0, height * scale, x * scale, y * scale),
            Sprite = sprite, Source = sprite?.Source ?? default, Character = character, Tint = tint,
        });

        for (var layer = 0; layer < 4; layer++)
            Add(Assets.Picture("exterior/cafe"), '\0', 0, 0, 1280, window.Y / scale);
        for (var i = 0; i < 60; i++)
            Add(Assets.Picture("icons/coin"), '\0', 40 + i % 12 * 100, 60 + i / 12 * 110, 64, 64);
        foreach (var (i, character) in "The least that a window can cost".Index())
            Add(null, character, 40 + 16 * i, 680, 24, 24);
        return list;
    }

    static int SinceLaunch() => (int)(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
