using System.Numerics;
using Bench.WholeRun;
using Characters;
using Engine;
using Engine.Time;

namespace Game.Tests.WholeRun;

/// <summary>Whole runs: the real game booted from its boot scene and played through its real buttons and sticks.</summary>
public sealed class WholeRunTests : IDisposable
{
    private readonly WholeGame _game = new(seed: 11);

    public void Dispose() => _game.Dispose();

    private GamePlayer Player => _game.Player;

    [Fact]
    public void The_menus_Play_leads_into_a_run_where_the_sticks_walk_the_player()
    {
        Player.AwaitMenu();
        Player.StartRun();
        Vector3 start = PlayerProxy.Position;

        Player.Play(2.0);

        Assert.Equal("Battle", EngineRuntime.Scenes.ActiveScene.Name);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.True(Vector3.Distance(start, PlayerProxy.Position) > 2f,
            $"the player stayed near {start}, at {PlayerProxy.Position}");
        Assert.Empty(_game.Errors);
    }
}
