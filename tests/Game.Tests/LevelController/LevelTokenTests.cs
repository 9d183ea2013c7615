/*
 * Checks the life of the token that tells a run's loops to stop: cancelled before a run, live
 * after RenewLevelToken, and cancelled again by CancelLevelToken or by application exit.
 */
using Engine;
using Game.Tests.Support;
using LevelController;

namespace Game.Tests.LevelController;

public sealed class LevelTokenTests : GameTestHost
{
    [Fact]
    public void Before_any_run_the_token_reads_as_cancelled() =>
        Assert.True(RuntimeLevelController.LevelToken.IsCancellationRequested);

    [Fact]
    public void A_new_run_token_is_live_until_stop_and_stays_cancelled_after_it()
    {
        RuntimeLevelController.RenewLevelToken();
        // Held from before the stop, as a running loop would hold it, so the test covers tokens
        // already handed out as well as a fresh read.
        var token = RuntimeLevelController.LevelToken;
        Assert.False(token.IsCancellationRequested);

        RuntimeLevelController.CancelLevelToken();

        Assert.True(token.IsCancellationRequested);
        Assert.True(RuntimeLevelController.LevelToken.IsCancellationRequested);
    }

    [Fact]
    public void A_second_start_without_a_stop_leaves_the_first_token_uncancelled_and_makes_a_new_one()
    {
        RuntimeLevelController.RenewLevelToken();
        var first = RuntimeLevelController.LevelToken;

        RuntimeLevelController.RenewLevelToken();

        Assert.False(first.IsCancellationRequested);
        // Tokens are equal when they share a source, so inequality proves a new source was made.
        Assert.NotEqual(first, RuntimeLevelController.LevelToken);
        Assert.False(RuntimeLevelController.LevelToken.IsCancellationRequested);
    }

    [Fact]
    public void Application_exit_cancels_the_run_token()
    {
        RuntimeLevelController.RenewLevelToken();

        Application.CancelExit();

        Assert.True(RuntimeLevelController.LevelToken.IsCancellationRequested);
    }
}
