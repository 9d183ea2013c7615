using System.Globalization;
using Engine.Diagnostics;
using UI.Modules.UI.Popups.ShopCustomPopup;
using UI.Modules.UI.Screens.SettingsScreen;

namespace Bench.WholeRun;

/// <summary>
/// The long soak: one game, headless, played run after run by the bot for a given time (a lost run, a revival, the
/// menus and the upgrade shop between runs, a run where the bot keeps moving), then its figures: runs played, errors
/// and exceptions logged (must be 0), the managed heap after each run (must stay flat after the first few runs) and
/// the frame time percentiles. <c>soak --minutes N [--seed S]</c>; exits 1 when an exception was logged or the heap grew
/// by 5 % or more.
/// </summary>
public static class Soak
{
    // The heap after a run swings by a few MiB with what the run did, so growth compares the mean of a window of runs
    // once the game has settled (runs 11 to 30) with the mean of the last as many runs.
    private const int SettlingRuns = 10;
    private const int Window = 20;

    // Frame times are counted in bins of 0.05 ms up to 200 ms, so counting them allocates nothing while the game runs.
    private const double BinMs = 0.05;
    private const int Bins = 4000;

    public static int Run(string[] args)
    {
        double minutes = 30;
        int seed = 1;
        for (int i = 1; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--minutes")
                minutes = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--seed")
                seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
        }

        // The game's log goes to its console sink; the soak prints only its own lines.
        var output = Console.Out;
        Console.SetOut(TextWriter.Null);
        Console.SetError(TextWriter.Null);
        string folder = Path.Combine(Path.GetTempPath(), "arena-soak-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "Player.json"), GamePlayer.Veteran);

        var frames = new long[Bins + 1];
        long frameCount = 0;
        var heaps = new List<long>();
        int exceptions = 0, errors = 0;
        var firstErrors = new List<string>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        using (var game = new GamePlayer(folder, seed))
        using (var log = Log.Capture())
        {
            game.FrameTimer = ms =>
            {
                frames[Math.Min(Bins, (int)(ms / BinMs))]++;
                frameCount++;
            };
            game.AwaitMenu();
            int run = 0;
            while (clock.Elapsed.TotalMinutes < minutes)
            {
                string kind = PlayOne(game, run);
                foreach (var message in log.Messages)
                {
                    if (message.Level != LogLevel.Error)
                        continue;
                    errors++;
                    if (message.Exception is not null)
                        exceptions++;
                    if (firstErrors.Count < 5)
                        firstErrors.Add(message.Text);
                }
                log.Clear();
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
                heaps.Add(GC.GetTotalMemory(forceFullCollection: true));
                run++;
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"run {run,4} {kind,-8} at {clock.Elapsed.TotalMinutes,5:F1} min: heap {heaps[^1] / 1048576.0:F1} MiB, errors {errors}"));
            }
        }
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }

        output.WriteLine();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"runs played: {heaps.Count} in {clock.Elapsed.TotalMinutes:F1} min"));
        output.WriteLine($"exceptions logged: {exceptions}; errors logged: {errors}");
        foreach (string text in firstErrors)
            output.WriteLine("  " + text);
        double growth = 0;
        if (heaps.Count >= SettlingRuns + 2 * Window)
        {
            double settled = heaps.Skip(SettlingRuns).Take(Window).Average();
            double last = heaps.Skip(heaps.Count - Window).Average();
            growth = (last - settled) / settled * 100.0;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"managed heap after a run, mean of runs {SettlingRuns + 1}-{SettlingRuns + Window}: {settled / 1048576.0:F1} MiB; of the last {Window}: {last / 1048576.0:F1} MiB ({growth:+0.0;-0.0} %); smallest {heaps.Min() / 1048576.0:F1}, largest {heaps.Max() / 1048576.0:F1}"));
        }
        else
        {
            output.WriteLine($"too few runs ({heaps.Count}) to judge the heap's growth");
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame time over {frameCount} frames: p50 {Percentile(frames, frameCount, 0.50):F2} ms, p95 {Percentile(frames, frameCount, 0.95):F2} ms, p99 {Percentile(frames, frameCount, 0.99):F2} ms, p99.9 {Percentile(frames, frameCount, 0.999):F2} ms"));
        return exceptions == 0 && growth < 5.0 ? 0 : 1;
    }

    // One run of the cycle, from the menu back to the menu: its kind.
    private static string PlayOne(GamePlayer game, int run)
    {
        switch (run % 4)
        {
            case 1:
                game.StartRun();
                game.Bot.Moves = false;
                game.PlayUntilRunEnds();
                if (GamePlayer.IsShown<UI.Modules.UI.Popups.GameOverPopup.GameOverPopupController>())
                {
                    game.Respawn();
                    game.PlayUntilRunEnds();
                }
                Finish(game);
                return "revival";
            case 2:
                VisitMenus(game);
                game.StartRun();
                game.Bot.Moves = false;
                game.PlayUntilRunEnds();
                Finish(game);
                return "menus";
            case 3:
                game.StartRun();
                game.Bot.Moves = true;
                game.PlayUntilRunEnds(seconds: 900);
                Finish(game);
                return "moving";
            default:
                game.StartRun();
                game.Bot.Moves = false;
                game.PlayUntilRunEnds();
                Finish(game);
                return "loss";
        }
    }

    // Game over's Exit when it is open, then the payout and the way back to the menu.
    private static void Finish(GamePlayer game)
    {
        if (GamePlayer.IsShown<UI.Modules.UI.Popups.GameOverPopup.GameOverPopupController>())
            game.ExitToRunEnd();
        game.LeaveRunEnd();
    }

    // The settings and the upgrade shop, opened and closed from the menu.
    private static void VisitMenus(GamePlayer game)
    {
        game.Press("Options");
        game.AwaitScreen<SettingsScreenController>();
        game.Press(GamePlayer.View<SettingsScreenView>().ExitButton);
        game.Await(() => !GamePlayer.IsShown<SettingsScreenController>(), 10, "the settings to close");
        if (game.FindButton("Upgrades") is null)
            return;
        game.Press("Upgrades");
        game.AwaitScreen<InventoryCustomPopupController>();
        game.Press(GamePlayer.View<InventoryCustomPopupView>().CloseButton);
        game.Await(() => !GamePlayer.IsShown<InventoryCustomPopupController>(), 10, "the upgrade shop to close");
    }

    private static double Percentile(long[] bins, long count, double fraction)
    {
        long target = (long)Math.Ceiling(count * fraction);
        long seen = 0;
        for (int i = 0; i < bins.Length; i++)
        {
            seen += bins[i];
            if (seen >= target)
                return (i + 1) * BinMs;
        }
        return bins.Length * BinMs;
    }
}
