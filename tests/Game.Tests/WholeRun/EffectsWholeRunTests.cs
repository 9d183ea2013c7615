using Bench.WholeRun;
using EntryPoints;
using Systems.Hit;
using Systems.Upgrades;

namespace Game.Tests.WholeRun;

/// <summary>A whole run with every special hit effect picked: black holes that burst, exploding hits, fuel bursts, chain
/// strikes and the push-away ring, under the bot's fire. Every effect starts, ends and goes back to its pool.</summary>
public sealed class EffectsWholeRunTests : IDisposable
{
    private readonly WholeGame _game = new(seed: 23);

    public void Dispose() => _game.Dispose();

    private GamePlayer Player => _game.Player;

    // The cards a lucky run would have picked by now, each as often as it has levels.
    private static readonly string[] Picks =
    {
        "Black Hole", "Black Hole", "Black Hole", "Collapsing Star", "Explosive Rounds", "Firestarter", "Fuel Burst",
        "Chain Strike", "Chain Strike", "Reload Blast",
    };

    [Fact]
    public void With_every_effect_picked_each_one_plays_under_fire_and_all_of_them_come_back_to_their_pools()
    {
        Player.AwaitMenu();
        Player.StartRun();
        var cards = ProjectEntryPoint.UpgradesTable!.Settings;
        foreach (var name in Picks)
            UpgradesDataContainer.AddPlayerUpgrade(cards.Single(card => card.SaveFileName == name));
        var hits = HitProcessor.Instance!;

        Player.Await(() => hits.BlackHolesStarted > 0 && hits.ExplosionsStarted > 0 && hits.FuelExplosionsStarted > 0
            && hits.ChainStrikesStarted > 0 && hits.PushAwayRingsStarted > 0, 240,
            $"every effect to start (black holes {hits.BlackHolesStarted}, explosions {hits.ExplosionsStarted}, "
            + $"fuel bursts {hits.FuelExplosionsStarted}, chain strikes {hits.ChainStrikesStarted}, rings {hits.PushAwayRingsStarted})");
        Player.Bot.Enabled = false;
        Player.Play(BlackHoleController.Cooldown + 2.0);

        Assert.Equal(0, hits.EffectsPlaying);
        Assert.Equal(0, hits.PushAwayRingsPlaying);
        foreach (var pool in hits.EffectPools)
            Assert.Equal(pool.PoolParent!.ChildCount, pool.ObjectCount);
        Assert.Empty(_game.Errors);
    }
}
