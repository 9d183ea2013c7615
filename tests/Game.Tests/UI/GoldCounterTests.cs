/*
 * Drives the HUD's gold counter the way a run does: RuntimeStatistics takes a mined block's world
 * position, and the counter answers with an icon that flies to it. The constructor builds the
 * camera, the HUD and the statistics; each test then calls Mine, steps the host and reads the
 * icons, the text and the alpha. The time scale and the level token are static and decide whether
 * icons move, so the constructor sets both afresh.
 */
using System.Numerics;
using Content.Levels;
using Extensions;
using Game.Tests.Support;
using LevelController;
using Systems.Statistics;
using UI.Modules.UI.Screens.CurrencyScreen;

namespace Game.Tests.UI;

public sealed class GoldCounterTests : GameTestHost
{
    private readonly GoldRuntimeCounterView _counter;
    private readonly RuntimeStatistics _statistics = new();

    public GoldCounterTests()
    {
        CameraRig.Build();
        _counter = LevelHud.Build(null).GameObject.GetComponent<GoldRuntimeCounterView>()!;
        _statistics.Initialize(new StatisticsTable());
        RuntimeLevelController.RenewLevelToken();
        TimeExtensions.SetTimeScale(1f);
        Host.Step(30);
    }

    // The run counts the block, then reports where it was to the counter.
    private void Mine(Vector3 position) => _statistics.OnGoldCollected(position);

    private Vector2 IconAt(int i) => _counter.Icons[i].MainRectTransform.AnchoredPosition;

    [Fact]
    public void The_counter_starts_hidden_at_zero_and_an_icon_flies_to_it_and_shows_the_new_count()
    {
        Assert.Equal(("0", 0f), (_counter.Text.Text, _counter.CanvasGroup.Alpha));

        Mine(new Vector3(3f, -2f, 0f));
        Host.Step(10);
        Vector2 start = IconAt(0);
        // The count changes when the icon arrives, not when the block is collected, so ten frames
        // into the flight the text is still 0.
        Assert.Equal("0", _counter.Text.Text);
        Host.Step(60);

        Assert.Equal("1", _counter.Text.Text);
        Assert.Equal(1f, _counter.CanvasGroup.Alpha);
        Assert.False(_counter.Icons[0].GameObject.ActiveSelf);
        Assert.Equal(0, _counter.FlyingCount);
        Assert.True(start.X > 0f && start.Y < 0f, $"the icon set off from {start}, right of and below the screen's middle");
    }

    [Fact]
    public void Two_blocks_in_quick_succession_both_fly_and_the_counter_fades_only_after_the_last_arrivals_wait()
    {
        Mine(new Vector3(2f, 0f, 0f));
        Host.Step(15);
        Mine(new Vector3(-2f, 0f, 0f));
        Assert.Equal(2, _counter.Icons.Count);
        // This ends 50 frames after the first block and 35 after the second, when only the first
        // icon has landed; 20 more frames bring in the second.
        Host.Step(35);
        Assert.Equal("1", _counter.Text.Text);
        Host.Step(20);
        Assert.Equal("2", _counter.Text.Text);

        // The first arrival's wait of 5 s is over, the second's is not: the counter stays.
        Host.Step(280);
        Assert.Equal(1f, _counter.CanvasGroup.Alpha);
        Host.Step(30);
        Assert.True(_counter.CanvasGroup.Alpha < 1f);

        // Both icons have landed and stay in the list switched off, so the third block reuses one
        // and the count of icons remains two.
        Mine(new Vector3(0f, 2f, 0f));
        Assert.Equal(2, _counter.Icons.Count);
    }

    [Fact]
    public void A_block_mined_while_the_game_is_paused_waits_and_leaving_the_run_stops_the_flights_where_they_are()
    {
        TimeExtensions.SetTimeScale(0f);
        Mine(new Vector3(4f, 1f, 0f));
        Host.Step(5);
        Vector2 paused = IconAt(0);
        Host.Step(60);
        Assert.Equal(paused, IconAt(0));

        TimeExtensions.SetTimeScale(1f);
        Host.Step(25);
        Vector2 moving = IconAt(0);
        Assert.NotEqual(paused, moving);
        // Cancelling the token in mid-flight leaves the icon active where it was, and with no
        // arrival the text stays 0.
        RuntimeLevelController.CancelLevelToken();
        Host.Step(60);

        Assert.Equal(moving, IconAt(0));
        Assert.True(_counter.Icons[0].GameObject.ActiveSelf);
        Assert.Equal("0", _counter.Text.Text);
    }

    [Fact]
    public void Without_a_gameplay_camera_a_mined_block_sends_nothing()
    {
        global::Cameras.CameraController.Instance!.GameObject.Destroy();
        Host.Step();

        Mine(Vector3.Zero);

        // An empty list shows that no icon was even created, not that one was created and hidden.
        Assert.Empty(_counter.Icons);
    }
}
